using System.Collections.Concurrent;
using Microsoft.Win32.SafeHandles;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Storage;

public static partial class RegularFile
{
    // One line per disk for the whole run: every file on a full disk fails the same way.
    private static readonly ConcurrentDictionary<string, bool> fullDisksSaid = new(StringComparer.Ordinal);

    /// <summary>The temporary file a write to <paramref name="path"/> goes through.</summary>
    public static string TempPathOf(string path) => path + ".tmp";

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>: a new owner-only temporary file beside
    /// it, flushed to disk, then renamed over it, so a crash leaves the old or the new file whole. A link at
    /// either name is replaced, never written through. <paramref name="durable"/> false skips the flush to disk,
    /// for files rewritten many times a second that a crash may lose.
    /// </summary>
    public static FileResult WriteAtomically(string path, ReadOnlySpan<byte> bytes, bool durable = true)
    {
        if (Kind(path) == FileKind.Folder)
            return new FileResult(FileStatus.Refused, Describe(FileKind.Folder));
        string temp = TempPathOf(path);
        var cleared = Delete(temp);
        if (!cleared.Ok)
            return cleared.Said ? cleared : new FileResult(cleared.Status, $"{temp}: {cleared.Problem}");
        var created = CreateNewHandle(temp, out SafeFileHandle? handle);
        if (handle is null)
            return created;
        try
        {
            using (handle)
            {
                RandomAccess.Write(handle, bytes, 0);
                if (durable)
                    RandomAccess.FlushToDisk(handle);
            }
            File.Move(temp, path, overwrite: true);
            return FileResult.Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Delete(temp);
            return Failure(e, path);
        }
    }

    /// <summary>
    /// Adds <paramref name="bytes"/> at the end of <paramref name="path"/>, creating it owner-only; refused when
    /// the file would pass <paramref name="maxBytes"/>.
    /// </summary>
    public static FileResult Append(string path, ReadOnlySpan<byte> bytes, long maxBytes)
    {
        var opened = OpenAppendHandle(path, out SafeFileHandle? handle, out long length);
        if (handle is null)
            return opened;
        using (handle)
        {
            if (length + bytes.Length > maxBytes)
                return new FileResult(FileStatus.Refused, $"it has reached the {maxBytes} bytes it may have");
            try
            {
                RandomAccess.Write(handle, bytes, length);
                return FileResult.Done;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                return Failure(e, path);
            }
        }
    }

    /// <summary>Opens <paramref name="path"/> to append to it for a while (the log); null with the reason when it is not opened.</summary>
    public static FileStream? OpenAppend(string path, out FileResult result)
    {
        result = OpenAppendHandle(path, out SafeFileHandle? handle, out long length);
        if (handle is null)
            return null;
        var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
        stream.Seek(length, SeekOrigin.Begin);
        return stream;
    }

    /// <summary>Creates a new owner-only file to write; null with the reason when anything, a link included, is already there.</summary>
    public static FileStream? CreateNew(string path, out FileResult result)
    {
        result = CreateNewHandle(path, out SafeFileHandle? handle);
        return handle is null ? null : new FileStream(handle, FileAccess.Write, bufferSize: 0);
    }

    /// <summary>Renames an entry (a link is moved as a link, never followed); a folder at <paramref name="to"/> is refused.</summary>
    public static FileResult Move(string from, string to, bool overwrite)
    {
        if (Kind(to) == FileKind.Folder)
            return new FileResult(FileStatus.Refused, $"{to}: {Describe(FileKind.Folder)}");
        try
        {
            File.Move(from, to, overwrite);
            return FileResult.Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failure(e, from);
        }
    }

    /// <summary>Renames whatever entry is at <paramref name="from"/>, a folder too (a link as a link), to a name where nothing is.</summary>
    public static FileResult MoveAside(string from, string to)
    {
        if (Kind(to) != FileKind.Missing)
            return new FileResult(FileStatus.Refused, $"{to} is already there");
        try
        {
            if (Kind(from) == FileKind.Folder)
                Directory.Move(from, to);
            else
                File.Move(from, to, overwrite: false);
            return FileResult.Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failure(e, from);
        }
    }

    /// <summary>Copies a regular file to a new owner-only one, both through the door.</summary>
    public static FileResult CopyNew(string from, string to, long maxBytes)
    {
        var read = Read(from, maxBytes, out byte[] bytes);
        if (!read.Ok)
            return read;
        var created = CreateNewHandle(to, out SafeFileHandle? handle);
        if (handle is null)
            return created;
        try
        {
            using (handle)
                RandomAccess.Write(handle, bytes, 0);
            return FileResult.Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Delete(to);
            return Failure(e, to);
        }
    }

    /// <summary>Removes an entry that is not a folder (a link itself, not what it names); a missing one is no fault.</summary>
    public static FileResult Delete(string path)
    {
        FileKind kind = Kind(path);
        if (kind == FileKind.Missing)
            return FileResult.Done;
        if (kind == FileKind.Folder)
            return new FileResult(FileStatus.Refused, Describe(kind));
        try
        {
            File.Delete(path);
            return FileResult.Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failure(e, path);
        }
    }

    private static FileResult CreateNewHandle(string path, out SafeFileHandle? handle)
    {
        handle = null;
        try
        {
            if (!UnixFiles.Available)
            {
                if (Exists(path))
                    return new FileResult(FileStatus.Refused, $"{Describe(Kind(path))} already there");
                return OpenManaged(path, FileMode.CreateNew, FileAccess.Write, out handle, out _);
            }
            var opened = UnixFiles.Open(path, UnixFiles.WriteOnly | UnixFiles.Create | UnixFiles.Exclusive, OwnerOnly, out int errno);
            if (opened.IsInvalid)
                return errno == UnixFiles.Exists ? new FileResult(FileStatus.Refused, $"{Describe(Kind(path))} already there") : FromErrno(errno, path);
            handle = opened;
            return FileResult.Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failure(e, path);
        }
    }

    private static FileResult OpenAppendHandle(string path, out SafeFileHandle? handle, out long length)
    {
        handle = null;
        length = 0;
        try
        {
            if (!UnixFiles.Available)
                return OpenManaged(path, FileMode.OpenOrCreate, FileAccess.Write, out handle, out length);
            var opened = UnixFiles.Open(path, UnixFiles.WriteOnly | UnixFiles.Append | UnixFiles.Create | UnixFiles.NonBlocking, OwnerOnly, out int errno);
            if (opened.IsInvalid)
                return FromErrno(errno, path);
            var accepted = Accept(opened, path, out handle, out length, out UnixFileMode mode);
            // A file made by an older build, or by hand, is closed to others like the rest of the folder.
            if (handle is not null && (mode & OpenToOthers) != 0)
                File.SetUnixFileMode(handle, mode & ~OpenToOthers);
            return accepted;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            handle?.Dispose();
            handle = null;
            return Failure(e, path);
        }
    }

    private static FileResult DiskFull(string path, string reason)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? path;
        string disk = folder;
        if (UnixFiles.Available && UnixFiles.KindOf(folder, out _, out ulong device) == FileKind.Folder)
            disk = device.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (fullDisksSaid.TryAdd(disk, true))
            Log.Warning($"[RegularFile] Nothing can be saved in {folder} ({reason}); the game goes on with what it has in memory.");
        return new FileResult(FileStatus.DiskFull, reason);
    }
}
