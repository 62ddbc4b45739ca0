/*
 * Plays whole games through GameScreenScript and checks what is left when a puzzle ends: the best
 * level or time in the preferences, the lines on the result card and the missed words on the
 * board. A test starts a mode, plays words with FindNext or FindAll or lets the clock run out,
 * then moves time on with Seconds before the card's texts are read. In Challenge and Quiz,
 * PastIntro has to follow the start and the level-up before the board is played. Line is the
 * shared way to read a text from a result card.
 */
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Tests.GameScreen;
using Quillmere.View;

namespace Quillmere.Tests.Resume;

/// <summary>The end of a puzzle as the player sees it: records kept when earned, the missed words shown, the score on every card.</summary>
public sealed class EndingAndRecordTests
{
    private static string Line(GameScreenScript s, PopupIndex popup, string name) => s.Text(s.Popup(popup).FindDeep("def_c")!, name);

    [Theory]
    [InlineData(MenuModeButton.Challenge, "ChallengeModeLevel")]
    [InlineData(MenuModeButton.Quiz, "QuizModeLevel")]
    public void A_cleared_ladder_level_stores_the_best_at_once(MenuModeButton mode, string key)
    {
        using var s = new GameScreenScript();
        s.Start(mode);
        s.PastIntro();
        s.FindAll();
        // Stored at the clear: closing the game during the level-up loses nothing.
        Assert.Equal(1, s.Game.Prefs.GetInt(key, 0));
        // The level-up takes time, so the second board is played only after this wait; its clear
        // must raise the stored value from 1 to 2.
        s.Seconds(4);
        s.PastIntro();
        s.FindAll();
        Assert.Equal(2, s.Game.Prefs.GetInt(key, 0));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Time_up_names_a_record_only_when_it_was_beaten_and_the_board_and_card_agree_on_the_best(int storedBefore, bool record)
    {
        // One level is cleared below, which earns a best of 1. Against a stored 0 that is a
        // record; against a stored 1 it only ties, and a tie is not announced.
        using var s = new GameScreenScript(g => g.Prefs.SetInt("ChallengeModeLevel", storedBefore));
        s.Start(MenuModeButton.Challenge);
        s.PastIntro();
        s.FindAll();
        // Challenge_Level counts from 0, so 1 is the second level. The clock must run out there,
        // after the first clear has been stored.
        Assert.True(s.Until(() => s.C.Challenge_Level == 1 && s.C.ActiveBoardState == BoardState.BoardActive, 600));
        s.PastIntro();
        s.RunOutOfTime();
        s.Seconds(0.5f);

        Assert.True(s.IsOpen(PopupIndex.ResultChallenge));
        Assert.Equal(record ? "NEW RECORD!" : "", Line(s, PopupIndex.ResultChallenge, "Highscore"));
        Assert.Equal(1, s.Game.Prefs.GetInt("ChallengeModeLevel", 0));
        // The screen shows the stored number plus one: 1 in the preferences reads as Lv.2.
        Assert.Equal("My Best Lv.2", Line(s, PopupIndex.ResultChallenge, "Best"));
        Assert.Equal("My Best Lv.2", s.Text(s.List.UI_Challenge!, "BestLevel"));
    }

    [Fact]
    public void Time_up_shows_the_missed_words_behind_a_card_that_can_be_put_aside()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Challenge);
        s.PastIntro();
        s.FindNext();
        // One word has been found by now, so words - 1 are still missing and each needs a bar on
        // the grid and a coloured entry in the list.
        int words = s.C.ActiveBoard!.usedWords.Count;
        s.RunOutOfTime();
        s.Seconds(0.5f);

        var grid = s.C.characterGrid!;
        Assert.Equal(words - 1, grid.revealedHighlights.Count);
        Assert.All(grid.revealedHighlights, bar => Assert.Equal(CharacterGrid.MissedBarColour, bar.Color));
        Assert.Equal(words - 1, s.List.missedWords.Count);
        Assert.All(s.List.missedWords, w => Assert.Equal(WordList.MissedWordColor, s.List.wordListItems[w].wordText.Color));

