/*
 * Builds board requests from a caller's Random, so a seed settles the mode's difficulty, category
 * and words. Make draws the difficulty first, then hands the same Random to ByLengthGroups, or to
 * QuizWords for a quiz; changing the order or number of draws changes what a seed gives. The word
 * and filter lists come from one Content, loaded on first use and shared by later calls. The
 * filter lists are handed out as the shared instances, so a caller that edits one in place changes
 * later requests too.
 */
using Quillmere.Content;
using Quillmere.Core;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Support;

namespace Quillmere.Tests.Core;

/// <summary>
/// Board requests as the game makes them, in every mode and language: the shipped lists, cleaned as they load,
/// the shipped filter lists, the game's difficulties and ladders, words chosen by length groups (Classic,
/// Quick Start, Challenge) or from the shuffled quiz bank (Quiz). Reproducible from a seed.
/// </summary>
public static class GameBoards
{
    public static readonly string[] Modes = ["Classic", "Quick", "Challenge", "Quiz"];

    /// <summary>
    /// Lazy keeps the outcome of the first load, even an exception, so missing filter lists fail
    /// each later use in the same way.
    /// </summary>
    private static readonly Lazy<Content> content = new(Load);

    public static List<string> FilterWords => content.Value.Filter;

    public static List<string> MadeFilterWords => content.Value.Made;

    /// <summary>A request of <paramref name="mode"/> in <paramref name="language"/>; <paramref name="made"/> adds the made-word list.</summary>
    public static BoardConfig Make(string mode, int language, Random random, bool made, bool directionFirst = false)
    {
        var c = content.Value;
        // Quick takes no draw here, while the other modes take one. The bound of 3 for Classic
        // matches the three entries that Load keeps.
        DifficultyInfo difficulty = mode switch
        {
            "Challenge" => c.Challenge[random.Next(c.Challenge.Count)],
            "Quiz" => c.Quiz[random.Next(c.Quiz.Count)],
            "Quick" => c.Classic[(int)DifficultyIndex.Easy],
            _ => c.Classic[random.Next(3)],
        };
        // Filled by QuizWords as a side effect; it stays empty in the other modes.
        var questions = new List<string>();
        var words = mode == "Quiz"
            ? QuizWords(c, language, difficulty, random, questions)
            : ByLengthGroups(c.Lists[language][random.Next(c.Lists[language].Count)], difficulty, random);
        return new BoardConfig
        {
            rowSize = difficulty.boardRowSize,
            columnSize = difficulty.boardColumnSize,
            words = words,
            words_question = questions,
            filterWords = c.Filter,
            madeFilterWords = made ? c.Made : null,
            randomCharacters = CharacterPools.ForLanguage((GameLanguage)language),
            isQuiz = mode == "Quiz",
            directionFirst = directionFirst,
        };
    }

    private static List<string> ByLengthGroups(List<string> list, DifficultyInfo difficulty, Random random)
    {
        // Length is limited without spaces but grouped with them: "ice cream" counts 8 against the
        // limit, yet joins the group of 9. ToList copies each group, so the removals below leave
        // the shared lists whole.
        var groups = list.Where(w => w.Replace(" ", "").Length <= difficulty.maxWordLength)
            .GroupBy(w => w.Length).OrderByDescending(g => g.Key).Select(g => g.ToList()).ToList();
        var chosen = new List<string>();
        // Each pass takes one random word per non-empty group, longest first. With three lengths
        // and a maximum of 4, that is one of each length, then a second of the longest.
        while (chosen.Count < difficulty.maxWords && groups.Any(g => g.Count > 0))
        {
            foreach (var group in groups.Where(g => g.Count > 0))
            {
                // The while condition is tested only between passes, so the limit must also stop a
                // pass midway.
                if (chosen.Count >= difficulty.maxWords)
                    break;
                int k = random.Next(group.Count);
                chosen.Add(group[k]);
                group.RemoveAt(k);
            }
        }
        return chosen;
    }

    /// <summary>
    /// Words and questions grow together, so the question at an index belongs to the word at that
    /// index.
    /// </summary>
    private static List<string> QuizWords(Content c, int language, DifficultyInfo difficulty, Random random, List<string> questions)
    {
        int side = Math.Max(difficulty.boardRowSize, difficulty.boardColumnSize);
        var words = new List<string>();
        // Sorting by a random key shuffles the bank, and draws once per entry however few words
        // are then taken.
        foreach (var entry in c.Quiz_(language).OrderBy(_ => random.Next()))
        {
            if (words.Count >= difficulty.maxWords)
                break;
            string answer = entry[0].Replace(" ", "");
            if (answer.Length > side || HoldsFilterWord(answer, c.Filter) || words.Contains(entry[0]))
                continue;
            words.Add(entry[0]);
            questions.Add(entry[1]);
        }
        return words;
    }

    /// <summary>
    /// Matches a filter word anywhere inside the word, without regard to case. Callers strip spaces
    /// first, so one that forms across a space counts too.
    /// </summary>
    private static bool HoldsFilterWord(string word, List<string> filter)
    {
        string folded = word.ToLowerInvariant();
        return filter.Any(f => folded.Contains(f.ToLowerInvariant(), StringComparison.Ordinal));
    }

    /// <summary>
    /// Lists is indexed by language, then by category position.
    /// </summary>
    private sealed record Content(List<string> Filter, List<string> Made, List<List<string>>[] Lists,
        List<DifficultyInfo> Classic, List<DifficultyInfo> Challenge, List<DifficultyInfo> Quiz, QuizInformation Bank)
    {
        public List<string[]> Quiz_(int language) => language switch { 1 => Bank.quiz_word_kor, 2 => Bank.quiz_word_jpn, _ => Bank.quiz_word_eng };
    }

    private static Content Load()
    {
        var filter = GameSetup.FilterWords();
        var made = GameSetup.MadeFilterWords();
        // With empty lists, a scan for forbidden words would find nothing and pass without testing
        // anything.
        if (filter.Count == 0 || made.Count == 0)
            throw new InvalidOperationException("The game's filter lists were not found below " + TextResource.Root);
        var classic = GameSetup.DifficultyInfos().Take(3).ToList();
        // The loosest limit of the difficulties; ByLengthGroups narrows it to the one drawn.
        int longest = GameSetup.DifficultyInfos().Max(d => d.maxWordLength);
        var lists = new List<List<string>>[3];
        for (int language = 0; language < 3; language++)
        {
            lists[language] = CategoryCatalog.Categories.Select(category =>
            {
                new TextResource(category.WordsFile((GameLanguage)language)).TryRead(out string text);
                // Trim also removes a carriage return, which would otherwise count as a letter and
                // defeat Distinct.
                return text.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0)
                    .Where(l => l.Replace(" ", "").Length <= longest && !HoldsFilterWord(l.Replace(" ", ""), filter))
                    .Distinct().ToList();
            }).ToList();
        }
        return new Content(filter, made, lists, classic, DifficultyLadders.BuildChallenge(), DifficultyLadders.BuildQuiz(), new QuizInformation());
    }
}
