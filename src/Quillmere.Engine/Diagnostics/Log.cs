namespace Quillmere.Engine.Diagnostics;

/// <summary>
/// The game's log. Lines are written as "[ClassName] message" by the caller; the log only routes
/// them to stderr, an optional file and any capture that a test has opened on its own flow.
/// Safe to call from worker threads.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static readonly AsyncLocal<LogCapture?> capture = new();
    private static TextWriter? file;

    /// <summary>When false, lines are not echoed to stderr (the file and captures still get them).</summary>
    public static bool EchoToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Appends every later line to the file at <paramref name="path"/>; failures to open it are reported and ignored.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file?.Dispose();
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                Console.Error.WriteLine($"[Log] Cannot open log file {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>
    /// Starts recording the lines written on the current logical flow (and the tasks it starts) until disposed.
    /// Parallel tests each see only their own lines.
    /// </summary>
    public static LogCapture Capture()
    {
        var c = new LogCapture(capture.Value, restore: c => capture.Value = c);
        capture.Value = c;
        return c;
    }

    private static void Write(LogLevel level, string message)
    {
        capture.Value?.Add(level, message);
        string line = level switch
        {
            LogLevel.Warning => "WARN  " + message,
            LogLevel.Error => "ERROR " + message,
            _ => "INFO  " + message,
        };
        lock (gate)
        {
            if (EchoToConsole)
                Console.Error.WriteLine(line);
            try
            {
                file?.WriteLine(line);
            }
            catch (IOException)
            {
                file = null;
            }
        }
    }
}
