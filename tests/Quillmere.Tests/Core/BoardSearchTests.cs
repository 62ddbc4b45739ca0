using System.Diagnostics;
using Quillmere.Core;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Tests.Core;

public class BoardSearchTests
{
    [Fact]
    public void List_that_fits_ends_at_the_first_complete_attempt()
    {
        var config = Configs.Of(10, 10, ["garden", "kitchen", "window", "table"], budget: 2000);
        var clock = Stopwatch.StartNew();

        var board = BoardCreator.Generate(config, false, false, new Random(4), out int attempts);

        Assert.NotNull(board);
        Assert.Equal(4, board.usedWords.Count);
        Assert.Equal(1, attempts);
        Assert.True(clock.ElapsedMilliseconds < 1000);
    }

    [Theory]
    [InlineData("elephant")] // longer than every line of a 7 by 7 board
    [InlineData(" ")] // nothing left once the spaces are removed
    [InlineData("scrapbook")] // holds the filter word "crap"
    [InlineData("parc")] // holds it backwards
    [InlineData("PARC")] // and in capitals
    public void A_word_that_can_never_be_placed_ends_the_search_once_the_others_are_placed(string impossible)
    {
        var config = Configs.Of(7, 7, ["cow", impossible, "pig"], filter: ["crap"], budget: 600_000);
        using var cap = Log.Capture();

        var board = BoardCreator.Generate(config, false, false, new Random(5), out int attempts);

        Assert.Equal(1, attempts);
        Assert.Equal(["cow", "pig"], board!.usedWords.Order());
        Assert.Empty(BoardScanner.Problems(board, config, false));
        int emptyWarnings = cap.Messages(LogLevel.Warning).Count(m => m == "[WordSearch] One of the words is an empty string.");
        Assert.Equal(impossible.Trim().Length == 0 ? 1 : 0, emptyWarnings);
    }

    [Fact]
    public void Words_that_cannot_all_fit_together_still_use_the_whole_budget()
    {
        // Twelve letters, none shared, on nine cells: each word fits alone, never all four.
        var config = Configs.Of(3, 3, ["abc", "def", "ghi", "jkl"], budget: 40);
        var clock = Stopwatch.StartNew();

        var board = BoardCreator.Generate(config, false, false, new Random(6), out int attempts);

        Assert.True(clock.ElapsedMilliseconds >= 40);
        Assert.True(attempts > 1);
        Assert.InRange(board!.usedWords.Count, 1, 3);
    }

    [Theory]
    [InlineData(1, 5, 1)] // the longer word fills the only row, so the shorter one has no blank cell to cover
    [InlineData(2, 5, 2)] // with a second row it must go at least partly elsewhere
    public void Word_contained_in_another_is_never_laid_over_it(int rows, int columns, int expectedWords)
    {
        var config = Configs.Of(rows, columns, ["abcde", "bcd"], budget: 20);

        var board = BoardCreator.Generate(config, false, false, new Random(7), out _)!;

        Assert.Equal(expectedWords, board.usedWords.Count);
        Assert.Empty(BoardScanner.Problems(board, config, false));
    }

    [Fact]
    public void Words_are_placed_longest_first_keeping_ties_in_order_and_the_callers_list_is_left_alone()
    {
        var config = Configs.Of(12, 12, ["ox", "zebra", "ant", "ice cream", "bee", "hippo"]);

        var board = BoardCreator.Generate(config, false, false, new Random(8), out _)!;

        Assert.Equal(["ice cream", "zebra", "hippo", "ant", "bee", "ox"], board.usedWords);
        Assert.Equal(["ox", "zebra", "ant", "ice cream", "bee", "hippo"], config.words);
    }

    [Fact]
    public void Successive_generations_differ()
    {
        var boards = Enumerable.Range(0, 5)
            .Select(_ => BoardCreator.Generate(Configs.Of(8, 8, ["garden", "window"]), false, false, new Random(), out _)!)
            .Select(b => string.Concat(Configs.Rows(b)))
            .ToList();

        Assert.Equal(5, boards.Distinct().Count());
    }
}
