using System.Text.Json.Serialization;
using Quillmere.Screens;

namespace Quillmere.Services;

/// <summary>
/// Serialisation code for every document the game reads or writes, generated at build time so the natively
/// compiled game needs no reflection. Fields count, because the shipped settings file is read into fields.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(APIData))]
[JsonSerializable(typeof(ServerData))]
[JsonSerializable(typeof(List<Reminder>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(FeedbackLog.Entry))]
internal sealed partial class GameJson : JsonSerializerContext;
