using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Tools;

/// <summary>
/// A test tool's file, rewritten only when its text changed and always whole (through a temporary file), so a
/// reader never sees half of one.
/// </summary>
public sealed class DumpFile
{
    private readonly string path;
    private readonly string owner;
    private string last = "";
    private bool failing;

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
        var written = RegularFile.WriteAtomically(path, System.Text.Encoding.UTF8.GetBytes(text), durable: false);
        // A text that could not be written is tried again next time, so the file never keeps standing still.
        if (written.Ok)
            last = text;
        else if (!written.Said && !failing)
            Log.Error($"[{owner}] Cannot write {path}: {written.Problem}");
        failing = !written.Ok;
    }
}
