namespace Quillmere.Support;

/// <summary>Picks the form of a thing in a language, with English for any value that is no language.</summary>
public static class Localized
{
    /// <summary>The language a value stands for: 1 Korean, 2 Japanese, anything else English.</summary>
    public static GameLanguage Normalize(GameLanguage language) => language switch
    {
        GameLanguage.Korean => GameLanguage.Korean,
        GameLanguage.Japanese => GameLanguage.Japanese,
        _ => GameLanguage.English,
    };

    /// <summary>The index 0, 1 or 2 of the language a value stands for.</summary>
    public static int Index(GameLanguage language) => (int)Normalize(language);

    public static T Pick<T>(GameLanguage language, T english, T korean, T japanese) => Normalize(language) switch
    {
        GameLanguage.Korean => korean,
        GameLanguage.Japanese => japanese,
        _ => english,
    };

    /// <summary>The entry of a table of three, one per language, in index order.</summary>
    public static T Pick<T>(GameLanguage language, IReadOnlyList<T> table) => table[Index(language)];

    public static bool IsJapanese(GameLanguage language) => language == GameLanguage.Japanese;
}