        var popup = s.Popup(PopupIndex.ResultChallenge);
        var card = popup.FindChild("Card")!;
        s.Click(card.FindDeep("Btn_ShowBoard")!);
        Assert.False(card.ActiveSelf);
        Assert.True(popup.GetComponent<ResultBoardToggle>()!.IsBoardShown);
        Assert.Equal(0, popup.FindChild("Dim")!.GetComponent<Image>()!.Color.A);
        s.Click(popup.FindChild("Btn_ShowResult")!);
        Assert.True(card.ActiveSelf);
        s.Seconds(0.5f);
        s.Click(card.FindDeep("Btn_Menu")!);
        s.Seconds(1.5f);
        Assert.Equal("main", s.Screens.CurrentScreenId);
    }

    /// <summary>
    /// -1 stores nothing, 999 is slower than the run and 1 is faster than it can be. A first time
    /// is kept but not announced as a new best.
    /// </summary>
    [Theory]
    [InlineData(-1, "", false)]
    [InlineData(999, " · New best time!", true)]
    [InlineData(1, "", false)]
    public void The_Classic_card_gives_the_time_taken_words_hints_and_best_time(int storedBest, string tail, bool beaten)
    {
        string key = "";
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Classic);
        // The key is made from the category and the difficulty in play, so it can be built only
        // after Start.
        key = ClassicBestTimes.Key(s.C.ActiveCategory!.categoryName_ENG, s.C.ActiveDifficulty!.difficultyName);
        if (storedBest >= 0)
            s.Game.Prefs.SetInt(key, storedBest);
        s.Seconds(3);
        int words = s.C.ActiveBoard!.usedWords.Count;
        s.FindAll();
        s.Seconds(1.5f);

        int taken = ClassicBestTimes.Whole(s.C.PlaySeconds);
        // Three seconds were waited, so fewer would mean a clock that lags. The upper bound also
        // keeps the time under a minute, which the fixed "0:" below relies on.
        Assert.InRange(taken, 3, 5);
        string clock = $"0:{taken:00}";
        Assert.Equal($"Time {clock} · Words found {words}/{words}", Line(s, PopupIndex.ResultClassic, "Score"));
        Assert.Equal("Hints used 0", Line(s, PopupIndex.ResultClassic, "Hints"));
        // With 4 seconds taken, a stored 999 gives 4, a stored 1 stays 1, and nothing stored gives
        // 4.
        int best = storedBest >= 0 && storedBest <= taken ? storedBest : taken;
        Assert.Equal($"Best time 0:{best:00}{tail}", Line(s, PopupIndex.ResultClassic, "Best"));
        Assert.Equal(best, s.Game.Prefs.GetInt(key, -1));
        Assert.Equal(beaten, s.C.LastClassicTime!.Value.Beaten);
    }

    [Fact]
    public void The_Quiz_card_gives_the_time_left_and_the_hints_of_the_run_in_the_players_language()
    {
        using var s = new GameScreenScript(g => g.Prefs.SetInt("Language", 1));
        s.Start(MenuModeButton.Quiz);
        s.PastIntro();
        s.List.BtnHint();
        s.FindNext();
        s.RunOutOfTime();
        s.Seconds(0.5f);

        Assert.Equal("남은 시간 0:00 · 찾은 단어 1/5", Line(s, PopupIndex.ResultQuiz, "Score"));
        Assert.Equal("사용한 힌트 1", Line(s, PopupIndex.ResultQuiz, "Hints"));
        // No level was cleared and nothing was stored, yet the line shows 1: the same plus-one
        // display as on the Challenge card.
        Assert.Equal("최고 기록 1", Line(s, PopupIndex.ResultQuiz, "Best"));
    }
}
