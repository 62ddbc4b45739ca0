/*
 * Turns the text of a settings document into changes to apiData. TryApply parses it strictly, logs
 * it with credentials masked, reads it into a ServerData and only then calls Apply, so a document
 * refused at any earlier step changes nothing. Within Apply each value stands alone: one out of
 * range is skipped with a warning while the others still take effect, and the result is still
 * true.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Platform;

namespace Quillmere.Services;

public partial class ServerReqData
{
    private const string Mask = "***";

    /// <summary>Parses and applies a document; false, with one log line, when it is not a settings object.</summary>
    public bool TryApply(string body)
    {
        JsonObject? document;
        try
        {
            // Text that parses to an array, a number or a literal null gives null here and is
            // refused below.
            document = JsonNode.Parse(body, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException e)
        {
            // Which of two values under one name was meant cannot be known, so neither is taken.
            Log.Warning(HasKeyTwice(body)
                ? "[ServerReqData] Remote settings not applied: a key appears twice in the document."
                : $"[ServerReqData] Remote settings not applied: the document is not valid JSON ({e.Message}).");
            return false;
        }
        if (document is null)
        {
            Log.Warning("[ServerReqData] Remote settings not applied: the document is not a JSON object.");
            return false;
        }
        Log.Info("[ServerReqData] json " + Masked(document));
        ServerData? data;
        try
        {
            // Masked worked on a copy, so the real credentials are still in the document at this
            // point.
            data = document.Deserialize(GameJson.Default.ServerData);
        }
        catch (JsonException e)
        {
            Log.Warning($"[ServerReqData] Remote settings not applied: a value has the wrong type ({e.Path}).");
            return false;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            Log.Warning($"[ServerReqData] Remote settings not applied: the document cannot be read as settings ({e.Message}).");
            return false;
        }
        if (data is null)
            return false;
        Apply(data);
        return true;
    }

    /// <summary>
    /// Meant for text the strict parse has just refused. The default options accept repeated keys,
    /// so if this parse succeeds, a repeated key was the reason; if it fails too, the text is
    /// malformed.
    /// </summary>
    private static bool HasKeyTwice(string body)
    {
        try
        {
            using var lenient = JsonDocument.Parse(body);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The document as text with every credential replaced by "***", wherever it appears.</summary>
    public static string Masked(JsonObject document)
    {
        var copy = (JsonObject)document.DeepClone();
        var secrets = new List<string>();
        foreach (string key in ServerData.SecretKeys)
        {
            if (!copy.TryGetPropertyValue(key, out var value) || value is null)
                continue;
            // Kept in its JSON-escaped form, without the outer quotes, because the search below
            // runs over JSON text. It must be read before the mask overwrites it.
            secrets.Add(value.ToJsonString().Trim('"'));
            copy[key] = Mask;
        }
        string text = copy.ToJsonString();
        // The same value under another key must not slip through either; very short values would mask noise.
        foreach (string secret in secrets.Where(s => s.Length >= 4))
            text = text.Replace(secret, Mask, StringComparison.Ordinal);
        return text;
    }

    /// <summary>
    /// Null means that the key was left out or held null; either way the current value stays.
    /// </summary>
    private void Apply(ServerData data)
    {
        SetIf(data.A_TimeWindow, IsSecond, "Time", v => apiData.A_TimeWindow = v);
        SetIf(data.A_AdCount, IsCount, "A_AdCount", v => apiData.A_AdCount = v);
        if (data.A_ApiKey is not null) apiData.A_ApiKey = data.A_ApiKey;
        if (data.A_SecretKey is not null) apiData.A_SecretKey = data.A_SecretKey;
        if (data.B_AppToken is not null) apiData.B_AppToken = data.B_AppToken;
        SetIf(data.B_TimeWindow, IsSecond, "B_Time", v => apiData.B_TimeWindow = v);
        SetIf(data.B_AdCount, IsCount, "B_AdCount", v => apiData.B_AdCount = v);
        if (data.Sandbox is { } sandbox) apiData.Sandbox = sandbox;
        SetIf(data.TestingCount, IsCount, "TestingCount", v => apiData.TestingAdCount = v);
        SetIf(data.TestingTime, IsSecond, "TestingTime", v => apiData.TestingTime = v);
        if (data.URL is not null)
        {
            // The link goes to the player's contacts: nothing but a plain web address is passed on.
            if (LinkPolicy.IsWebLink(data.URL))
                apiData.shareURL = data.URL;
            else
                Log.Warning("[ServerReqData] Ignored \"URL\": not an absolute https: address; the share link stays.");
        }
        // Must come last: it overrides the windows and counts set above and uses testing values
        // this document may just have changed. With Time 10 and TestingTime 30, both windows end
        // at 30. Testing values the document leaves out keep their current setting and are used as
        // they are.
        if (TestMode)
        {
            apiData.A_TimeWindow = apiData.B_TimeWindow = apiData.TestingTime;
            apiData.A_AdCount = apiData.B_AdCount = apiData.TestingAdCount;
        }
    }

    /// <summary>
    /// Both ends count: 0 and 59 pass, 60 is refused.
    /// </summary>
    private static bool IsSecond(int value) => value is >= 0 and <= 59;

    private static bool IsCount(int value) => value >= 0;

    /// <summary>
    /// Calls the setter only for a value that is present and valid. A missing value returns
    /// silently; "Time": 75 logs a warning and leaves A_TimeWindow as it was.
    /// </summary>
    private static void SetIf(int? value, Func<int, bool> valid, string key, Action<int> set)
    {
        if (value is not { } v)
            return;
        if (valid(v))
            set(v);
        else
            Log.Warning($"[ServerReqData] Ignored \"{key}\": {v} is out of range; the old value stays.");
    }
}
