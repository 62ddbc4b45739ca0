using Quillmere.Engine;

namespace Quillmere.SceneSetup;

/// <summary>The two typefaces of the game: Latin and Hangul share one, Japanese has its own.</summary>
public static class GameFonts
{
    public static readonly Font Default = new("default");
    public static readonly Font Japanese = new("japanese");
}
