/*
 * Plays boards through GameScreenScript and checks what follows their end: the result popup of the
 * untimed modes and the tutorial, the level-up of the two ladder modes, and the result when a
 * ladder's time runs out. Each test builds its own script, starts a mode and then advances it by
 * Step, Seconds or Until, so the waits add up and their order matters. Ladder tests call PastIntro
 * before they play, because the intro holds the clock. Sounds are checked by noting Played.Count
 * before an action and reading only what was played since.
 */
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Screens;

namespace Quillmere.Tests.GameScreen;

/// <summary>What the game screen does at each board state in each mode, played through the real controller.</summary>
public sealed class ResultsByModeTests
{
    [Theory]
    [InlineData(MenuModeButton.Classic, PopupIndex.ResultClassic, "game4")]
    [InlineData(MenuModeButton.QuickStart, PopupIndex.ResultClassic, "game4")]
    [InlineData(MenuModeButton.Tutorial, PopupIndex.TutorialDone, "game5")]
    public void A_cleared_board_plays_its_ending_then_opens_its_mode_result_with_its_sound(MenuModeButton mode, PopupIndex popup, string sound)
    {
        using var s = new GameScreenScript();
        s.Start(mode);
        // Only Quick Start needs this wait. It asks for the mode name as well as the state, so an
        // active board of another mode cannot end it early.
        if (mode == MenuModeButton.QuickStart)
            Assert.True(s.Until(() => s.C.ActiveBoardState == BoardState.BoardActive && s.C.ActiveMode?.modeName == ModeNames.Quick, 600));
        s.Seconds(0.5f);
        // With the overlay off and the popup closed here, the popup found open later must come
        // from clearing the board.
        Assert.False(s.Screen.loadingObject!.ActiveSelf);
        Assert.False(s.IsOpen(popup));
        int before = s.Game.Played.Count;

        s.FindAll();
        s.Step();

        // The last word's bar, its label and the celebration play first, with nothing over them.
        Assert.Equal(BoardState.Completed, s.C.ActiveBoardState);
        Assert.Contains(sound, s.PlayedSince(before));
        Assert.True(s.Screen.celebration!.IsPlaying);
        // The two waits bracket the opening: still closed after 1.0 s, open after 1.4 s.
        s.Seconds(1.0f);
        Assert.False(s.IsOpen(popup));
        s.Seconds(0.4f);
        Assert.True(s.IsOpen(popup));
        s.Seconds(1);
        Assert.False(s.Screen.celebration.IsPlaying);
    }

