using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillmere.Engine.Storage;

/// <summary>
/// Reads and writes the preference file:
/// {"version":1,"ints":{...},"floats":{...},"strings":{...}}, keys sorted so the file diffs well.
/// </summary>
internal static class PreferenceFileFormat
{
    public const int CurrentVersion = 1;

    // JSON has no NaN or infinities; they are written as these strings instead.
    private const string NaN = "NaN";
    private const string PositiveInfinity = "Infinity";
    private const string NegativeInfinity = "-Infinity";

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        // Keeps Korean and Japanese values readable in the file.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Serialize(PreferenceData data)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", CurrentVersion);
            WriteSection(writer, "ints", data.Ints, (w, k, v) => w.WriteNumber(k, v));
            WriteSection(writer, "floats", data.Floats, WriteFloat);
            // A lone surrogate in a key or value is written as U+FFFD rather than failing the save.
            WriteSection(writer, "strings", data.Strings, (w, k, v) => w.WriteString(k, v));
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Parses a file entry by entry. False, with <paramref name="reason"/>, when nothing of it can be used
    /// (not JSON at all, not our format, an unknown version). Otherwise every entry that parses with the type
    /// of its section is in <paramref name="data"/>, and <paramref name="dropped"/> says, one line each, what
    /// was left out.
    /// </summary>
    public static bool TryParse(ReadOnlyMemory<byte> bytes, [NotNullWhen(true)] out PreferenceData? data, out List<string> dropped, out string reason)
    {
        data = null;
        dropped = new List<string>();
        if (bytes.Span.StartsWith("\uFEFF"u8))
            bytes = bytes[3..];
        if (bytes.IsEmpty)
        {
            reason = "the file is empty";
            return false;
        }
        try
        {
            // Parse (not ParseValue) so trailing junk after the object also counts as damage.
            using JsonDocument document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            var parsed = new PreferenceData();
            reason = ReadRoot(document.RootElement, parsed, dropped);
            if (reason.Length > 0)
                return false;
            data = parsed;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // InvalidOperationException: a name or string that is not valid UTF-8.
            reason = "invalid JSON: " + e.Message;
        }
        // The file is written one entry a line, so a damaged line costs only its own entry.
        var recovered = PreferenceLineRecovery.Read(bytes.Span, dropped);
        if (recovered is null)
        {
            dropped.Clear();
            return false;
        }
        dropped.Insert(0, reason);
        data = recovered;
        return true;
    }

    private static string ReadRoot(JsonElement root, PreferenceData data, List<string> dropped)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return "the top level is not an object";
        if (!root.TryGetProperty("version", out JsonElement version))
            return "no \"version\"";
        if (!IsCurrentVersion(version))
            return $"unsupported version {version.GetRawText()}";

        // Sections are read in the file's order, a section named twice included, so the last of a key wins.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty property in root.EnumerateObject())
        {
            if (!seen.Add(property.Name))
                dropped.Add($"\"{Shorten(property.Name)}\" appears twice at the top; the entries of both are read, the last of a key kept");
            switch (property.Name)
            {
                case "ints":
                    ReadSection(property, data, data.Ints, TryReadInt, dropped);
                    break;
                case "floats":
                    ReadSection(property, data, data.Floats, TryReadFloat, dropped);
                    break;
                case "strings":
                    ReadSection(property, data, data.Strings, TryReadString, dropped);
                    break;
            }
        }
        return "";
    }

    internal static bool IsCurrentVersion(JsonElement version) =>
        version.ValueKind == JsonValueKind.Number && version.TryGetInt32(out int number) && number == CurrentVersion;

    internal delegate bool ValueReader<T>(JsonElement element, out T value);

    private static void ReadSection<T>(JsonProperty section, PreferenceData data, Dictionary<string, T> values, ValueReader<T> read, List<string> dropped)
    {
        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            dropped.Add($"\"{section.Name}\" is not an object");
            return;
        }
        foreach (JsonProperty property in section.Value.EnumerateObject())
            AddEntry(section.Name, property.Name, property.Value, data, values, read, dropped);
    }

    /// <summary>
    /// Adds one entry, or says in <paramref name="dropped"/> why it was left out. Of two entries with one key the
    /// last stays, as a JSON reader that keeps one of them would do, and the other is named.
    /// </summary>
    internal static void AddEntry<T>(string sectionName, string key, JsonElement value, PreferenceData data, Dictionary<string, T> section, ValueReader<T> read, List<string> dropped)
    {
        if (!read(value, out T parsed))
            dropped.Add($"\"{sectionName}\" entry \"{Shorten(key)}\" has a wrong value {Shorten(value.GetRawText())}");
        else
        {
            if (data.Remove(key))
                dropped.Add($"key \"{Shorten(key)}\" appears twice; the last one is kept");
            section[key] = parsed;
        }
    }

    internal static ValueReader<int> IntReader => TryReadInt;

    internal static ValueReader<float> FloatReader => TryReadFloat;

    internal static ValueReader<string> StringReader => TryReadString;

    private static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "…";

    private static bool TryReadInt(JsonElement element, out int value)
    {
        value = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    private static bool TryReadFloat(JsonElement element, out float value)
    {
        value = 0;
        if (element.ValueKind == JsonValueKind.Number)
            return element.TryGetSingle(out value);
        if (element.ValueKind != JsonValueKind.String)
            return false;
        switch (element.GetString())
        {
            case NaN: value = float.NaN; return true;
            case PositiveInfinity: value = float.PositiveInfinity; return true;
            case NegativeInfinity: value = float.NegativeInfinity; return true;
            default: return false;
        }
    }

    private static bool TryReadString(JsonElement element, out string value)
    {
        value = element.ValueKind == JsonValueKind.String ? element.GetString()! : "";
        return element.ValueKind == JsonValueKind.String;
    }

    private static void WriteSection<T>(Utf8JsonWriter writer, string name, Dictionary<string, T> section, Action<Utf8JsonWriter, string, T> write)
    {
        writer.WriteStartObject(name);
        foreach (string key in section.Keys.Order(StringComparer.Ordinal))
            write(writer, key, section[key]);
        writer.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter writer, string key, float value)
    {
        if (float.IsFinite(value))
            writer.WriteNumber(key, value);
        else
            writer.WriteString(key, float.IsNaN(value) ? NaN : value > 0 ? PositiveInfinity : NegativeInfinity);
    }
}
