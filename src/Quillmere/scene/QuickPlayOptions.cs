namespace Quillmere.SceneSetup;

/// <summary>What the command line asks of the first Classic board: each left unset is chosen by the game.</summary>
public sealed record QuickPlayOptions(string? Category = null, int? Difficulty = null, int? Language = null);
