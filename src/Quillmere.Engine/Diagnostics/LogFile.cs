using Quillmere.Engine.Storage;

namespace Quillmere.Engine.Diagnostics;

/// <summary>
/// The open log file: appended to, and when it passes its size limit renamed to its ".1" copy (replacing
/// the one before) and started again, so the log never grows without bound.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private readonly long maxBytes;
    private StreamWriter writer;

    private LogFile(string path, long maxBytes, StreamWriter writer)
    {
        Path = path;
        this.maxBytes = maxBytes;
        this.writer = writer;
    }

    public string Path { get; }

    /// <summary>The previous file kept beside <see cref="Path"/>.</summary>
    public string PreviousPath => Path + ".1";

    public static LogFile Open(string path, long maxBytes)
    {
        path = System.IO.Path.GetFullPath(path);
        string? folder = System.IO.Path.GetDirectoryName(path);
        if (folder is not null && RegularFile.EnsureFolder(folder) is { Ok: false } notFolder)
            throw new IOException($"{folder}: {notFolder.Problem}");
        if (RegularFile.Length(path) >= maxBytes)
            RegularFile.Move(path, path + ".1", overwrite: true);
        var stream = RegularFile.OpenAppend(path, out FileResult opened) ?? throw new IOException($"{path} is not opened: {opened.Problem}");
        return new LogFile(path, maxBytes, Writer(stream));
    }

    public void WriteLine(string line)
    {
        writer.WriteLine(line);
        if (writer.BaseStream.Length >= maxBytes)
            Rotate();
    }

    public void Dispose() => writer.Dispose();

    private void Rotate()
    {
        writer.Dispose();
        var moved = RegularFile.Move(Path, PreviousPath, overwrite: true);
        if (!moved.Ok)
            throw new IOException(moved.Problem);
        writer = Writer(RegularFile.CreateNew(Path, out FileResult created) ?? throw new IOException($"{Path}: {created.Problem}"));
    }

    private static StreamWriter Writer(FileStream stream) => new(stream) { AutoFlush = true };
}
