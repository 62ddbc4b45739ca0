using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quillmere.Engine.Storage;

/// <summary>
/// The few libc calls .NET does not offer: an open that refuses a symbolic link and never waits on a FIFO,
/// the type of an entry without following a link, and a lock that can be told apart from other failures.
/// Linux only; elsewhere <see cref="Available"/> is false and the checks are made before a managed open.
/// </summary>
internal static class UnixFiles
{
    public const int ReadOnly = 0, WriteOnly = 1;
    public const int Create = 0x40, Exclusive = 0x80, Append = 0x400, NonBlocking = 0x800, CloseOnExec = 0x80000;

    public const int NoEntry = 2, NoDevice = 6, Access = 13, Exists = 17, IsFolder = 21, NoSpace = 28, ReadOnlyDisk = 30,
        Loop = 40, WouldBlock = 11, Quota = 122;

    private const int CurrentFolder = -100, SymlinkNoFollow = 0x100, EmptyPath = 0x1000;
    private const uint WantTypeModeSize = 0x1 | 0x2 | 0x200;
    private const int LockExclusive = 2, LockNonBlocking = 4;

    private static bool? available;

    // O_NOFOLLOW is the one flag that differs between the Linux architectures we run on.
    public static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    [System.Runtime.Versioning.SupportedOSPlatformGuard("linux")]
    public static bool Available => available ??= OperatingSystem.IsLinux() && Probe();

    /// <summary>Opens <paramref name="path"/>; the handle is invalid and <paramref name="errno"/> set on failure.</summary>
    public static SafeFileHandle Open(string path, int flags, UnixFileMode mode, out int errno)
    {
        int fd = open(Bytes(path), flags | NoFollow | CloseOnExec, (int)mode);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return new SafeFileHandle(fd, ownsHandle: fd >= 0);
    }

    /// <summary>What the entry at <paramref name="path"/> is, a link not followed.</summary>
    public static FileKind KindOf(string path, out long length, out ulong device)
    {
        var buffer = new byte[256];
        if (statx(CurrentFolder, Bytes(path), SymlinkNoFollow, WantTypeModeSize, buffer) != 0)
        {
            length = 0;
            device = 0;
            int errno = Marshal.GetLastPInvokeError();
            return errno is NoEntry or 20 ? FileKind.Missing : FileKind.Unreadable;
        }
        return Decode(buffer, out length, out device);
    }

    /// <summary>What an open file is, with its length and permission bits.</summary>
    public static FileKind KindOf(SafeFileHandle handle, out long length, out UnixFileMode mode)
    {
        var buffer = new byte[256];
        bool added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            if (statx((int)handle.DangerousGetHandle(), [0], EmptyPath, WantTypeModeSize, buffer) != 0)
            {
                length = 0;
                mode = 0;
                return FileKind.Unreadable;
            }
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
        mode = (UnixFileMode)(BitConverter.ToUInt16(buffer, 28) & 0xFFF);
        return Decode(buffer, out length, out _);
    }

    /// <summary>Takes an exclusive lock on the open file without waiting; false with the error when it cannot.</summary>
    public static bool TryLock(SafeFileHandle handle, out int errno)
    {
        bool added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            int result = flock((int)handle.DangerousGetHandle(), LockExclusive | LockNonBlocking);
            errno = result == 0 ? 0 : Marshal.GetLastPInvokeError();
            return result == 0;
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    /// <summary>Makes reads and writes of an opened regular file blocking again, as .NET expects of its handles.</summary>
    public static void ClearNonBlocking(SafeFileHandle handle)
    {
        bool added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            int fd = (int)handle.DangerousGetHandle();
            int flags = fcntl(fd, 3, 0);
            if (flags >= 0 && (flags & NonBlocking) != 0)
                fcntl(fd, 4, flags & ~NonBlocking);
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    private static FileKind Decode(byte[] buffer, out long length, out ulong device)
    {
        length = (long)BitConverter.ToUInt64(buffer, 40);
        device = ((ulong)BitConverter.ToUInt32(buffer, 136) << 32) | BitConverter.ToUInt32(buffer, 140);
        return (BitConverter.ToUInt16(buffer, 28) & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0xA000 => FileKind.Link,
            0x1000 => FileKind.Fifo,
            0xC000 => FileKind.Socket,
            _ => FileKind.Device,
        };
    }

    private static bool Probe()
    {
        try
        {
            return KindOf("/", out _, out _) == FileKind.Folder;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static byte[] Bytes(string path)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

#pragma warning disable SYSLIB1054 // the engine builds without unsafe code, which the generated stubs need
    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, byte[] path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int fcntl(int fd, int command, int argument);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);
#pragma warning restore SYSLIB1054
}
