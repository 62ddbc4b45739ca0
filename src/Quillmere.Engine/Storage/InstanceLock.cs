namespace Quillmere.Engine.Storage;

/// <summary>
/// Keeps one running game per data folder: the lock file is held open, exclusively, for the life of the
/// run, and the system lets it go when the process ends, however it ends. Two games writing the same
/// preference file would each overwrite the other's updates.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    private FileStream? stream;

    private InstanceLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock at <paramref name="path"/>. Returns null when another process holds it
    /// (<paramref name="heldElsewhere"/> true) or when the lock file cannot be used at all
    /// (<paramref name="heldElsewhere"/> false, <paramref name="reason"/> says why).
    /// </summary>
    public static InstanceLock? TryAcquire(string path, out bool heldElsewhere, out string reason)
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
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = RegularFile.OwnerOnly;
            var stream = new FileStream(path, options);
            if (!stream.CanSeek)
            {
                stream.Dispose();
                reason = $"{path} is not a regular file";
                return null;
            }
            WritePid(stream);
            return new InstanceLock(stream);
        }
        catch (IOException e) when (File.Exists(path))
        {
            // FileShare.None is an exclusive lock on the open file: another live process has it.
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

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }

    // Only for a person looking at the folder; the lock itself is the open file.
    private static void WritePid(FileStream stream)
    {
        stream.SetLength(0);
        byte[] text = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
        stream.Write(text);
        stream.Flush();
    }
}
