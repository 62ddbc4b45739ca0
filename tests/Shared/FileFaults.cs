using System.Diagnostics;

namespace Quillmere.Testing;

/// <summary>The hostile things a test plants where the game expects one of its files.</summary>
public enum Planted
{
    Link,
    Fifo,
    Folder,
    Oversized,
    Unreadable,
}

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public static class FileFaults
{
    /// <summary>Where a planted link points: a file of the test's own, which must never change.</summary>
    public const string VictimText = "not the game's";

    /// <summary>
    /// Puts <paramref name="what"/> at <paramref name="path"/> (replacing what is there) and returns the victim
    /// file a link points at, or null. <paramref name="oversize"/> bytes make the oversized file.
    /// </summary>
    public static string? Plant(string path, Planted what, long oversize = 0)
    {
        Remove(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (what)
        {
            case Planted.Link:
                string victim = Path.Combine(Path.GetTempPath(), "quillmere-victim-" + Guid.NewGuid().ToString("N"));
                File.WriteAllText(victim, VictimText);
                File.CreateSymbolicLink(path, victim);
                return victim;
            case Planted.Fifo:
                MakeFifo(path);
                return null;
            case Planted.Folder:
                Directory.CreateDirectory(path);
                return null;
            case Planted.Oversized:
                using (var stream = new FileStream(path, FileMode.CreateNew))
                    stream.SetLength(oversize);
                return null;
            case Planted.Unreadable:
                File.WriteAllText(path, "{}");
                File.SetUnixFileMode(path, 0);
                return null;
        }
        return null;
    }

    public static void MakeFifo(string path)
    {
        using var process = Process.Start("mkfifo", [path]);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"mkfifo {path} failed");
    }

    public static void Remove(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null && Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else if (info.Exists || info.LinkTarget is not null)
            File.Delete(path);
    }
}