    [Fact]
    public void The_Classic_result_names_the_category_and_difficulty_that_were_cleared()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Classic);
        s.FindAll();
        s.Seconds(1.5f);

        Assert.True(s.IsOpen(PopupIndex.ResultClassic));
        var content = s.Popup(PopupIndex.ResultClassic).FindDeep("def_c")!;
        // The category is compared with its English name, so the test relies on the script running
        // in English.
        Assert.Equal(s.C.ActiveCategory!.categoryName_ENG, content.FindChild("Title_Level")!.GetComponent<Text>()!.Value);
        // The test picks no difficulty itself, so NORMAL is what Start leaves selected.
        // Upper-casing makes the check independent of the label's letter case.
        Assert.Equal("NORMAL", content.FindChild("Highscore")!.GetComponent<Text>()!.Value.ToUpperInvariant());
    }

    [Fact]
    public void While_a_board_is_generated_the_overlay_is_in_the_panel_reset_and_the_result_closed()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Classic);
        s.FindAll();
        s.Seconds(1.5f);
        Assert.True(s.IsOpen(PopupIndex.ResultClassic));

        s.Screen.OnNewGameButtonClicked(PopupIndex.ResultClassic);
        // Generating is a passing state, so the overlay and the hidden Classic panel are checked
        // here, before WaitForBoard runs past it.
        Assert.True(s.Until(() => s.C.ActiveBoardState == BoardState.Generating, 120));
        Assert.True(s.Screen.loadingObject!.ActiveSelf);
        Assert.False(s.List.UI_Classic!.ActiveSelf);

        s.Game.WaitForBoard();
        s.Seconds(0.5f);
        Assert.Equal(BoardState.BoardActive, s.C.ActiveBoardState);
        Assert.False(s.IsOpen(PopupIndex.ResultClassic));
        Assert.False(s.Screen.loadingObject.ActiveSelf);
        Assert.True(s.List.UI_Classic.ActiveSelf);
    }

    [Fact]
    public void The_ready_go_intro_holds_the_clock_for_2_1_seconds_then_starts_the_timed_play_sound()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Challenge);
        int before = s.Game.Played.Count;
        float start = s.C.TimeLeft;
        Assert.True(s.Screen.popup_Ready!.ActiveSelf);

        // The waits add up to 1.45, 1.55, 2.05 and 2.15 s. The go sound must fall between the
        // first two, and the release of the clock between the last two.
        s.Seconds(1.45f);
        Assert.DoesNotContain("game2", s.PlayedSince(before));
        s.Seconds(0.1f);
        Assert.Contains("game2", s.PlayedSince(before));
        Assert.False(s.Screen.popup_Ready.FindChild("Text_Ready")!.ActiveSelf);
        s.Seconds(0.5f);
        Assert.True(s.C.IsPause);
        // Exact equality is meant: no time at all may be taken off while the intro holds the
        // clock.
        Assert.Equal(start, s.C.TimeLeft);
        Assert.DoesNotContain("ing0", s.PlayedSince(before));

        s.Seconds(0.1f);
        Assert.False(s.C.IsPause);
        Assert.False(s.Screen.popup_Ready.ActiveSelf);
        Assert.Contains("ing0", s.PlayedSince(before));
        s.Seconds(1);
        // One second has been stepped since the release was seen, so at least 0.8 s must be gone;
        // the rest is tolerance.
        Assert.True(s.C.TimeLeft < start - 0.8f);
    }

    [Theory]
    [InlineData(MenuModeButton.Challenge)]
    [InlineData(MenuModeButton.Quiz)]
    public void A_cleared_ladder_level_shows_the_level_up_and_starts_the_next_level_at_1_5_seconds(MenuModeButton mode)
    {
        using var s = new GameScreenScript();
        s.Start(mode);
        s.PastIntro();
        int before = s.Game.Played.Count;
        var panel = s.Screen.popup_levelup!;
        var group = panel.GetComponent<CanvasGroup>()!;

        s.FindAll();
        Assert.Equal(BoardState.Completed, s.C.ActiveBoardState);
        Assert.True(s.C.IsPause);
        Assert.Contains("game6", s.PlayedSince(before));
        s.Step();
        Assert.True(panel.ActiveSelf);
        // At 0.25 s the panel must be partly faded in, and at 0.6 s fully opaque with the level
        // not yet raised.
        s.Seconds(0.25f);
        Assert.InRange(group.Alpha, 0.2f, 0.95f);
        s.Seconds(0.35f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(0, mode == MenuModeButton.Challenge ? s.C.Challenge_Level : s.C.Quiz_Level);

        // This brings the total to 1.55 s, just past the 1.5 s switch: the level is now 1 while
        // the panel still shows. By 2.05 s the panel is gone.
        s.Seconds(0.95f);
        Assert.Equal(1, mode == MenuModeButton.Challenge ? s.C.Challenge_Level : s.C.Quiz_Level);
        Assert.True(panel.ActiveSelf);
        s.Seconds(0.5f);
        Assert.False(panel.ActiveSelf);

        s.Game.WaitForBoard();
        Assert.Equal(BoardState.BoardActive, s.C.ActiveBoardState);
        // The next level's board is active but paused again, so the intro has to be passed once
        // more.
        Assert.True(s.C.IsPause);
        s.PastIntro();
        string level = s.Text(mode == MenuModeButton.Challenge ? s.List.UI_Challenge! : s.List.UI_Quiz!, "CurrentLevel");
        // Levels count from zero and are shown from one, so level 1 reads ROUND 2 or Lv.2.
        Assert.Equal(mode == MenuModeButton.Challenge ? "ROUND 2" : "Lv.2", level);
    }

    /// <summary>
    /// The Challenge case ends on level 3 with 5 stored: it shows Round 4, claims no record and
    /// keeps 5. The Quiz case ends on level 2 with nothing stored: it shows Level 3, claims a
    /// record and stores 2.
    /// </summary>
    [Theory]
    [InlineData(MenuModeButton.Challenge, "ChallengeModeLevel", 3, 5, "game5", "Round 4", "", 5)]
    [InlineData(MenuModeButton.Quiz, "QuizModeLevel", 2, -1, "game4", "Level 3", "NEW RECORD!", 2)]
    public void Time_up_on_a_ladder_shows_the_round_and_keeps_the_best_level(MenuModeButton mode, string key, int level, int stored, string second, string round, string record, int kept)
    {
        using var s = new GameScreenScript(g =>
        {
            // A negative value leaves the key unwritten, which gives the case of a player without
            // a best level.
            if (stored >= 0)
                g.Prefs.SetInt(key, stored);
        });
        s.Start(mode);
        s.PastIntro();
        // Setting the level directly spares playing the boards below it.
        if (mode == MenuModeButton.Challenge)
            s.C.Challenge_Level = level;
        else
            s.C.Quiz_Level = level;
        int before = s.Game.Played.Count;

        s.RunOutOfTime();
        s.Step();

        var played = s.PlayedSince(before);
        int three = played.IndexOf("game3");
        // Without this check a missing game3 would give index -1, and the next line would compare
        // the first sound played instead.
        Assert.True(three >= 0);
        Assert.Equal(second, played[three + 1]);
        PopupIndex popup = mode == MenuModeButton.Challenge ? PopupIndex.ResultChallenge : PopupIndex.ResultQuiz;
        Assert.True(s.IsOpen(popup));
        var content = s.Popup(popup).FindDeep("def_c")!;
        Assert.Equal(round, s.Text(content, "Title_Level"));
        Assert.Equal(record, content.FindChild("Highscore")!.GetComponent<Text>()!.Value);
        // The default of 0 differs from both expected values, so a missing key fails the test.
        Assert.Equal(kept, s.Game.Prefs.GetInt(key, 0));
    }

    [Fact]
    public void New_game_on_the_Challenge_result_starts_a_fresh_run_and_the_menu_button_leaves_for_the_main_menu()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Challenge);
        s.PastIntro();
        s.RunOutOfTime();
        s.Seconds(0.5f);
        Assert.True(s.IsOpen(PopupIndex.ResultChallenge));
        // Read after the first run has ended, so the increase of one belongs to the new run alone.
        int plays = s.Game.Prefs.GetInt("GamePlayTotal", 0);

        s.Click(s.Popup(PopupIndex.ResultChallenge).FindDeep("Btn_NewGame")!);
        s.Game.WaitForBoard();
        s.Seconds(0.5f);
        Assert.False(s.IsOpen(PopupIndex.ResultChallenge));
        Assert.Equal(plays + 1, s.Game.Prefs.GetInt("GamePlayTotal", 0));
        Assert.Equal(0, s.C.Challenge_Level);

        s.PastIntro();
        // New game closed the result, so a second run must end before its menu button can be
        // pressed.
        s.RunOutOfTime();
        s.Seconds(0.5f);
        s.Click(s.Popup(PopupIndex.ResultChallenge).FindDeep("Btn_Menu")!);
        s.Seconds(1);
        Assert.Equal(UIScreenController.MainScreenId, s.Screens.CurrentScreenId);
        Assert.False(s.IsOpen(PopupIndex.ResultChallenge));
    }
}
