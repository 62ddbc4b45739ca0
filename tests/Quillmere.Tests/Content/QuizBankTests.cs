/*
 * Checks the quiz bank's English, Korean and Japanese lists against the rules in QuizBankRules and
 * against the board generator. Language numbers 0, 1 and 2 select the list in each theory. One
 * test reports entries of the wrong shape; most others go through WellFormed, which skips those
 * entries, so a broken one is not reported again or dereferenced. Offenders are gathered into a
 * list and handed to AssertNone, so one run names them all. The last tests turn to fixed samples,
 * which pin known entries and the helper rules themselves.
 */
using Quillmere.Content;
using Quillmere.Support;

namespace Quillmere.Tests.Content;

/// <summary>Content checks on every entry of the three quiz lists; failures name the offending entries.</summary>
public class QuizBankTests
{
    /// <summary>
    /// Shared by the tests of this class, which read the lists without reordering them.
    /// </summary>
    private static readonly QuizInformation Bank = new();

    public static TheoryData<int> Languages => new() { 0, 1, 2 };

    /// <summary>
    /// These totals must change together with the bank. The count is taken from the raw list, so
    /// malformed entries are included.
    /// </summary>
    [Theory]
    [InlineData(0, 249)]
    [InlineData(1, 199)]
    [InlineData(2, 302)]
    public void List_holds_the_full_number_of_entries(int language, int expected)
    {
        Assert.Equal(expected, QuizBankRules.ListOf(Bank, language).Count);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_entry_is_exactly_an_answer_and_a_question(int language)
    {
        // Walks the raw list rather than WellFormed, which would hide the very entries sought
        // here. The index goes into the message because a malformed entry may have no answer to
        // name it by.
        var list = QuizBankRules.ListOf(Bank, language);
        var bad = new List<string>();
        for (int i = 0; i < list.Count; i++)
        {
            string[] entry = list[i];
            if (entry == null || entry.Length != 2 || entry[0] == null || entry[1] == null)
            {
                string shown = entry == null ? "null" : "[" + string.Join(", ", entry.Select(s => s == null ? "null" : $"\"{s}\"")) + "]";
                bad.Add($"#{i}: {shown}");
            }
        }
        QuizBankRules.AssertNone(language, "entries not of two strings", bad);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_answer_is_a_placeable_word_of_its_language(int language)
    {
        // AnswerFault returns null for a good answer, so the entries kept are those with a reason,
        // and that reason is printed beside the entry.
        var bad = QuizBankRules.WellFormed(Bank, language)
            .Select(e => (e, reason: QuizBankRules.AnswerFault(language, e[0])))
            .Where(x => x.reason != null)
            .Select(x => $"{QuizBankRules.Describe(x.e)}: {x.reason}")
            .ToList();
        QuizBankRules.AssertNone(language, "answers breaking the word rules", bad);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_entry_can_appear_on_some_board(int language)
    {
        // The largest Quiz board and the game's filter list decide, through the generator's own rules.
        int side = Quillmere.Game.DifficultyLadders.BuildQuiz().Max(d => Math.Max(d.boardRowSize, d.boardColumnSize));
        var filter = GameWordLists.FilterWords().ToList();
        // Each answer is offered alone on a square board as wide as the longest side of any Quiz
        // difficulty. PlaceableCount is then 1 if the generator accepts the word, and anything
        // else marks an answer that could not come up in play.
        var bad = QuizBankRules.WellFormed(Bank, language)
            .Where(e => Quillmere.Core.BoardRequest.From(OneWordBoard(side, e[0], filter, language), isQuiz: true, tutorial: false)!.Words.PlaceableCount != 1)
            .Select(QuizBankRules.Describe)
            .ToList();
        QuizBankRules.AssertNone(language, "answers no board can hold (too long or holding a filter word)", bad);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_question_shows_its_own_answer(int language)
    {
        // Spaces, middle dots and case are removed from both texts, so the answer "NewZealand" is
        // found in a question that says "New Zealand". The match ignores word borders: the answer
        // "Ant" would be reported for a question containing "want".
        static string Plain(string s) => s.Replace(" ", "").Replace("・", "").ToLowerInvariant();
        var bad = QuizBankRules.WellFormed(Bank, language)
            .Where(e => Plain(e[1]).Contains(Plain(e[0]), StringComparison.Ordinal))
            .Select(QuizBankRules.Describe)
            .ToList();
        QuizBankRules.AssertNone(language, "questions that show their answer", bad);
    }

    /// <summary>
    /// Builds the smallest quiz request: one answer with one dummy question, since the two lists
    /// run in parallel. The fill characters follow the language of the answer.
    /// </summary>
    private static Quillmere.Core.BoardConfig OneWordBoard(int side, string answer, List<string> filter, int language) => new()
    {
        rowSize = side,
        columnSize = side,
        words = [answer],
        words_question = ["?"],
        filterWords = filter,
        randomCharacters = Quillmere.Core.CharacterPools.ForLanguage((GameLanguage)language),
        isQuiz = true,
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_question_is_one_short_non_empty_line(int language)
    {
        // The checks run from empty to multi-line to too long, and an entry is reported for the
        // first that applies. A question of exactly the maximum length passes, such as 134
        // characters in English.
        int max = QuizBankRules.MaxQuestionLength(language);
        var bad = new List<string>();
        foreach (var e in QuizBankRules.WellFormed(Bank, language))
        {
            string q = e[1];
            if (string.IsNullOrWhiteSpace(q))
                bad.Add($"{QuizBankRules.Describe(e)}: empty question");
            else if (q.Contains('\n') || q.Contains('\r'))
                bad.Add($"{QuizBankRules.Describe(e)}: question spans several lines");
            else if (q.Length > max)
                bad.Add($"{QuizBankRules.Describe(e)}: question has {q.Length} characters, more than {max}");
        }
        QuizBankRules.AssertNone(language, "questions breaking the text rules", bad);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void No_entry_is_listed_twice(int language)
    {
        // The key is the answer and question together, so one answer may serve several different
        // questions.
        var bad = QuizBankRules.WellFormed(Bank, language)
            .GroupBy(e => (e[0], e[1]))
            .Where(g => g.Count() > 1)
            .Select(g => $"{QuizBankRules.Describe(g.First())}: listed {g.Count()} times")
            .ToList();
        QuizBankRules.AssertNone(language, "duplicated entries", bad);
    }

    [Fact]
    public void Korean_blanks_match_the_syllables_of_the_answer()
    {
        var bad = new List<string>();
        foreach (var e in QuizBankRules.WellFormed(Bank, 1))
        {
            // A question without circles is not a fill-in question and passes. Otherwise the
            // counts must agree: "피한방울" has 4 syllables and its question "○ ○ ○○" has 4 circles,
            // the spaces counting on neither side.
            int blanks = QuizBankRules.BlankCount(e[1]);
            int syllables = e[0].Replace(" ", "").Length;
            if (blanks > 0 && blanks != syllables)
                bad.Add($"{QuizBankRules.Describe(e)}: {blanks} blanks for {syllables} syllables");
        }
        QuizBankRules.AssertNone(1, "fill-in-the-blank questions with the wrong number of blanks", bad);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    // A run of Latin capital O standing alone reads as letters (or a zero), not as a gap to fill; in English it is a letter (H2O).
    public void No_question_writes_a_blank_with_the_letter_O(int language)
    {
        var bad = QuizBankRules.WellFormed(Bank, language)
            .Where(e => QuizBankRules.LatinOBlanks(e[1]) > 0)
            .Select(QuizBankRules.Describe)
            .ToList();
        QuizBankRules.AssertNone(language, "questions with blanks written as the letter O", bad);
    }

    /// <summary>
    /// The "OO" row expects 0 because letters are not blanks to this counter. The Korean syllable
    /// check would therefore pass such a question, which is why the letter O has a test of its own.
    /// </summary>
    [Theory]
    [InlineData("바람 앞의 ○○", 2)]
    [InlineData("바늘로 찔러도 ○ ○ ○○ 안 나올 사람이다", 4)]
    [InlineData("OECD에 가입한 나라는?", 0)]
    [InlineData("TV에서 본 ○○", 2)]
    [InlineData("바람 앞의 OO", 0)]
    [InlineData("빈칸이 없는 질문", 0)]
    public void Blank_counting_takes_white_circles_only(string question, int expected)
    {
        Assert.Equal(expected, QuizBankRules.BlankCount(question));
    }

    /// <summary>
    /// Both strings must match exactly, including spaces and full-width punctuation, so rewording
    /// one of these entries in the bank means changing its row here.
    /// </summary>
    [Theory]
    [InlineData(0, "Nairobi", "What is the capital of Kenya?")]
    [InlineData(0, "Goat", "Mohair is spun from the hair of the Angora breed of which animal?")]
    [InlineData(0, "Hydrogen", "What is the first element on the periodic table?")]
    [InlineData(0, "mule", "What is the offspring of a mare and a male ass called?")]
    [InlineData(1, "코끼리", "육지에 사는 동물 중 몸집이 가장 크고 긴 코를 가진 동물은?")]
    [InlineData(1, "피한방울", "바늘로 찔러도 ○ ○ ○○ 안 나올 사람이다")]
    [InlineData(1, "천냥빚", "말 한마디에 ○ ○ ○도 갚는다")]
    [InlineData(1, "베이징", "중국의 수도 이름은?")]
    [InlineData(2, "うさぎ", "ピョンピョンと はねる、みみのながい どうぶつって なーんだ？")]
    [InlineData(2, "牛", "いつも後ろにいる動物はなんだ？")]
    [InlineData(2, "レオナルド・ダ・ビンチ", "「最後の晩餐」「モナリザ」で知られるルネッサンスを代表する人物と言えば誰でしょう？")]
    public void Known_entry_is_in_the_bank(int language, string answer, string question)
    {
        bool found = QuizBankRules.WellFormed(Bank, language).Any(e => e[0] == answer && e[1] == question);
        Assert.True(found, $"{QuizBankRules.LanguageName(language)} list lacks \"{answer}\" / \"{question}\"");
    }

    /// <summary>
    /// The rows sit on both sides of the limits. "조선민주주의인민공화국" and "レオナルド・ダ・ビンチ" have exactly 11
    /// characters and pass, while the last Japanese row has 12 and fails. "ㅋㅋ" fails as loose
    /// consonants outside the syllable range, and "Jリーグ" fails because its J is not the full-width
    /// capital.
    /// </summary>
    [Theory]
    [InlineData(0, "NewZealand", true)]
    [InlineData(0, "mule", true)]
    [InlineData(0, "Ox", false)]
    [InlineData(0, "Hippopotamuses", false)]
    [InlineData(0, "New Zealand", false)]
    [InlineData(0, "JayZ2", false)]
    [InlineData(0, "Pokémon", false)]
    [InlineData(1, "버락오바마", true)]
    [InlineData(1, "조선민주주의인민공화국", true)]
    [InlineData(1, "소", false)]
    [InlineData(1, "피 한방울", false)]
    [InlineData(1, "ㅋㅋ", false)]
    [InlineData(2, "牛", true)]
    [InlineData(2, "Ｊリーグ", true)]
    [InlineData(2, "レオナルド・ダ・ビンチ", true)]
    [InlineData(2, "Jリーグ", false)]
    [InlineData(2, "うさ ぎ", false)]
    [InlineData(2, "", false)]
    [InlineData(2, "アイウエオカキクケコサシ", false)]
    public void Answer_rules_accept_and_reject_the_right_words(int language, string answer, bool valid)
    {
        Assert.Equal(valid, QuizBankRules.AnswerFault(language, answer) == null);
    }
}
