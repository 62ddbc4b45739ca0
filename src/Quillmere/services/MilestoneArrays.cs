using Quillmere.Engine.Diagnostics;

namespace Quillmere.Services;

/// <summary>Milestone settings come as parallel arrays; a shorter one limits them all.</summary>
public static class MilestoneArrays
{
    /// <summary>The shortest of <paramref name="lengths"/>; a warning when they differ.</summary>
    public static int CommonLength(string group, params int[] lengths)
    {
        int common = lengths.Length == 0 ? 0 : lengths.Min();
        if (lengths.Any(l => l != common))
            Log.Warning($"[APIData] The {group} milestone arrays differ in length ({string.Join(", ", lengths)}); only the first {common} are used.");
        return common;
    }
}
