using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quillmere.Engine.Storage;

/// <summary>
/// The one door to the game's files (data folder, cache, assets). It opens only regular files, never follows
/// a symbolic link (a planted one would send the game's writes into someone else's file), never waits on a
/// FIFO, checks a size cap before reading, writes through a temporary file and a rename, and creates
/// owner-only files and folders. Nothing is thrown: every call says how it went in a <see cref="FileResult"/>.
/// </summary>
public static partial class RegularFile
{
    /// <summary>Owner read and write: the files hold nothing others need.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Owner read, write and search, for the game's folders.</summary>
    public const UnixFileMode OwnerOnlyFolder = OwnerOnly | UnixFileMode.UserExecute;

    private const UnixFileMode OpenToOthers = (UnixFileMode)0x3F;

    /// <summary>What is at <paramref name="path"/>, a link not followed.</summary>
    public static FileKind Kind(string path) => Kind(path, out _);

    /// <summary>What is at <paramref name="path"/>, with its length when it is a regular file.</summary>
    public static FileKind Kind(string path, out long length)
    {
        length = 0;
        try
        {
            if (UnixFiles.Available)
                return UnixFiles.KindOf(path, out length, out _);
            var info = new FileInfo(path);
            if (info.LinkTarget is not null)
                return FileKind.Link;
            if (Directory.Exists(path))
                return FileKind.Folder;
            if (!info.Exists)
                return FileKind.Missing;
            length = info.Length;
            return FileKind.Regular;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FileKind.Unreadable;
        }
    }

    /// <summary>Why <paramref name="path"/> must not be opened, or null when it is missing or a regular file.</summary>
    public static string? Problem(string path) => Kind(path) is FileKind.Missing or FileKind.Regular ? null : Describe(Kind(path));

    /// <summary>The reason given for an entry of <paramref name="kind"/> that is not opened.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Link => "it is a symbolic link",
        FileKind.Folder => "it is a folder",
        FileKind.Fifo => "it is a FIFO, not a regular file",
        FileKind.Socket => "it is a socket, not a regular file",
        FileKind.Device => "it is a device, not a regular file",
        FileKind.Missing => "it is missing",
        FileKind.Unreadable => "it cannot be looked at",
        _ => "it is a regular file",
    };

    /// <summary>True when <paramref name="path"/> names an entry (a link counts, even a broken one).</summary>
    public static bool Exists(string path) => Kind(path) != FileKind.Missing;

    /// <summary>Length of a regular file, 0 for anything else.</summary>
    public static long Length(string path) => Kind(path, out long length) == FileKind.Regular ? length : 0;

    /// <summary>
    /// Reads the whole of a regular file no longer than <paramref name="maxBytes"/>. A missing file gives
    /// <see cref="FileStatus.Missing"/> and no bytes; anything else that is not read gives the reason.
    /// </summary>
    public static FileResult Read(string path, long maxBytes, out byte[] bytes)
    {
        bytes = [];
        var opened = OpenExisting(path, out SafeFileHandle? handle, out long length, out _);
        if (handle is null)
            return opened;
        using (handle)
        {
            if (length > maxBytes)
                return new FileResult(FileStatus.Refused, $"it is {length} bytes long, more than the {maxBytes} it may have");
            try
            {
                var buffer = new byte[length];
                int read = 0;
                while (read < buffer.Length)
                {
                    int n = RandomAccess.Read(handle, buffer.AsSpan(read), read);
                    if (n == 0)
                        break;
                    read += n;
                }
                bytes = read == buffer.Length ? buffer : buffer[..read];
                return FileResult.Done;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                return Failure(e, path);
            }
        }
    }

    /// <summary>Reads a UTF-8 text (a byte order mark is dropped) through <see cref="Read"/>.</summary>
    public static FileResult ReadText(string path, long maxBytes, out string text)
    {
        var result = Read(path, maxBytes, out byte[] bytes);
        ReadOnlySpan<byte> body = bytes;
        if (body.StartsWith("\uFEFF"u8))
            body = body[3..];
        text = Encoding.UTF8.GetString(body);
        return result;
    }

    // Opens an existing entry for reading only when it is a regular file; a FIFO is opened without waiting
    // for a writer and then refused, a link is refused by the open itself.
    private static FileResult OpenExisting(string path, out SafeFileHandle? handle, out long length, out UnixFileMode mode)
    {
        handle = null;
        length = 0;
        mode = 0;
        try
        {
            if (!UnixFiles.Available)
                return OpenManaged(path, FileMode.Open, FileAccess.Read, out handle, out length);
            var opened = UnixFiles.Open(path, UnixFiles.ReadOnly | UnixFiles.NonBlocking, 0, out int errno);
            if (opened.IsInvalid)
                return FromErrno(errno, path);
            return Accept(opened, path, out handle, out length, out mode);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failure(e, path);
        }
    }

    private static FileResult Accept(SafeFileHandle opened, string path, out SafeFileHandle? handle, out long length, out UnixFileMode mode)
    {
        FileKind kind = UnixFiles.KindOf(opened, out length, out mode);
        if (kind != FileKind.Regular)
        {
            opened.Dispose();
            handle = null;
            return new FileResult(FileStatus.Refused, Describe(kind));
        }
        UnixFiles.ClearNonBlocking(opened);
        handle = opened;
        return FileResult.Done;
    }

    // Elsewhere than Linux the check comes first; the folder is the player's own, so it holds until the open.
    private static FileResult OpenManaged(string path, FileMode fileMode, FileAccess access, out SafeFileHandle? handle, out long length)
    {
        handle = null;
        FileKind kind = Kind(path, out length);
        if (kind == FileKind.Missing && fileMode == FileMode.Open)
            return new FileResult(FileStatus.Missing, Describe(kind));
        if (kind is not (FileKind.Missing or FileKind.Regular))
            return new FileResult(FileStatus.Refused, Describe(kind));
        handle = File.OpenHandle(path, fileMode, access, FileShare.ReadWrite);
        if (!OperatingSystem.IsWindows() && kind == FileKind.Missing)
            File.SetUnixFileMode(handle, OwnerOnly);
        length = RandomAccess.GetLength(handle);
        return FileResult.Done;
    }

    private static FileResult FromErrno(int errno, string path) => errno switch
    {
        UnixFiles.NoEntry or 20 => new FileResult(FileStatus.Missing, Describe(FileKind.Missing)),
        UnixFiles.Loop => new FileResult(FileStatus.Refused, Describe(FileKind.Link)),
        // A FIFO opened for writing with no reader: nothing waits, and it is refused.
        UnixFiles.NoDevice => new FileResult(FileStatus.Refused, Describe(Kind(path) is FileKind.Missing or FileKind.Regular ? FileKind.Device : Kind(path))),
        UnixFiles.IsFolder => new FileResult(FileStatus.Refused, Describe(FileKind.Folder)),
        UnixFiles.NoSpace or UnixFiles.Quota or UnixFiles.ReadOnlyDisk => DiskFull(path, Marshal.GetPInvokeErrorMessage(errno)),
        _ => new FileResult(FileStatus.Failed, Marshal.GetPInvokeErrorMessage(errno)),
    };

    private static FileResult Failure(Exception e, string path)
    {
        if (e is IOException { HResult: UnixFiles.NoSpace or UnixFiles.Quota or UnixFiles.ReadOnlyDisk })
            return DiskFull(path, e.Message);
        if (e is FileNotFoundException or DirectoryNotFoundException)
            return new FileResult(FileStatus.Missing, Describe(FileKind.Missing));
        return new FileResult(FileStatus.Failed, e.Message);
    }
}
