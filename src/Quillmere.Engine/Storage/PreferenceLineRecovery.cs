using System.Text;
using System.Text.Json;

namespace Quillmere.Engine.Storage;

/// <summary>
/// Reads what can be saved of a preference file that is not valid JSON, relying on the layout the game
/// writes: a section opens on a line of its own ("ints": {) and every entry ("key": value) has its own line.
/// </summary>
internal static class PreferenceLineRecovery
{
    /// <summary>The entries of every readable line, or null when no line of the file is ours (then it is plain damage).</summary>
    public static PreferenceData? Read(ReadOnlySpan<byte> bytes, List<string> dropped)
    {
        var data = new PreferenceData();
        string? section = null;
        int lineNumber = 0;
        foreach (string raw in Encoding.UTF8.GetString(bytes).Split('\n'))
        {
            lineNumber++;
            string line = raw.Trim().TrimEnd(',').Trim();
            if (line.Length == 0 || line is "{" or "}")
            {
                section = line == "}" ? null : section;
                continue;
            }
            if (TryReadSectionStart(line, out string? name))
            {
                section = name;
                continue;
            }
            if (section is null && IsVersionLine(line))
                continue;
            if (section is null || !TryAddLine(section, line, data, dropped))
                dropped.Add($"line {lineNumber} cannot be read");
        }
        return data.Ints.Count + data.Floats.Count + data.Strings.Count > 0 ? data : null;
    }

    private static bool TryReadSectionStart(string line, out string? name)
    {
        foreach (string candidate in new[] { "ints", "floats", "strings" })
        {
            string prefix = $"\"{candidate}\"";
            if (line.StartsWith(prefix, StringComparison.Ordinal) && line[prefix.Length..].Replace(" ", "") == ":{")
            {
                name = candidate;
                return true;
            }
        }
        name = null;
        return false;
    }

    private static bool IsVersionLine(string line) =>
        TryParseEntry(line, out JsonProperty property) && PreferenceFileFormat.IsCurrentVersion(property.Value);

    // The entry is parsed as a one-entry object, with the same value rules as a whole file.
    private static bool TryAddLine(string section, string line, PreferenceData data, List<string> dropped)
    {
        if (!TryParseEntry(line, out JsonProperty property))
            return false;
        switch (section)
        {
            case "ints":
                PreferenceFileFormat.AddEntry(section, property.Name, property.Value, data, data.Ints, PreferenceFileFormat.IntReader, dropped);
                break;
            case "floats":
                PreferenceFileFormat.AddEntry(section, property.Name, property.Value, data, data.Floats, PreferenceFileFormat.FloatReader, dropped);
                break;
            default:
                PreferenceFileFormat.AddEntry(section, property.Name, property.Value, data, data.Strings, PreferenceFileFormat.StringReader, dropped);
                break;
        }
        return true;
    }

    private static bool TryParseEntry(string line, out JsonProperty property)
    {
        property = default;
        try
        {
            // Cloned so the entry outlives the document it came from.
            using var document = JsonDocument.Parse("{" + line + "}");
            var entries = document.RootElement.Clone().EnumerateObject().ToList();
            if (entries.Count != 1)
                return false;
            property = entries[0];
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }
}
