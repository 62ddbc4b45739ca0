/*
 * Builds the board requests that the benchmarks and the attempt table run on. Make looks a case up
 * in Describe, draws word sets from its list, tries each one in a short generation and keeps those
 * that complete until the set is full. Describe takes the Korean and Japanese data from WithPool
 * and the filter of one English case from GameFilter.
 */
using Quillmere.Content;
using Quillmere.Core;
using Quillmere.SceneSetup;
using Quillmere.Tests.Core.Fixtures;

namespace Quillmere.Bench;

/// <summary>
/// The board requests measured: sets of reproducible configs per case, each a fresh draw of words.
/// Only requests that some attempt completes are kept, so one impossible draw does not stand for 2 s of budget.
/// </summary>
public static class BoardCases
{
    /// <summary>
    /// Must stay a power of two: the benchmarks wrap their counter with &amp; (SetSize - 1), so
    /// count 256 becomes index 0.
    /// </summary>
    public const int SetSize = 256;

    /// <summary>
    /// Each name needs an arm in Describe, which throws for a name it does not know.
    /// </summary>
    public static readonly string[] Names = ["a_12x12_9w_en", "b_7x7_4w_en", "c_12x12_10w_en", "d_12x12_9w_ko", "d_12x12_9w_ja", "e_12x12_9w_en_game_filter"];

    public static BoardConfig[] Make(string name, out int dropped)
    {
        var (size, count, longest, pool, words, filter) = Describe(name);
        var random = new Random(name.GetHashCode(StringComparison.Ordinal) ^ 12345);
        var fitting = words.Where(w => w.Length <= longest).Distinct().ToArray();
        var configs = new List<BoardConfig>();
        dropped = 0;
        // Only kept configs advance this loop, so a case must have at least count fitting words
        // that can be placed together; otherwise it does not end.
        while (configs.Count < SetSize)
        {
            var config = new BoardConfig
            {
                rowSize = size,
                columnSize = size,
                words = fitting.OrderBy(_ => random.Next()).Take(count).ToList(),
                words_question = new(),
                filterWords = filter.ToList(),
                randomCharacters = pool,
                algoTimeoutInMilliseconds = 200,
            };
            // A dropped draw leaves configs.Count, and so this seed, unchanged, but the next try
            // still differs because random has moved on to other words.
            var board = BoardCreator.Generate(config, false, false, new Random(configs.Count), out _);
            // The 200 ms limit serves only this trial; the measured runs get the default budget
            // back.
            config.algoTimeoutInMilliseconds = BoardConfig.DefaultTimeoutInMilliseconds;
            if (board is not null && board.usedWords.Count == count)
                configs.Add(config);
            else
                dropped++;
        }
        return configs.ToArray();
    }

    private static (int Size, int Count, int Longest, string Pool, string[] Words, string[] Filter) Describe(string name)
    {
        var quiz = new QuizInformation();
        return name switch
        {
            "a_12x12_9w_en" => (12, 9, 11, CharacterPools.English, CommonEnglishWords.All, CommonEnglishWords.Filter),
            "b_7x7_4w_en" => (7, 4, 6, CharacterPools.English, CommonEnglishWords.All, CommonEnglishWords.Filter),
            "c_12x12_10w_en" => (12, 10, 12, CharacterPools.English, CommonEnglishWords.All, CommonEnglishWords.Filter),
            "d_12x12_9w_ko" => WithPool(CharacterPools.Korean, quiz.quiz_word_kor),
            "d_12x12_9w_ja" => WithPool(CharacterPools.Japanese, quiz.quiz_word_jpn),
            "e_12x12_9w_en_game_filter" => (12, 9, 11, CharacterPools.English, CommonEnglishWords.All, GameFilter()),
            _ => throw new ArgumentException("Unknown case " + name),
        };
    }

    /// <summary>The game's own filter list (all three languages), as the game loads it.</summary>
    private static string[] GameFilter()
    {
        var words = GameSetup.FilterWords();
        // An empty list throws, so the case cannot be measured without the filter it is named for.
        return words.Count > 0 ? words.ToArray() : throw new InvalidOperationException("The game's filter list was not found.");
    }

    /// <summary>Real words from the quiz answers of the language, and 20 two-character filter words that none of them holds.</summary>
    private static (int, int, int, string, string[], string[]) WithPool(string pool, List<string[]> bank)
    {
        // Answers lose their spaces, and those with a character outside the pool are left out.
        var words = bank.Select(e => e[0].Replace(" ", "")).Where(w => w.Length > 0 && w.All(pool.Contains)).ToArray();
        var random = new Random(99);
        var filter = new List<string>();
        while (filter.Count < 20)
        {
            string f = new([pool[random.Next(pool.Length)], pool[random.Next(pool.Length)]]);
            string reversed = new(f.Reverse().ToArray());
            // Both directions are checked: a pair AB is rejected if some word contains AB or BA.
            // Rejected pairs do not count towards the 20.
            if (!words.Any(w => w.Contains(f) || w.Contains(reversed)))
                filter.Add(f);
        }
        return (12, 9, 11, pool, words, filter.ToArray());
    }
}
