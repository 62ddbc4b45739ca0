/*
 * Drives a WordSearchController through runs, levels, play counting, the review prompt, the
 * automatic tutorial and menu selection, and checks the state it ends in. Each test builds a
 * GameFixture, seeds game.Prefs before Create where the start-up value matters, calls the
 * controller as the menus would, and reads its public properties. A starting call returns before
 * its board is ready, so tests that look at ActiveBoard call WaitForBoard first. Delays are
 * covered by stepping the fixture's Host a set number of times.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public class ProgressionTests
{
    [Fact]
    public void A_new_Challenge_run_starts_again_at_level_0_on_7_by_7_with_20_seconds()
    {
        using var game = new GameFixture();
        var c = game.Create();
        c.Challenge_New_Game();
        // Twelve steps up from level 0 give level 12, whose board has 9 rows. The run has to leave
        // the 7 by 7 board first, otherwise the checks after the restart would also pass if
        // nothing had been reset.
        for (int i = 0; i < 12; i++)
            c.Challenge_Next_Game();
        game.WaitForBoard();
        Assert.Equal(12, c.Challenge_Level);
        Assert.Equal(9, c.ActiveBoard!.rowSize);

        // Unpaused here so that the later IsPause check shows the new run pausing the game itself,
        // not a value left over.
        c.IsPause = false;
        c.Challenge_New_Game();
        game.WaitForBoard();

        Assert.Equal(0, c.Challenge_Level);
        Assert.True(c.IsPause);
        Assert.Equal("Challenge", c.ActiveMode!.modeName);
        Assert.Equal((7, 7), (c.ActiveBoard!.rowSize, c.ActiveBoard.columnSize));
        Assert.Equal(4, c.ActiveBoard.usedWords.Count);
        Assert.Equal(20f, c.TimeLeft);
        Assert.Contains(c.ActiveCategory, c.categoryInfos);
    }

    [Fact]
    public void Quiz_hints_carry_over_between_levels_and_a_new_run_has_three_again()
    {
        using var game = new GameFixture();
        var c = game.Create();
        c.Quiz_New_Game();
        Assert.Equal((3, false), (c.Quiz_Hint_Count, c.Quiz_Hint_AD_Flag));
        // Taking 2 from 3 leaves 1 hint, and the flag is turned as well. Both now differ from the
        // (3, false) of a fresh run, so a level step that reset either of them would show up.
        c.Quiz_Hint_Count -= 2;
        c.Quiz_Hint_AD_Flag = true;

        c.Quiz_Next_Game();
        Assert.Equal((1, 1, true), (c.Quiz_Level, c.Quiz_Hint_Count, c.Quiz_Hint_AD_Flag));

        c.Quiz_New_Game();
        Assert.Equal((0, 3, false), (c.Quiz_Level, c.Quiz_Hint_Count, c.Quiz_Hint_AD_Flag));
        game.WaitForBoard();
        Assert.Equal("Quiz", c.ActiveMode!.modeName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ladder_run_past_its_last_row_keeps_counting_on_the_hardest_board(bool challenge)
    {
        using var game = new GameFixture();
        var c = game.Create();
        if (challenge)
        {
            c.Challenge_New_Game();
            // The level doubles as an index into the ladder. Set to 29 and advanced twice it
            // becomes 30 and then 31, while the row in use has to stay at ladder[29]; an index
            // that simply followed the level would run past the end.
            c.Challenge_Level = 29;
            c.Challenge_Next_Game();
            c.Challenge_Next_Game();
        }
        else
        {
            c.Quiz_New_Game();
            c.Quiz_Level = 29;
            c.Quiz_Next_Game();
            c.Quiz_Next_Game();
        }
        game.WaitForBoard();

        Assert.Equal(31, challenge ? c.Challenge_Level : c.Quiz_Level);
        var ladder = challenge ? c.DifficultyInfos_Challenge : c.DifficultyInfos_Quiz;
        // Same compares references, so the active difficulty must be the ladder's own last entry
        // and not an equal copy.
        Assert.Same(ladder[29], c.ActiveDifficulty);
        Assert.Equal(BoardState.BoardActive, c.ActiveBoardState);
        Assert.Equal(12, c.ActiveBoard!.rowSize);
    }

    [Fact]
    public void Plays_are_counted_when_a_run_or_game_begins_but_not_per_level()
    {
        using var game = new GameFixture();
        // Seeded before Create because the controller's counter continues from the stored total.
        game.Prefs.SetInt("GamePlayTotal", 41);
        var c = game.Create();

        c.Challenge_New_Game();
        c.Challenge_Next_Game();
        c.Quiz_New_Game();
        c.Quiz_Next_Game();
        c.SetSelectedMode(0);
        c.StartGame();
        c.SetSelectedMode(MenuModeButton.QuickStart);

        // From 41, one play each comes from Challenge_New_Game, Quiz_New_Game, the Classic start
        // and Quick Start, which makes 45. The two Next_Game calls add nothing; if they counted,
        // the total would be 47.
        Assert.Equal(45, c.num);
        Assert.Equal(45, game.Prefs.GetInt("GamePlayTotal"));
    }

    /// <summary>
    /// The rows sit on both sides of the threshold: 9999 and 10001 fail the count, and 10000 with a
    /// stored answer of 1 fails the flag. Only 10000 with 0 meets both conditions.
    /// </summary>
    [Theory]
    [InlineData(9999, 0, false)]
    [InlineData(10000, 0, true)]
    [InlineData(10000, 1, false)]
    [InlineData(10001, 0, false)]
    public void The_review_prompt_opens_only_at_exactly_10000_plays_unless_answered(int plays, int answered, bool opens)
    {
        using var game = new GameFixture();
        game.Prefs.SetInt("GamePlayTotal", plays);
        game.Prefs.SetInt("Open_Review_Flag", answered);
        var c = game.Create();
        game.Host.Step();
        // Sounds played before the call are counted so that Skip leaves only those the prompt
        // causes: one "system0" when it opens, none otherwise.
        int sounds = game.Played.Count;

        c.GamePlayOpenReview();

        Assert.Equal(opens, game.Screens.pop_flag[4]);
        Assert.Equal(opens ? new[] { "system0" } : Array.Empty<string>(), game.Played.Skip(sounds));
    }

    [Fact]
    public void The_review_prompt_stops_once_the_next_game_is_started()
    {
        using var game = new GameFixture();
        // The seeded total would open the prompt. Starting a game raises it to 10001 before
        // GamePlayOpenReview runs, so the test for exactly 10000 no longer holds.
        game.Prefs.SetInt("GamePlayTotal", 10000);
        var c = game.Create();
        game.Host.Step();

        c.SetSelectedMode(0);
        c.StartGame();
        c.GamePlayOpenReview();

        Assert.False(game.Screens.pop_flag[4]);
    }

    [Fact]
    public void The_tutorial_starts_by_itself_half_a_second_after_the_first_start_only()
    {
        using var first = new GameFixture();
        var c = first.Create(skipFirstStartTutorial: false);
        // After 30 steps the delay is still running, so no mode is active yet. Two more steps and
        // the wait for the board are enough to see the tutorial running.
        first.Host.Step(30);
        Assert.Null(c.ActiveMode);

        first.Host.Step(2);
        first.WaitForBoard();
        Assert.Equal("Tutorial", c.ActiveMode!.modeName);
        Assert.Equal("game", first.Screens.CurrentScreenId);
        Assert.Equal(1, first.Prefs.GetInt("First_Start_Tutorial"));
        Assert.Equal(new[] { "cat", "dog", "fish" }, c.ActiveBoard!.usedWords);
        first.Host.Step();

        // The second fixture opens the first one's folder and so finds First_Start_Tutorial
        // already stored as 1. Its 60 steps go well beyond the 32 used above, so a tutorial that
        // was going to start would have done so.
        using var second = new GameFixture(first.Folder);
        var again = second.Create(skipFirstStartTutorial: false);
        second.Host.Step(60);
        Assert.Null(again.ActiveMode);
        Assert.Equal("", second.Screens.CurrentScreenId);
    }

    [Fact]
    public void Selecting_Classic_prepares_the_option_screen_and_starts_nothing()
    {
        using var game = new GameFixture();
        var c = game.Create();
        c.SetSelectedMode(0);

        Assert.Same(c.modeInfos[0], c.SelectedMode);
        Assert.Same(c.categoryInfos[0], c.SelectedCategory);
        Assert.Same(c.difficultyInfos[1], c.SelectedDifficulty);
        // The option screen keeps its difficulty as a number, which must agree with the object
        // selected: index 1 for difficultyInfos[1].
        Assert.Equal(1, c.UIOptionObj!.Current_Difficulty);
        Assert.Equal(BoardState.None, c.ActiveBoardState);
    }

    [Fact]
    public void Quick_Start_counts_a_play_and_the_picker_starts_an_easy_board()
    {
        using var game = new GameFixture();
        var c = game.Create();
        c.SetSelectedMode(MenuModeButton.QuickStart);
        // The picker spins for 2.7 s before the board starts.
        Assert.True(game.Host.StepUntil(() => c.ActiveBoardState != BoardState.None, 400));
        // Leaving BoardState.None shows only that a start has begun; the board's size can be read
        // after this wait.
        game.WaitForBoard();

        // Choosing Quick Start adds the one play. The board the picker starts afterwards must not
        // add a second.
        Assert.Equal(1, c.num);
        Assert.Equal("Quick", c.ActiveMode!.modeName);
        Assert.Same(c.difficultyInfos[0], c.ActiveDifficulty);
        Assert.Equal(8, c.ActiveBoard!.rowSize);
    }

    [Fact]
    public void Mode_4_plays_the_tutorial_board_with_whatever_category_is_selected()
    {
        using var game = new GameFixture();
        var c = game.Create();
        // Category 5 is chosen because Classic selects index 0; a tutorial that ignored the
        // selection would then fail the check below.
        c.SelectedCategorys(5);
        c.SetSelectedMode(MenuModeButton.Tutorial);
        game.WaitForBoard();

        Assert.Same(c.categoryInfos[5], c.ActiveCategory);
        Assert.Same(c.difficultyInfos[3], c.ActiveDifficulty);
        Assert.Equal((6, 6), (c.ActiveBoard!.rowSize, c.ActiveBoard.columnSize));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    public void Selection_indexes_out_of_range_are_reported_and_change_nothing(int index)
    {
        using var game = new GameFixture();
        var c = game.Create();
        // The selection is remembered as it stands after Create and compared as a whole at the
        // end, so a refused index may not clear or replace any of the three.
        var (difficulty, category, mode) = (c.SelectedDifficulty, c.SelectedCategory, c.SelectedMode);
        using var log = Log.Capture();

        // C# lets an int be cast to an enum without a range check, so -1 and 11 reach these
        // methods unchanged and have to be refused inside them.
        c.SetSelectedDifficulty((DifficultyIndex)index);
        c.SelectedCategorys(index);
        c.SetSelectedMode((MenuModeButton)index);

        Assert.True(log.Contains($"[WordSearchController] There is no difficulty at index {index}."));
        Assert.True(log.Contains($"[WordSearchController] There is no category at index {index}."));
        Assert.Equal((difficulty, category, mode), (c.SelectedDifficulty, c.SelectedCategory, c.SelectedMode));
    }
}
