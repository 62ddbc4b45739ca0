using System.Text.Json;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Services;

/// <summary>Reads the shipped settings of the service hooks; a missing or damaged file gives the safe defaults (no ads, no remote settings).</summary>
public static class APIDataFile
{
    /// <summary>The file's path below the assets folder.</summary>
    public const string AssetPath = "settings/api-data.json";

    private static readonly GameJson Json = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    });

    public static APIData Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), Json.APIData) ?? new APIData();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Warning($"[APIData] Cannot read {path}; ads and remote settings stay off. {e.GetType().Name}");
            return new APIData();
        }
    }
}
