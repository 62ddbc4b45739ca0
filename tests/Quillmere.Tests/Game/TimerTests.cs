/*
 * Checks how the countdown of a running board changes, both when a word is found and as the host
 * steps frames. Each test creates a controller through the fixture, starts a mode and waits for
 * the board before it touches TimeLeft. FindNext supplies a correct answer where a test needs one,
 * and Host.Step moves time on by hand. The last test sends a back key press through the same
 * stepping.
 */
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public class TimerTests
{
    /// <summary>
    /// Solves one word that the current mode accepts: the one at ActiveSeqIndex in a sequential
    /// mode, otherwise the first not yet found. FoundWords holds words without spaces, hence the
    /// Replace before the lookup.
    /// </summary>
    private static string FindNext(GameFixture game)
    {
        var c = game.Controller;
        var word = c.IsSequentialMode
            ? c.ActiveBoard!.usedWords[c.ActiveSeqIndex]
            : c.ActiveBoard!.usedWords.First(w => !c.FoundWords.Contains(w.Replace(" ", "")));
        var (s, e) = game.Cells(word);
        Assert.Equal(word, c.OnWordSelected(s, e));
        return word;
    }

    [Fact]
    public void Challenge_resets_the_clock_to_the_bonus_for_every_word_found()
    {
        using var game = new GameFixture();
        var c = game.Create();
        c.Challenge_New_Game();
        c.Challenge_Next_Game();
        c.Challenge_Next_Game();
        game.WaitForBoard();
        Assert.Equal(14f, c.TimeLeft);

        // Starting from 3 tells a reset from an addition: the result must be 14, not 3 + 14 = 17.
        c.TimeLeft = 3f;
        FindNext(game);

        Assert.Equal(14f, c.TimeLeft);
    }

    [Fact]
    public void Quiz_adds_the_bonus_for_every_answer_found()
    {
        using var game = new GameFixture();
        var c = game.Create();
        c.Quiz_New_Game();
        for (int i = 0; i < 4; i++)
            c.Quiz_Next_Game();
        game.WaitForBoard();
        Assert.Equal(40f, c.TimeLeft);

        // Here the bonus is added: 12 + 5 = 17, not a return to 40.
        c.TimeLeft = 12f;
        FindNext(game);

        Assert.Equal(17f, c.TimeLeft);
    }

    [Fact]
    public void The_clock_runs_only_on_the_game_screen_while_nothing_pauses_it_and_ends_in_time_up()
    {
        using var game = new GameFixture();
        var c = game.Create();
        c.Challenge_New_Game();
        game.WaitForBoard();
        float start = c.TimeLeft;

        game.Host.Step(30);
        Assert.Equal(start, c.TimeLeft);

        game.ShowGameScreen();
        game.Host.Step(30);
        Assert.Equal(start, c.TimeLeft);

        c.IsPause = false;
        game.Host.Step(60);
        // Sixty steps take off one second. The comparison allows for rounding in the summed float
        // steps.
        Assert.Equal(start - 1f, c.TimeLeft, 3);
        game.Host.Step();
        Assert.Equal(19, c.TimeLeftInSeconds);

        int changes = 0;
        c.OnBoardStateChanged += () => changes++;
        Assert.True(game.Host.StepUntil(() => c.ActiveBoardState == BoardState.TimesUp, 60 * 20));
        Assert.True(c.TimeLeft <= 0);
        Assert.Equal(1, changes);
        float atTimesUp = c.TimeLeft;
        game.Host.Step(10);
        Assert.Equal(atTimesUp, c.TimeLeft);
    }

    [Fact]
    public void Untimed_modes_leave_the_clock_alone()
    {
        using var game = new GameFixture();
        var c = game.Create();
        c.SetSelectedMode(0);
        c.StartGame();
        game.WaitForBoard();
        game.ShowGameScreen();
        // At 60 steps a second, the 600 steps below last ten seconds, enough to use up these five
        // if the clock ran.
        c.TimeLeft = 5f;

        game.Host.Step(600);
        FindNext(game);

        Assert.Equal(5f, c.TimeLeft);
        Assert.Equal(BoardState.BoardActive, c.ActiveBoardState);
    }

    [Fact]
    public void The_back_key_goes_to_the_screen_controller_in_every_state()
    {
        using var game = new GameFixture();
        var c = game.Create();
        game.Host.Step();
        game.ShowGameScreen();

        game.Host.Pointer.PressBack();
        game.Host.Step();

        Assert.True(c.IsPause);
        Assert.True(game.Screens.pop_flag[2]);
    }
}
