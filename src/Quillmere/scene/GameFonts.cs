using Quillmere.Engine;
using Quillmere.Support;

namespace Quillmere.SceneSetup;

/// <summary>The two typefaces of the game: Latin and Hangul share one, Japanese has its own.</summary>
public static class GameFonts
{
    public static readonly Font Default = new("default");
    public static readonly Font Japanese = new("japanese");

    /// <summary>The typeface of a language.</summary>
    public static Font For(GameLanguage language) => Localized.IsJapanese(language) ? Japanese : Default;
}
