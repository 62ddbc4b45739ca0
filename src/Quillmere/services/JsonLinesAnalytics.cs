using System.Text.Json;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Services;

/// <summary>
/// Analytics that never leave the machine: one JSON object per line in a file of the data folder, with the
/// event's name and UTC time and nothing about the player. A null path keeps the events in memory only.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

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
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[JsonLinesAnalytics] Cannot use {path}: {e.Message}");
            return false;
        }
    }

    public void LogEvent(string name)
    {
        Events.Add(name);
        if (path is null)
            return;
        string line = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["event"] = name,
            ["utc"] = utcNow().UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ"),
        }, GameJson.Default.DictionaryStringString);
        try
        {
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailureLogged)
                Log.Warning($"[JsonLinesAnalytics] Cannot write {path}: {e.Message}");
            writeFailureLogged = true;
        }
    }
}
