namespace Quillmere.Engine.Platform;

/// <summary>The device languages the game tells apart.</summary>
public enum SystemLanguage
{
    English,
    Korean,
    Japanese,
    Other,
}
