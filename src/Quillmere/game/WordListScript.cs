using Quillmere.Support;
namespace Quillmere.Game;

/// <summary>
/// The characters a board of each language can show in a word: Latin letters for English, Hangul
/// syllables for Korean, kana with the long-vowel mark and the middle dot for Japanese; spaces everywhere.
/// </summary>
public static class WordListScript
{
    /// <summary>Null when <paramref name="entry"/> fits the language, else what is wrong with it, for the log.</summary>
    public static string? Problem(string entry, GameLanguage language)
    {
        foreach (char c in entry)
        {
            if (char.IsControl(c))
                return "it holds control characters";
        }
        foreach (char c in entry)
        {
            if (c != ' ' && !Fits(c, language))
                return $"it holds {Describe(c)}, which is not {ScriptName(language)}";
        }
        return null;
    }

    private static bool Fits(char c, GameLanguage language) => language switch
    {
        GameLanguage.Korean => c is >= '\uAC00' and <= '\uD7A3',
        GameLanguage.Japanese => c is (>= '\u3041' and <= '\u3096') or (>= '\u30A1' and <= '\u30FA') or '\u30FB' or '\u30FC',
        _ => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z'),
    };

    private static string ScriptName(GameLanguage language) => language switch
    {
        GameLanguage.Korean => "Hangul",
        GameLanguage.Japanese => "kana",
        _ => "a Latin letter",
    };

    private static string Describe(char c) => char.IsSurrogate(c) || char.IsWhiteSpace(c) || c == '\uFFFD' ? $"U+{(int)c:X4}" : $"'{c}' (U+{(int)c:X4})";
}
