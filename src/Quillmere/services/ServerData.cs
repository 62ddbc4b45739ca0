using System.Text.Json.Serialization;

namespace Quillmere.Services;

/// <summary>
/// The remote settings document: one flat JSON object. Keys left out keep the shipped value. Fields of
/// further attribution services that the document may carry are read by nobody.
/// </summary>
public sealed class ServerData
{
    /// <summary>Keys whose values are credentials, masked wherever the document is logged.</summary>
    public static readonly string[] SecretKeys = ["A_ApiKey", "A_SecretKey", "B_AppToken"];

    [JsonPropertyName("Time")] public int? A_TimeWindow { get; set; }
    [JsonPropertyName("A_AdCount")] public int? A_AdCount { get; set; }
    [JsonPropertyName("A_ApiKey")] public string? A_ApiKey { get; set; }
    [JsonPropertyName("A_SecretKey")] public string? A_SecretKey { get; set; }
    [JsonPropertyName("B_Time")] public int? B_TimeWindow { get; set; }
    [JsonPropertyName("B_AdCount")] public int? B_AdCount { get; set; }
    [JsonPropertyName("B_AppToken")] public string? B_AppToken { get; set; }
    [JsonPropertyName("Sandbox")] public int? Sandbox { get; set; }
    [JsonPropertyName("URL")] public string? URL { get; set; }
    [JsonPropertyName("TestingCount")] public int? TestingCount { get; set; }
    [JsonPropertyName("TestingTime")] public int? TestingTime { get; set; }
}
