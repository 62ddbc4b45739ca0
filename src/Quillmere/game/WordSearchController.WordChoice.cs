using Quillmere.Core;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Game;

public partial class WordSearchController
{
    private Random random = new();

    // The words and the request of the next board; false, with a log line, when there is nothing to play.
    // The tutorial takes its words from <paramref name="tutorialStandIn"/> when its own list could not be used.
    private bool TryPrepareConfig(ModeInfo mode, DifficultyInfo difficulty, CategoryInfo? category, CategoryInfo? tutorialStandIn, out BoardConfig config)
    {
        config = new BoardConfig
        {
            rowSize = difficulty.boardRowSize,
            columnSize = difficulty.boardColumnSize,
            filterWords = filterWords,
            madeFilterWords = madeFilterWords,
            directionFirst = IsAllDirections == 1,
            randomCharacters = randomCharacters,
            words_question = new List<string>(),
            isQuiz = mode.modeName == ModeNames.Quiz,
            isTutorial = mode.modeName == ModeNames.Tutorial,
        };
        List<string> words;
        switch (mode.modeName)
        {
            case ModeNames.Quiz:
                words = ChooseQuizWords(difficulty, config.words_question);
                break;
            case ModeNames.Tutorial:
                List<string>? tutorial = null;
                if (tutorialStandIn is not null)
                    allCategoryWords.TryGetValue(tutorialStandIn.KeyIn(Language), out tutorial);
                else
                    TutorialCategoryWords.TryGetValue(TutorialKey, out tutorial);
                if (tutorial is null)
                {
                    Log.Warning("[WordSearchController] Cannot start the tutorial because there is no tutorial word list.");
                    return false;
                }
                words = ChooseByLengthGroups(new List<string>(tutorial), difficulty.maxWords, difficulty.maxWordLength, deterministic: true);
                break;
            default:
                if (category is null)
                {
                    Log.Warning("[WordSearchController] Cannot start a category because no category was given.");
                    return false;
                }
                if (!allCategoryWords.TryGetValue(category.KeyIn(Language), out var list))
                {
                    Log.Warning($"[WordSearchController] Cannot start the category {category.categoryName_ENG} because it has no word list in language {(int)Language}.");
                    return false;
                }
                var sorted = list.OrderByDescending(w => w.Length).ToList();
                words = ChooseByLengthGroups(sorted, difficulty.maxWords, difficulty.maxWordLength, deterministic: false);
                break;
        }
        if (words.Count == 0)
        {
            Log.Warning($"[WordSearchController] Cannot start a {mode.modeName} board because no word fits it.");
            return false;
        }
        config.words = words;
        return true;
    }

    // In shuffled order, the first answers that differ from those taken and that the board can take: no longer
    // than its side and free of filter words, which would keep the search busy for its whole budget.
    private List<string> ChooseQuizWords(DifficultyInfo difficulty, List<string> questions)
    {
        var words = new List<string>();
        if (QuizCategoryInfos is null)
            return words;
        int side = Math.Max(difficulty.boardRowSize, difficulty.boardColumnSize);
        var taken = new HashSet<string>(StringComparer.Ordinal);
        var filters = PrepareFilters();
        foreach (var entry in QuizCategoryInfos.Shuffle_Retrun(Language))
        {
            if (words.Count >= difficulty.maxWords)
                break;
            if (entry.Length < 2)
                continue;
            string answer = WithoutSpaces(entry[0]);
            if (answer.Length == 0 || answer.Length > side || FirstFilterWordIn(answer, filters) is not null || !taken.Add(answer))
                continue;
            words.Add(entry[0]);
            questions.Add(entry[1]);
        }
        return words;
    }

    /// <summary>
    /// Chooses up to <paramref name="maxWords"/> words, one of every length per pass from the longest down
    /// (with the divider 1). The random form takes a random word of each group, the deterministic form its first.
    /// </summary>
    private List<string> ChooseByLengthGroups(List<string> list, int maxWords, int maxWordLength, bool deterministic)
    {
        var chosen = new List<string>();
        // Every entry that cannot fit goes, not only those in front: a spaced entry ("red panda") sorts among
        // longer words and would shield them, and a word the board cannot take costs the whole search budget.
        list.RemoveAll(word => WithoutSpaces(word).Length > maxWordLength);

        if (!deterministic && WordLengthChoiceDivider < 1)
        {
            while (chosen.Count < maxWords && list.Count > 0)
                chosen.Add(TakeAt(list, random.Next(list.Count)));
            return chosen;
        }

        var groups = new List<List<string>>();
        for (int i = 0; i < list.Count; i++)
        {
            if (i == 0 || list[i].Length != list[i - 1].Length)
                groups.Add(new List<string>());
            groups[^1].Add(list[i]);
        }

        int d = WordLengthChoiceDivider == 0 ? 0 : groups.Count / WordLengthChoiceDivider;
        while (chosen.Count < maxWords)
        {
            int empty = 0;
            for (int g = 0; g < groups.Count && chosen.Count < maxWords; g++)
            {
                var group = groups[g];
                if (group.Count == 0)
                {
                    empty++;
                    continue;
                }
                int take = d < 1 ? 1 : (int)Math.Floor(g / (double)d) + 1;
                for (int t = 0; t < take && group.Count > 0 && chosen.Count < maxWords; t++)
                    chosen.Add(TakeAt(group, deterministic ? 0 : random.Next(group.Count)));
            }
            if (empty == groups.Count)
                break;
        }
        return chosen;
    }

    private static string TakeAt(List<string> list, int index)
    {
        string word = list[index];
        list.RemoveAt(index);
        return word;
    }
}
