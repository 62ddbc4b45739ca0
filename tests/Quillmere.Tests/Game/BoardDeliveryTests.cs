using Quillmere.Engine.Diagnostics;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public class BoardDeliveryTests
{
    [Fact]
    public void A_destroyed_Quiz_controller_no_longer_decides_the_mode_of_later_boards()
    {
        var game = new GameFixture();
        var c = game.Create();
        c.Quiz_New_Game();
        game.WaitForBoard();
        Assert.Equal("Quiz", Quillmere.Core.BoardCreator.ActiveModeName());

        game.Dispose();

        Assert.Null(Quillmere.Core.BoardCreator.ActiveModeName());
    }

    [Fact]
    public void Only_the_board_of_the_latest_start_becomes_active()
    {
        using var game = new GameFixture();
        var first = game.Category("first", "apple", "pear", "plum");
        var second = game.Category("second", "dog", "horse", "cow");
        var c = game.Create(c => c.categoryInfos = new() { first, second });
        c.SetSelectedMode(0);
        using var log = Log.Capture();
        int changes = 0;
        c.OnBoardStateChanged += () => changes++;

        c.StartCategory(first);
        c.StartCategory(second);
        game.WaitForBoard();
        game.Host.StepUntil(() => log.Contains("dropped"), 600);

        Assert.Equal(BoardState.BoardActive, c.ActiveBoardState);
        Assert.Same(second, c.ActiveCategory);
        Assert.Equal(new[] { "cow", "dog", "horse" }, c.ActiveBoard!.usedWords);
        Assert.Same(c.ActiveBoard, c.characterGrid!.currentBoard);
        Assert.True(log.Contains("[WordSearchController] A board of an earlier start arrived after a newer start and was dropped."));
        Assert.Equal(3, changes);
    }

    [Fact]
    public void A_board_that_cannot_be_filled_tries_every_list_then_leaves_the_state_None_with_the_error()
    {
        using var game = new GameFixture();
        var c = game.Create();
        c.SetSelectedMode(0);
        // Every fill character then spells a filter word next to another.
        c.randomCharacters = "x";
        c.filterWords.Add("xx");
        using var log = Log.Capture();
        var states = new List<BoardState>();
        c.OnBoardStateChanged += () => states.Add(c.ActiveBoardState);

        c.StartCategory(c.categoryInfos[0]);
        game.WaitForBoard();

        Assert.True(log.Contains("[WordSearchController] Failed to create board."));
        // Each list gets its own attempt before the player is told none can make a board.
        Assert.Equal(Enumerable.Repeat(BoardState.Generating, c.categoryInfos.Count).Append(BoardState.None), states);
        Assert.True(log.Contains("no other list can make a board"));
        Assert.Null(c.ActiveBoard);
    }

    [Fact]
    public void A_board_the_generator_refuses_leaves_the_state_None_with_the_error()
    {
        using var game = new GameFixture();
        var c = game.Create();
        c.SetSelectedMode(0);
        c.SelectedDifficulty = new DifficultyInfo { difficultyName = "broken", boardRowSize = -3, boardColumnSize = -3, maxWords = 3, maxWordLength = 8 };
        using var log = Log.Capture();

        c.StartCategory(c.categoryInfos[0]);
        game.WaitForBoard();

        Assert.True(log.Contains("[WordSearchController] Failed to create board."));
        Assert.Equal(BoardState.None, c.ActiveBoardState);
    }

    [Fact]
    public void Setting_up_a_board_hands_it_to_the_grid()
    {
        using var game = new GameFixture();
        var c = game.Create();
        c.SetSelectedMode(0);
        c.StartCategory(c.categoryInfos[0]);
        Assert.Equal(BoardState.Generating, c.ActiveBoardState);
        Assert.Null(c.ActiveBoard);
        game.WaitForBoard();

        Assert.Same(c.ActiveBoard, c.characterGrid!.currentBoard);
    }
}
