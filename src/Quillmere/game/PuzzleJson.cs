using System.Text.Json.Serialization;

namespace Quillmere.Game;

/// <summary>Serialisation code for the kept puzzle, generated at build time so the natively compiled game needs no reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, MaxDepth = 8)]
[JsonSerializable(typeof(SavedPuzzle))]
internal sealed partial class PuzzleJson : JsonSerializerContext;
