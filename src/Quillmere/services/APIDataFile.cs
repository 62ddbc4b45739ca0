using System.Text.Json;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Services;

/// <summary>Reads the shipped settings of the service hooks; a missing or damaged file gives the safe defaults (no ads, no remote settings).</summary>
public static class APIDataFile
{
    /// <summary>The file's path below the assets folder.</summary>
    public const string AssetPath = "settings/api-data.json";

    /// <summary>The shipped file is under 2 KB; a few hundred would still be settings, not this.</summary>
    public const long MaxBytes = 256 * 1024;

    private static readonly GameJson Json = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    });

    public static APIData Load(string path)
    {
        var read = RegularFile.Read(path, MaxBytes, out byte[] bytes);
        if (!read.Ok)
        {
            Log.Warning($"[APIData] Cannot read {path} ({read.Problem}); ads and remote settings stay off.");
            return new APIData();
        }
        try
        {
            return JsonSerializer.Deserialize(bytes, Json.APIData) ?? new APIData();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Warning($"[APIData] Cannot read {path}; ads and remote settings stay off. {e.GetType().Name}");
            return new APIData();
        }
    }
}
