using Quillmere.Content;
using Quillmere.Core;
using Quillmere.Tests.Content;
using Quillmere.Support;

namespace Quillmere.Tests.Core;

public class DecoyCoverageTests
{
    private const int Boards = 400;

    /// <summary>
    /// Boards of 12 by 12 with 9 words drawn from the language's category lists and quiz answers, with the game's
    /// filter list: a character that only the hidden words hold would give a word away, so nearly every board must
    /// show each such character outside the hidden words too, and no board may show a filter word.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Characters_the_pool_lacks_also_show_outside_the_hidden_words(int language)
    {
        var words = WordsOf(language);
        var filter = GameWordLists.FilterWords().ToList();
        string pool = CharacterPools.ForLanguage((GameLanguage)language);
        var random = new Random(4000 + language);
        int withLackingCharacters = 0, covered = 0;
        for (int b = 0; b < Boards; b++)
        {
            var config = Configs.Of(12, 12, words.OrderBy(_ => random.Next()).Take(9).ToArray(), filter.ToArray(), pool, budget: 50);
            var board = BoardCreator.Generate(config, isQuiz: false, tutorial: false, new Random(b), out _)!;
            Assert.Empty(BoardScanner.Problems(board, config, false));

            var hidden = HiddenCells(board);
            var lacking = board.wordPlacements.SelectMany(p => p.word).Where(ch => !InPool(pool, ch)).ToHashSet();
            if (lacking.Count == 0)
                continue;
            withLackingCharacters++;
            var outside = new HashSet<char>();
            for (int r = 0; r < board.rowSize; r++)
                for (int c = 0; c < board.columnSize; c++)
                    if (!hidden.Contains((r, c)))
                        outside.Add(board.boardCharacters[r][c]);
            if (lacking.All(outside.Contains))
                covered++;
        }

        if (language != 0)
            Assert.True(withLackingCharacters > Boards / 4, $"only {withLackingCharacters} boards hold a character the pool lacks");
        Assert.True(covered >= 0.95 * withLackingCharacters, $"{covered} of {withLackingCharacters} boards show every such character outside the hidden words");
    }

    private static List<string> WordsOf(int language)
    {
        var quiz = new QuizInformation();
        var answers = language switch { 1 => quiz.quiz_word_kor, 2 => quiz.quiz_word_jpn, _ => quiz.quiz_word_eng };
        return GameWordLists.CategoryLists().Where(l => l.Language == language)
            .SelectMany(l => WordListFile.Load(l.Path, language).Entries)
            .Concat(answers.Select(a => a[0]))
            .Where(w => WordListFile.WithoutSpaces(w).Length is > 0 and <= 11)
            .Distinct()
            .ToList();
    }

    // A Latin capital counts as its small letter: the board shows both alike.
    private static bool InPool(string pool, char ch) => pool.Contains(ch) || pool.Contains(char.ToLowerInvariant(ch));

    private static HashSet<(int, int)> HiddenCells(Board board)
    {
        var cells = new HashSet<(int, int)>();
        foreach (var p in board.wordPlacements)
            for (int i = 0; i < p.word.Length; i++)
                cells.Add((p.startingPosition.row + i * p.verticalDirection, p.startingPosition.col + i * p.horizontalDirection));
        return cells;
    }
}
