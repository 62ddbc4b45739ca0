using System.Diagnostics;

namespace Quillmere.Testing;

/// <summary>
/// A real 256 KB disk (a tmpfs mounted for the test, as root) that can be filled to the last byte, so a test
/// sees the game on a full disk as a player would. Unmounted on dispose.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    public SmallDisk()
    {
        Folder = Directory.CreateTempSubdirectory("quillmere-small-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", "size=256k,mode=0700", "tmpfs", Folder) is { Length: > 0 } error)
        {
            Directory.Delete(Folder);
            throw new InvalidOperationException($"Cannot mount a small disk: {error}");
        }
    }

    /// <summary>True when this process may mount one (root, with the mount program).</summary>
    public static bool CanMount => OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess && File.Exists("/bin/mount");

    public string Folder { get; }

    public string PathIn(string name) => Path.Combine(Folder, name);

    /// <summary>Takes every free byte, leaving room only for new empty files.</summary>
    public void Fill()
    {
        using var filler = new FileStream(PathIn(".filler"), FileMode.Create, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // The disk is full.
        }
        try
        {
            filler.Dispose();
        }
        catch (IOException)
        {
            // The last buffered bytes found no room either.
        }
    }

    public void Dispose()
    {
        Run("umount", "-l", Folder);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? "" : errors.Trim() + $" (exit {process.ExitCode})";
    }
}
