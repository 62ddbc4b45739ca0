namespace Quillmere.Tests.Content;

/// <summary>Which characters a word of each language may be written with.</summary>
internal static class LanguageScript
{
    public static bool IsLetter(char c, int language) => language switch
    {
        1 => c >= '\uAC00' && c <= '\uD7A3',
        2 => IsHiragana(c) || IsKatakana(c),
        _ => c >= 'a' && c <= 'z',
    };

    public static bool IsHiragana(char c) => c >= '\u3041' && c <= '\u3096';

    /// <summary>Katakana including the small forms and the long vowel mark.</summary>
    public static bool IsKatakana(char c) => (c >= '\u30A1' && c <= '\u30FA') || c == '\u30FC';
}
