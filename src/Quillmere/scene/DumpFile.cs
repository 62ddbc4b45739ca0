using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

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
        var written = RegularFile.WriteAtomically(path, System.Text.Encoding.UTF8.GetBytes(text), durable: false);
        if (!written.Ok && !written.Said)
            Log.Error($"[{owner}] Cannot write {path}: {written.Problem}");
    }
}
