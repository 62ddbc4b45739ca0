using System.Globalization;

namespace Quillmere.Engine.Diagnostics;

/// <summary>
/// The game's log. Lines are written as "[ClassName] message" by the caller; the log stamps them with the
/// time and level and routes them to stderr, an optional file and any capture that a test has opened on
/// its own flow. Lines written before the file opens are kept and written to it when it does.
/// Safe to call from worker threads.
/// </summary>
public static class Log
{
    /// <summary>Longest message written as it is; the rest of a longer one is cut, so a runaway text cannot flood the log.</summary>
    public const int MaxMessageLength = 2000;

    /// <summary>Lines kept for the file until it opens; older ones are dropped beyond this.</summary>
    public const int MaxEarlyLines = 256;

    private static readonly object gate = new();
    private static readonly AsyncLocal<LogCapture?> capture = new();
    private static readonly Queue<(LogLevel Level, string Line)> earlyLines = new();
    private static LogFile? file;
    private static bool fileWasOpened;
    private static bool writeFailureReported;
    private static bool consoleIsTheRecord;

    /// <summary>
    /// The lowest level echoed to stderr while a file keeps the log (or may still open). Once there is no
    /// file to keep them, every line goes to stderr, including the quieter ones held until then.
    /// </summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>When false, nothing is echoed to stderr (the file and captures still get every line).</summary>
    public static bool EchoToConsole { get; set; } = true;

    /// <summary>Size at which the file is renamed to its ".1" copy and started again; one previous file is kept.</summary>
    public static long MaxFileBytes { get; set; } = 4 * 1024 * 1024;

    /// <summary>The open log file, or null.</summary>
    public static string? FilePath
    {
        get
        {
            lock (gate)
                return file?.Path;
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Appends every later line to the file at <paramref name="path"/>, after the lines written so far in
    /// this run. A symbolic link or anything but a regular file is not followed or opened; failures to open
    /// are reported on stderr and the log carries on without a file.
    /// </summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            writeFailureReported = false;
            try
            {
                file = LogFile.Open(path, MaxFileBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                Console.Error.WriteLine($"[Log] Cannot open log file {path}: {e.Message}; the log goes to stderr only.");
                UseConsoleAsTheRecord();
                return;
            }
            fileWasOpened = true;
            consoleIsTheRecord = false;
            while (earlyLines.Count > 0 && file is not null)
                WriteToFile(earlyLines.Dequeue().Line);
            earlyLines.Clear();
        }
    }

    /// <summary>
    /// Writes the line that marks the start of a run, with the program's version and command line, so the
    /// runs in one file can be told apart.
    /// </summary>
    public static void RunStarted(string program, string version, IEnumerable<string> arguments)
    {
        string commandLine = string.Join(" ", arguments.Select(QuoteArgument));
        Info($"[Log] ==== {program} {version} started (pid {Environment.ProcessId}): {program}{(commandLine.Length > 0 ? " " + commandLine : "")}");
    }

    /// <summary>
    /// Stops writing to the file; lines from now on go to stderr and captures only, and are no longer kept
    /// for a file. Lines held for a file that never opened are written to stderr, their only place left.
    /// </summary>
    public static void CloseFile()
    {
        lock (gate)
        {
            UseConsoleAsTheRecord();
            file?.Dispose();
            file = null;
            fileWasOpened = true;
        }
    }

    // Called under the gate.
    private static void UseConsoleAsTheRecord()
    {
        consoleIsTheRecord = true;
        foreach (var (level, line) in earlyLines)
        {
            if (level < ConsoleLevel)
                Console.Error.WriteLine(line);
        }
        earlyLines.Clear();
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
        message = Sanitize(message ?? "");
        capture.Value?.Add(level, message);
        string levelText = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        string stamp = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        string line = $"{stamp} {levelText} {message}";
        lock (gate)
        {
            if (EchoToConsole && (level >= ConsoleLevel || consoleIsTheRecord))
                Console.Error.WriteLine(line);
            if (file is not null)
                WriteToFile(line);
            else if (!fileWasOpened)
            {
                if (earlyLines.Count >= MaxEarlyLines)
                    earlyLines.Dequeue();
                earlyLines.Enqueue((level, line));
            }
        }
    }

    // Called under the gate. One failure ends the file for this run; say so once, where it can still be seen.
    private static void WriteToFile(string line)
    {
        try
        {
            file!.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            string path = file!.Path;
            try
            {
                file.Dispose();
            }
            catch (IOException)
            {
                // The file is being given up; a failing close changes nothing.
            }
            file = null;
            consoleIsTheRecord = true;
            if (!writeFailureReported)
            {
                writeFailureReported = true;
                Console.Error.WriteLine($"[Log] Cannot write the log file {path}: {e.Message}; later lines go to stderr only.");
            }
        }
    }

    // Control characters would let a damaged input forge lines or garble a terminal.
    private static string Sanitize(string message)
    {
        bool cut = message.Length > MaxMessageLength;
        ReadOnlySpan<char> kept = cut ? message.AsSpan(0, MaxMessageLength) : message;
        bool clean = true;
        foreach (char c in kept)
        {
            if (char.IsControl(c))
            {
                clean = false;
                break;
            }
        }
        if (clean && !cut)
            return message;
        var builder = new System.Text.StringBuilder(kept.Length + 16);
        foreach (char c in kept)
        {
            if (char.IsControl(c))
                builder.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else
                builder.Append(c);
        }
        if (cut)
            builder.Append(CultureInfo.InvariantCulture, $"… ({message.Length - MaxMessageLength} more characters)");
        return builder.ToString();
    }

    private static string QuoteArgument(string argument) =>
        argument.Length > 0 && !argument.Any(c => char.IsWhiteSpace(c) || c is '"' or '\'') ? argument : "\"" + argument.Replace("\"", "\\\"") + "\"";
}
