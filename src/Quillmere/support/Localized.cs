namespace Quillmere.Support;

/// <summary>Picks the form of a thing in a language, with English for any index that is no language.</summary>
public static class Localized
{
    /// <summary>The language an index stands for: 1 Korean, 2 Japanese, anything else English.</summary>
    public static GameLanguage Normalize(int language) => language switch
    {
        (int)GameLanguage.Korean => GameLanguage.Korean,
        (int)GameLanguage.Japanese => GameLanguage.Japanese,
        _ => GameLanguage.English,
    };

    /// <summary>The index 0, 1 or 2 of the language an index stands for.</summary>
    public static int Index(int language) => (int)Normalize(language);

    public static T Pick<T>(int language, T english, T korean, T japanese) => Normalize(language) switch
    {
        GameLanguage.Korean => korean,
        GameLanguage.Japanese => japanese,
        _ => english,
    };

    /// <summary>The entry of a table of three, one per language, in index order.</summary>
    public static T Pick<T>(int language, IReadOnlyList<T> table) => table[Index(language)];

    public static bool IsJapanese(int language) => language == (int)GameLanguage.Japanese;
}
