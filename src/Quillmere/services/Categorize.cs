namespace Quillmere.Services;

/// <summary>B's level event tokens per mode, each indexed like <see cref="APIData.B_LevelThresholds"/>.</summary>
public sealed class Categorize
{
    /// <summary>The tokens of a mode are the field named this prefix followed by the mode's name.</summary>
    public const string FieldPrefix = "Tokens_";

    public string[] Tokens_Classic = [];
    public string[] Tokens_Quick = [];
    public string[] Tokens_Challenge = [];

    /// <summary>The token array of a mode, found by field name; null when the mode has none.</summary>
    public string[]? Find(string modeName)
    {
        var field = typeof(Categorize).GetField(FieldPrefix + modeName);
        return field?.GetValue(this) as string[];
    }
}
