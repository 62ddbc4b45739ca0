using Microsoft.Win32.SafeHandles;

namespace Quillmere.Engine.Storage;

/// <summary>
/// Keeps one running game per data folder: the lock file is held open, exclusively locked, for the life of
/// the run, and the system lets it go when the process ends, however it ends. Two games writing the same
/// preference file would each overwrite the other's updates.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    private IDisposable? held;

    private InstanceLock(IDisposable held) => this.held = held;

    /// <summary>
    /// Takes the lock at <paramref name="path"/>. Returns null when another process holds it
    /// (<paramref name="heldElsewhere"/> true) or when the lock file cannot be used at all
    /// (<paramref name="heldElsewhere"/> false, <paramref name="reason"/> says why). Only a lock that is
    /// taken counts as held elsewhere: a full or read-only disk never looks like a second game.
    /// </summary>
    public static InstanceLock? TryAcquire(string path, out bool heldElsewhere, out string reason)
    {
        heldElsewhere = false;
        reason = "";
        if (!UnixFiles.Available)
            return TryAcquireManaged(path, out heldElsewhere, out reason);
        try
        {
            var handle = UnixFiles.Open(path, 2 | UnixFiles.Create | UnixFiles.NonBlocking, RegularFile.OwnerOnly, out int errno);
            if (handle.IsInvalid)
            {
                reason = $"{path} is not used: {Reason(errno, path)}";
                return null;
            }
            FileKind kind = UnixFiles.KindOf(handle, out _, out UnixFileMode mode);
            if (kind != FileKind.Regular)
            {
                handle.Dispose();
                reason = $"{path} is not used: {RegularFile.Describe(kind)}";
                return null;
            }
            UnixFiles.ClearNonBlocking(handle);
            // A lock file an older build left open to others is closed like the rest of the folder.
            if ((mode & (UnixFileMode)0x3F) != 0)
                File.SetUnixFileMode(handle, RegularFile.OwnerOnly);
            if (!UnixFiles.TryLock(handle, out errno))
            {
                handle.Dispose();
                heldElsewhere = errno == UnixFiles.WouldBlock;
                reason = System.Runtime.InteropServices.Marshal.GetPInvokeErrorMessage(errno);
                return null;
            }
            WritePid(handle);
            return new InstanceLock(handle);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            reason = e.Message;
            return null;
        }
    }

    public void Dispose()
    {
        held?.Dispose();
        held = null;
    }

    private static string Reason(int errno, string path) => errno switch
    {
        UnixFiles.Loop => RegularFile.Describe(FileKind.Link),
        UnixFiles.IsFolder => RegularFile.Describe(FileKind.Folder),
        UnixFiles.NoDevice => RegularFile.Describe(RegularFile.Kind(path)),
        _ => System.Runtime.InteropServices.Marshal.GetPInvokeErrorMessage(errno),
    };

    // Only for a person looking at the folder; the lock itself is the open file. A disk too full to
    // take these few bytes still lets the game run.
    private static void WritePid(SafeFileHandle handle)
    {
        try
        {
            RandomAccess.SetLength(handle, 0);
            RandomAccess.Write(handle, System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"), 0);
        }
        catch (IOException)
        {
            // Nothing depends on the number being there.
        }
    }

    private static InstanceLock? TryAcquireManaged(string path, out bool heldElsewhere, out string reason)
    {
        heldElsewhere = false;
        reason = "";
        string? problem = RegularFile.Problem(path);
        if (problem is not null)
        {
            reason = $"{path} is not used: {problem}";
            return null;
        }
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WritePid(stream.SafeFileHandle);
            return new InstanceLock(stream);
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) == 32)
        {
            // ERROR_SHARING_VIOLATION: another live process has the file open.
            heldElsewhere = true;
            reason = e.Message;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            reason = e.Message;
            return null;
        }
    }
}
