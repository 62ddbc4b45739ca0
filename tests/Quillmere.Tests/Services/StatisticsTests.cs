/*
 * Plays boards on a headless game and checks what reaches the stored statistics and the statistics
 * popup. The tests create the scene, start a game through the controller, wait for the board, and
 * then read the preferences under the PlayStatistics keys. The popup is opened through
 * Global.ShowAchievement and closed either by its own Close or by the back key.
 */
using Quillmere.Game;
using Quillmere.Services;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.Services;

public class StatisticsTests
{
    [Fact]
    public void AClearedClassicBoardIsCountedTimedAndShownInThePopup()
    {
        using var game = new GameFixture();
        var category = game.Category("food", "tea", "soup");
        var c = game.Create(c => c.categoryInfos = new() { category });
        game.Host.Step();
        // Mode and difficulty are chosen before the category starts, and both are part of the
        // cleared-count key checked below.
        c.SetSelectedMode(0);
        c.SelectedDifficulty = c.difficultyInfos[(int)DifficultyIndex.Easy];
        c.StartCategory(category);
        game.WaitForBoard();
        Assert.Equal(BoardState.BoardActive, c.ActiveBoardState);
        // These three seconds are the fastest time expected below; the range leaves room for the
        // frames around them.
        game.Host.StepSeconds(3);

        // The copy keeps the loop valid even if finding a word changes the board's list.
        foreach (var word in c.ActiveBoard!.usedWords.ToList())
        {
            var (s, e) = game.Cells(word);
            Assert.Equal(word, c.OnWordSelected(s, e));
        }
        Assert.Equal(BoardState.Completed, c.ActiveBoardState);

        Assert.Equal(1, game.Prefs.GetInt(PlayStatistics.ClearedKey(ModeNames.Classic, DifficultyNames.EasyName)));
        Assert.Equal(2, game.Prefs.GetInt(PlayStatistics.WordsKey));
        Assert.InRange(game.Prefs.GetFloat(PlayStatistics.FastestPrefix + DifficultyNames.EasyName), 2.9f, 3.5f);

        game.Services.Global.ShowAchievement();
        var popup = game.Services.Statistics;
        Assert.True(popup.Owner.ActiveInHierarchy);
        string body = popup.bodyText!.Value;
        Assert.Contains("Classic: EASY 1  NORMAL 0  HARD 0", body);
        Assert.Contains("Words found: 2", body);
        Assert.Contains("EASY 3.", body);

        popup.Close();
        Assert.False(popup.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void TheBestLadderLevelsKeepTheHighestReached()
    {
        using var game = new GameFixture();
        var c = game.Create();
        game.Host.Step();
        c.Challenge_New_Game();
        // A new game starts on level 1 and each call moves up one, 1 to 2 to 3, so running out of
        // time must store 3.
        c.Challenge_Next_Game();
        c.Challenge_Next_Game();
        game.WaitForBoard();
        game.ShowGameScreen();
        c.IsPause = false;
        // The step limit makes a clock that never runs down fail the test instead of hanging it.
        Assert.True(game.Host.StepUntil(() => c.ActiveBoardState == BoardState.TimesUp, 60 * 60));
        Assert.Equal(3, game.Prefs.GetInt(PlayStatistics.BestChallengeKey));

        // This run ends on its first level, so simply overwriting the stored value would leave 1
        // instead of 3.
        c.Challenge_New_Game();
        game.WaitForBoard();
        c.IsPause = false;
        Assert.True(game.Host.StepUntil(() => c.ActiveBoardState == BoardState.TimesUp, 60 * 60));
        Assert.Equal(3, game.Prefs.GetInt(PlayStatistics.BestChallengeKey));
    }

    [Fact]
    public void TheBackKeyClosesTheStatisticsAloneAndThenGoesBackToTheScreens()
    {
        using var game = new GameFixture();
        var c = game.Create();
        game.Host.Step();
        game.ShowGameScreen();
        game.Services.Global.ShowAchievement();

        game.Host.Pointer.PressBack();
        game.Host.Step();

        // The popup uses up the first press: pop_flag[2] stays false until the second press
        // reaches the screens.
        Assert.False(game.Services.Statistics.IsOpen);
        Assert.False(c.IsPause);
        Assert.False(game.Screens.pop_flag[2]);

        game.Host.Pointer.PressBack();
        game.Host.Step();
        Assert.True(game.Screens.pop_flag[2]);
    }
}
