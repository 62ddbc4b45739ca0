using Quillmere.Engine.Diagnostics;

namespace Quillmere.SceneSetup;

/// <summary>Replaces a test tool's file whole, through a temporary file, so a reader never sees half of one.</summary>
public static class DumpFile
{
    /// <param name="owner">The class name its log line carries.</param>
    public static void Replace(string path, string text, string owner)
    {
        try
        {
            string temp = path + ".tmp";
            File.WriteAllText(temp, text);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[{owner}] Cannot write {path}: {e.Message}");
        }
    }
}
