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

    [Fact]
    public void Word_longer_than_the_board_uses_the_whole_budget_and_the_best_board_lacks_it()
    {
        var config = Configs.Of(7, 7, ["elephant", "cow", "pig"], budget: 60);
        var clock = Stopwatch.StartNew();

        var board = BoardCreator.Generate(config, false, false, new Random(5), out int attempts);

        Assert.True(clock.ElapsedMilliseconds >= 60);
        Assert.True(attempts > 1);
        Assert.NotNull(board);
        Assert.Equal(["cow", "pig"], board.usedWords.Order());
        Assert.Empty(BoardScanner.Problems(board, config, false));
    }

    [Fact]
    public void Empty_word_is_warned_about_once_and_keeps_the_board_from_completing()
    {
        var config = Configs.Of(7, 7, ["cow", " ", "pig"], budget: 40);
        using var cap = Log.Capture();

        var board = BoardCreator.Generate(config, false, false, new Random(6), out int attempts);

        Assert.Single(cap.Messages(LogLevel.Warning), "[WordSearch] One of the words is an empty string.");
        Assert.True(attempts > 1);
        Assert.Equal(["cow", "pig"], board!.usedWords.Order());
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
