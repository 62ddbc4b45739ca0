namespace Quillmere.Engine.Storage;

/// <summary>
/// Opens the game's own files without following a symbolic link and without opening anything that is not
/// a regular file: a FIFO would block the open for ever, and a planted link would send the game's writes
/// into someone else's file. The folder they live in is the player's own, so a check before the open holds.
/// </summary>
public static class RegularFile
{
    /// <summary>Owner read and write: the files hold nothing others need.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static readonly TimeSpan FifoOpenTimeout = TimeSpan.FromSeconds(1);

    /// <summary>Why <paramref name="path"/> must not be opened, or null when it is missing or a regular file that may be.</summary>
    /// <remarks>
    /// A FIFO, socket or device shows as an entry of length 0 and cannot be told from an empty file without
    /// opening it; callers treat an empty entry as having nothing in it and never open it.
    /// </remarks>
    public static string? Problem(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            return "it is a symbolic link";
        if (Directory.Exists(path))
            return "it is a folder";
        return null;
    }

    /// <summary>True when <paramref name="path"/> names an entry (a link counts, even a broken one).</summary>
    public static bool Exists(string path)
    {
        var info = new FileInfo(path);
        return info.Exists || info.LinkTarget is not null || Directory.Exists(path);
    }

    /// <summary>Length of an existing entry that <see cref="Problem"/> accepted.</summary>
    public static long Length(string path) => new FileInfo(path).Length;

    /// <summary>Opens an existing regular file for reading; throws <see cref="IOException"/> for anything else.</summary>
    public static FileStream OpenRead(string path)
    {
        ThrowIfUnsafe(path);
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return EnsureSeekable(stream, path);
    }

    /// <summary>
    /// Opens <paramref name="path"/> for appending, creating it owner-only when missing. Throws
    /// <see cref="IOException"/> for a link, a folder, a FIFO or anything else that cannot be appended to.
    /// </summary>
    public static FileStream OpenAppend(string path)
    {
        ThrowIfUnsafe(path);
        if (!File.Exists(path))
            return CreateNew(path);
        if (Length(path) > 0)
            return EnsureSeekable(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), path);
        // An empty entry may be a FIFO, whose open waits for a reader: give it a moment, then be that reader
        // so the waiting open returns, and refuse it.
        var opening = Task.Run(() => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        if (!opening.Wait(FifoOpenTimeout))
        {
            using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
                opening.Wait(FifoOpenTimeout);
            if (opening.IsCompletedSuccessfully)
                opening.Result.Dispose();
            throw new IOException($"{path} is not opened: it is not a regular file");
        }
        return EnsureSeekable(opening.GetAwaiter().GetResult(), path);
    }

    /// <summary>Creates a new owner-only file; fails when anything, a link included, is already there.</summary>
    public static FileStream CreateNew(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(path, options);
    }

    private static void ThrowIfUnsafe(string path)
    {
        string? problem = Problem(path);
        if (problem is not null)
            throw new IOException($"{path} is not opened: {problem}");
    }

    private static FileStream EnsureSeekable(FileStream stream, string path)
    {
        if (stream.CanSeek)
            return stream;
        stream.Dispose();
        throw new IOException($"{path} is not opened: it is not a regular file");
    }
}
