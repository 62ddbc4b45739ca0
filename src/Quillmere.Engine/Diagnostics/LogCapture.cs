/*
 * Records log lines in memory and passes each on to the capture given as previous, so an outer
 * capture also sees what a nested one records. Disposing hands that previous capture to the
 * restore callback.
 */
namespace Quillmere.Engine.Diagnostics;

/// <summary>Lines recorded by <see cref="Log.Capture"/>.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> lines = new();
    private readonly LogCapture? previous;
    private readonly Action<LogCapture?> restore;

    internal LogCapture(LogCapture? previous, Action<LogCapture?> restore)
    {
        this.previous = previous;
        this.restore = restore;
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            // Copies under the lock that Add takes, so callers can enumerate the result while
            // other threads log.
            lock (lines)
                return lines.ToArray();
        }
    }

    public IEnumerable<string> Messages(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public bool Contains(string fragment) => Lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    internal void Add(LogLevel level, string message)
    {
        lock (lines)
            lines.Add((level, message));
        // Forwarded after the lock is released, so one capture's lock is not held while taking
        // another's.
        previous?.Add(level, message);
    }

    /// <summary>
    /// The recorded lines stay readable afterwards.
    /// </summary>
    public void Dispose() => restore(previous);
}
