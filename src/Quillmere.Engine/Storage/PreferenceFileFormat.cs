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

    /// <summary>Parses a whole file. On failure <paramref name="reason"/> says what was wrong, for the log.</summary>
    public static bool TryParse(ReadOnlyMemory<byte> bytes, [NotNullWhen(true)] out PreferenceData? data, out string reason)
    {
        data = null;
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
            reason = ReadRoot(document.RootElement, parsed);
            if (reason.Length > 0)
                return false;
            data = parsed;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // InvalidOperationException: a name or string that is not valid UTF-8.
            reason = "invalid JSON: " + e.Message;
            return false;
        }
    }

    private static string ReadRoot(JsonElement root, PreferenceData data)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return "the top level is not an object";
        if (!root.TryGetProperty("version", out JsonElement version))
            return "no \"version\"";
        if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int number) || number != CurrentVersion)
            return $"unsupported version {version.GetRawText()}";

        return ReadSection(root, "ints", data, data.Ints, TryReadInt)
            ?? ReadSection(root, "floats", data, data.Floats, TryReadFloat)
            ?? ReadSection(root, "strings", data, data.Strings, TryReadString)
            ?? "";
    }

    private delegate bool ValueReader<T>(JsonElement element, out T value);

    private static string? ReadSection<T>(JsonElement root, string name, PreferenceData data, Dictionary<string, T> section, ValueReader<T> read)
    {
        // A missing section is simply empty.
        if (!root.TryGetProperty(name, out JsonElement element))
            return null;
        if (element.ValueKind != JsonValueKind.Object)
            return $"\"{name}\" is not an object";
        foreach (JsonProperty property in element.EnumerateObject())
        {
            if (!read(property.Value, out T value))
                return $"\"{name}\" entry \"{property.Name}\" has a wrong value {property.Value.GetRawText()}";
            if (data.Contains(property.Name))
                return $"key \"{property.Name}\" appears twice";
            section[property.Name] = value;
        }
        return null;
    }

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
