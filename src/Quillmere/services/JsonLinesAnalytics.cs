using System.Globalization;
using System.Text;
using System.Text.Json;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Services;

/// <summary>
/// Analytics that never leave the machine: one JSON object per line in a file of the data folder, with the
/// event's name and UTC time and nothing about the player. A null path keeps the events in memory only.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    /// <summary>About a hundred thousand events; past it new ones are kept in memory only.</summary>
    public const long MaxBytes = 8 * 1024 * 1024;

    private readonly string? path;
    private readonly Func<DateTimeOffset> utcNow;
    private bool writeFailureLogged;

    public JsonLinesAnalytics(string? path, Func<DateTimeOffset>? utcNow = null)
    {
        this.path = path;
        this.utcNow = utcNow ?? (() => DateTimeOffset.UtcNow);
    }

    public string LoginEventName => "login";

    /// <summary>Every event recorded this run, oldest first.</summary>
    public List<string> Events { get; } = new();

    public bool CheckAndFixDependencies()
    {
        if (path is null)
            return true;
        var folder = RegularFile.EnsureFolder(Path.GetDirectoryName(path)!);
        if (!folder.Ok && !folder.Said)
            Log.Warning($"[JsonLinesAnalytics] Cannot use {path}: {folder.Problem}");
        return folder.Ok;
    }

    public void LogEvent(string name)
    {
        Events.Add(name);
        if (path is null)
            return;
        string line = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["event"] = name,
            ["utc"] = utcNow().UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture),
        }, GameJson.Default.DictionaryStringString);
        var written = RegularFile.Append(path, Encoding.UTF8.GetBytes(line + "\n"), MaxBytes);
        if (!written.Ok && !written.Said && !writeFailureLogged)
            Log.Warning($"[JsonLinesAnalytics] Cannot write {path}: {written.Problem}");
        writeFailureLogged |= !written.Ok;
    }
}
