namespace Quillmere.Engine.Storage;

/// <summary>How a read or write through <see cref="RegularFile"/> went.</summary>
public readonly record struct FileResult(FileStatus Status, string Problem = "")
{
    public static readonly FileResult Done = new(FileStatus.Done);

    public bool Ok => Status == FileStatus.Done;

    public bool Missing => Status == FileStatus.Missing;

    /// <summary>
    /// True when the failure was already written to the log by the file layer itself (a full or read-only
    /// disk is said once for the whole run): the caller adds no warning of its own.
    /// </summary>
    public bool Said => Status == FileStatus.DiskFull;
}

public enum FileStatus
{
    Done,
    /// <summary>Nothing is there; not a fault.</summary>
    Missing,
    /// <summary>Something is there that the game does not open: a link, a folder, a FIFO, a device, a file over its cap.</summary>
    Refused,
    /// <summary>The system refused: no permission, an input/output error.</summary>
    Failed,
    /// <summary>The disk is full or read-only; the file layer has said so once.</summary>
    DiskFull,
}
