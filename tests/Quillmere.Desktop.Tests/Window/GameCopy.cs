namespace Quillmere.Desktop.Tests.Window;

/// <summary>A private copy of the built game, whose assets a test may change without touching the build.</summary>
public static class GameCopy
{
    public static void Make(string to)
    {
        string from = AppContext.BaseDirectory;
        Directory.CreateDirectory(to);
        foreach (string folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
