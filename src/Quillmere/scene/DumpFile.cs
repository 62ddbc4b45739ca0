using Quillmere.Engine.Diagnostics;

namespace Quillmere.SceneSetup;

/// <summary>
/// A test tool's file, rewritten only when its text changed and always whole (through a temporary file), so a
/// reader never sees half of one.
/// </summary>
public sealed class DumpFile
{
    private readonly string path;
    private readonly string owner;
    private string last = "";

    /// <param name="owner">The class name its log line carries.</param>
    public DumpFile(string path, string owner)
    {
        this.path = path;
        this.owner = owner;
    }

    public void Keep(string text)
    {
        if (text == last)
            return;
        last = text;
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
