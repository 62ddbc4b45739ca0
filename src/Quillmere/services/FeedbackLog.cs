using System.Globalization;
using System.Text;
using System.Text.Json;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Services;

/// <summary>
/// Keeps the feedback players type in "feedback.jsonl" beside the preferences: one JSON object a line,
/// with the stars given, the time (UTC, ISO 8601) and the text.
/// </summary>
public sealed class FeedbackLog
{
    public const string FileName = "feedback.jsonl";

    /// <summary>Longest text kept, in characters; the field itself allows no more.</summary>
    public const int MaxLength = 1000;

    /// <summary>A few thousand entries; past it new feedback is not kept.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    public Func<DateTimeOffset> Now = () => DateTimeOffset.UtcNow;

    /// <summary>The file of <paramref name="scene"/>'s data folder, or null when the preferences live in memory only.</summary>
    public static string? PathFor(Scene scene)
    {
        string? prefs = scene.Preferences.FilePath;
        string? folder = prefs is null ? null : Path.GetDirectoryName(prefs);
        return string.IsNullOrEmpty(folder) ? null : Path.Combine(folder, FileName);
    }

    /// <summary>Adds one entry; false (and a log line) when it could not be written. Never throws.</summary>
    public bool Append(Scene scene, int stars, string text)
    {
        string? path = PathFor(scene);
        if (path is null)
        {
            Log.Warning("[FeedbackLog] No data folder; the feedback is not kept.");
            return false;
        }
        if (text.Length > MaxLength)
            text = TextElements.Cut(text, MaxLength);
        var line = JsonSerializer.Serialize(new Entry(stars, Now().ToUniversalTime().ToString("O", CultureInfo.InvariantCulture), text), GameJson.Default.Entry) + "\n";
        var written = RegularFile.Append(path, Encoding.UTF8.GetBytes(line), MaxBytes);
        if (!written.Ok && !written.Said)
            Log.Warning($"[FeedbackLog] Cannot write {path}: {written.Problem}");
        return written.Ok;
    }

    internal sealed record Entry(int stars, string time, string text);
}
