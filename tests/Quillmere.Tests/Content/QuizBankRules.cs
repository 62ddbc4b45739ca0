using Quillmere.Content;

namespace Quillmere.Tests.Content;

/// <summary>The word and text rules a quiz entry must follow, per language, for the bank tests.</summary>
internal static class QuizBankRules
{
    public static List<string[]> ListOf(QuizInformation bank, int language) => language switch
    {
        1 => bank.quiz_word_kor,
        2 => bank.quiz_word_jpn,
        _ => bank.quiz_word_eng,
    };

    public static string LanguageName(int language) => language switch
    {
        1 => "Korean",
        2 => "Japanese",
        _ => "English",
    };

    public static int MaxQuestionLength(int language) => language switch
    {
        1 => 58,
        2 => 75,
        _ => 134,
    };

    /// <summary>Entries of the right shape; the shape test reports the others.</summary>
    public static IEnumerable<string[]> WellFormed(QuizInformation bank, int language) =>
        ListOf(bank, language).Where(e => e is { Length: 2 } && e[0] != null && e[1] != null);

    public static string Describe(string[] entry) => $"\"{Visible(entry[0])}\" / \"{Visible(entry[1])}\"";

    private static string Visible(string text) => text.Replace("\r", "\\r").Replace("\n", "\\n");

    public static void AssertNone(int language, string what, List<string> bad)
    {
        if (bad.Count > 0)
            Assert.Fail($"{LanguageName(language)}: {bad.Count} {what}:\n" + string.Join("\n", bad));
    }

    /// <summary>Why the answer cannot go on the board as a word, or null when it can.</summary>
    public static string? AnswerFault(int language, string answer) => language switch
    {
        1 => Check(answer, 2, 11, IsHangulSyllable, "Hangul syllables"),
        2 => Check(answer, 1, 11, IsJapaneseWordChar, "kana, kanji or full-width capitals"),
        _ => Check(answer, 3, 12, IsLatinLetter, "letters A-Z and a-z"),
    };

    /// <summary>The blank of a fill-in question: one white circle per missing syllable.</summary>
    public const char Blank = '\u25CB';

    public static int BlankCount(string question) => question.Count(c => c == Blank);

    /// <summary>Capital O written where a blank belongs: runs of O standing alone, so a word such as "OECD" holds none.</summary>
    public static int LatinOBlanks(string question)
    {
        int blanks = 0;
        int i = 0;
        while (i < question.Length)
        {
            if (!IsLatinLetter(question[i]))
            {
                i++;
                continue;
            }
            int start = i;
            while (i < question.Length && IsLatinLetter(question[i]))
                i++;
            if (question.AsSpan(start, i - start).IndexOfAnyExcept('O') < 0)
                blanks += i - start;
        }
        return blanks;
    }

    private static string? Check(string answer, int min, int max, Func<char, bool> allowed, string alphabet)
    {
        if (answer.Length < min || answer.Length > max)
            return $"{answer.Length} characters, outside {min} to {max}";
        foreach (char c in answer)
        {
            if (!allowed(c))
                return $"character '{c}' is not among {alphabet}";
        }
        return null;
    }

    private static bool IsLatinLetter(char c) => c is >= 'A' and <= 'Z' or >= 'a' and <= 'z';

    private static bool IsHangulSyllable(char c) => c is >= '\uAC00' and <= '\uD7A3';

    private static bool IsJapaneseWordChar(char c) =>
        c is >= '\u3041' and <= '\u3096'      // hiragana
            or >= '\u309D' and <= '\u309F'    // hiragana iteration marks
            or >= '\u30A1' and <= '\u30FF'    // katakana with ・ and ー
            or >= '\u31F0' and <= '\u31FF'    // small katakana
            or >= '\u4E00' and <= '\u9FFF'    // CJK ideographs
            or >= '\u3400' and <= '\u4DBF'    // CJK extension A
            or '\u3005'                       // 々, repeats the kanji before it
            or >= '\uFF21' and <= '\uFF3A';   // full-width Latin capitals
}
