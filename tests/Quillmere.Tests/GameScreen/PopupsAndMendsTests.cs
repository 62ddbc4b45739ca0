/*
 * Exercises the popups and the game screen's recovery from failed boards, lost focus and
 * unavailable services. Each test builds a script, reaches a state through real clicks, key
 * presses or focus changes, and lets game time pass so that fades and zooms finish before the next
 * click. Results are read from the controller, the preferences, the recorded audio and the
 * recorded system services. Failed boards are provoked by putting Unbuildable in the first row of
 * a ladder before the mode starts.
 */
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Platform;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Services;

namespace Quillmere.Tests.GameScreen;

/// <summary>The settings, pause, review and help popups, and the faults the game screen mends.</summary>
public sealed class PopupsAndMendsTests
{
    /// <summary>A ladder row the generator refuses: its board has no size.</summary>
    private static readonly DifficultyInfo Unbuildable = new() { difficultyName = "broken", boardRowSize = -3, boardColumnSize = -3, maxWords = 3, maxWordLength = 8, timedModeStartTime = 20 };

    /// <summary>
    /// Finds a direct child of the popup's inner box, so a button nested deeper is not found.
    /// </summary>
    private static SceneObject Toggle(GameScreenScript s, PopupIndex popup, string name) => s.Popup(popup).FindDeep("InBox")!.FindChild(name)!;

    [Fact]
    public void The_sound_toggle_mutes_both_players_before_its_click_and_survives_a_restart()
    {
        // Both games use this folder, which is what carries the choices over the restart.
        string folder = Directory.CreateTempSubdirectory("quillmere-restart-").FullName;
        using (var s = new GameScreenScript(folder: folder))
        {
            s.Screens.PopupOpen(PopupIndex.Settings);
            s.Seconds(0.5f);
            var sound = Toggle(s, PopupIndex.Settings, "Btn_Sound");
            Assert.True(sound.FindChild("On")!.ActiveSelf);
            // Marks the end of the sounds played so far, so the search below sees only what the
            // click caused.
            int before = s.Game.Audio.Played.Count;

            s.Click(sound);
            Assert.False(sound.FindChild("On")!.ActiveSelf);
            Assert.True(sound.FindChild("Off")!.ActiveSelf);
            // The click sound must exist and be silent. Were it played before the mute took
            // effect, it would carry an audible volume.
            var click = s.Game.Audio.Played.Skip(before).Single(p => p.Clip.Name == "system0");
            Assert.Equal(0f, click.Volume);
            Assert.Equal(0f, Quillmere.Services.EffectSound_ing.Instance!.audioSound!.Volume);

            var music = Toggle(s, PopupIndex.Settings, "Btn_Music");
            s.Click(music);
            Assert.Equal(0, s.Game.Prefs.GetInt("IsMusic", 1));
            Assert.Equal(0f, Quillmere.Services.EffectSound.Instance!.MusicBG!.Volume);
            // Preferences are written out before the block disposes the game, so the second one
            // finds them in the folder.
            s.Game.Prefs.Flush();
            s.Game.Host.Scene.Preferences.Save();
        }

        // This game runs on the bare fixture, so it must be created and stepped by hand before its
        // settings can be read.
        using var again = new Tests.Game.GameFixture(folder);
        again.Create();
        again.Host.Step();
        // Reminders were not touched in the first run and stay on, which shows that the two stored
        // zeros belong to their own keys.
        Assert.Equal((0, 0, 1), (again.Controller.IsSound, again.Controller.IsMusic, again.Controller.IsPushAlert));
        again.Screens.PopupOpen(PopupIndex.Pause);
        again.Host.Step();
        var box = again.Screens.returnPopOBJ(PopupIndex.Pause)!.FindDeep("InBox")!;
        Assert.True(again.Screens.IsPopupOpen(PopupIndex.Pause), "pause open");
        Assert.True(box.ActiveInHierarchy, "box active");
        Assert.False(box.FindChild("Btn_Sound")!.FindChild("On")!.ActiveSelf, "on hidden");
        Assert.True(box.FindChild("Btn_Sound")!.FindChild("Off")!.ActiveSelf);
        Assert.True(box.FindChild("Btn_Music")!.FindChild("Off")!.ActiveSelf);
        Assert.True(box.FindChild("Btn_Push")!.FindChild("On")!.ActiveSelf);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Escape_on_a_running_puzzle_pauses_it_and_the_close_button_resumes_it()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Challenge);
        s.PastIntro();
        s.Game.Host.Pointer.PressBack();
        s.Step();
        Assert.True(s.IsOpen(PopupIndex.Pause));
        Assert.True(s.C.IsPause);
        // Taken once the pause is in force. The later comparison is exact because a paused clock
        // loses nothing, however small.
        float held = s.C.TimeLeft;
        s.Seconds(1);
        Assert.Equal(held, s.C.TimeLeft);
        // The timed-play sound is paused, not stopped, so its voice remains in the list.
        Assert.Contains(s.Game.Audio.Voices, v => v.Clip.Name == "ing0" && v.IsPaused);

        s.Click(s.Popup(PopupIndex.Pause).FindDeep("Btn_Close")!);
        s.Seconds(0.5f);
        Assert.False(s.IsOpen(PopupIndex.Pause));
        Assert.False(s.C.IsPause);
        // The first wait lets the popup close; this one gives the resumed clock time to fall below
        // the held value.
        s.Seconds(0.5f);
        Assert.True(s.C.TimeLeft < held);
    }

    [Fact]
    public void The_pause_popups_way_home_stops_the_timed_play_sound()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Quiz);
        s.PastIntro();
        s.Screen.OnClick_Pause();
        s.Seconds(0.5f);
        s.Click(s.Popup(PopupIndex.Pause).FindDeep("Btn_Confirm")!);
        s.Seconds(1);
        Assert.Equal(UIScreenController.HomeScreenId, s.Screens.CurrentScreenId);
        Assert.False(s.IsOpen(PopupIndex.Pause));
        // The voice may still be listed after it stops, so only one that is playing counts as a
        // failure.
        Assert.DoesNotContain(s.Game.Audio.Voices, v => v.Clip.Name == "ing0" && v.IsPlaying);
    }

    /// <summary>
    /// The popup closes in both cases. Online, one page is opened and the flag becomes 1; offline,
    /// nothing is opened, the flag stays 0 and a toast reports the missing network.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Review_yes_counts_as_answered_only_when_the_store_page_opened(bool online, int flag)
    {
        using var s = new GameScreenScript(g => g.Device.SetNetworkReachable(online));
        s.Screens.PopupOpen(PopupIndex.Review);
        s.Seconds(0.5f);
        s.Click(s.Popup(PopupIndex.Review).FindDeep("Btn_Yes")!);
        s.Seconds(0.5f);
        Assert.False(s.IsOpen(PopupIndex.Review));
        Assert.Equal(flag, s.Game.Prefs.GetInt("Open_Review_Flag", 0));
        var opened = ((RecordingSystemServices)s.Game.Host.Scene.SystemServices).OpenedUrls;
        // Comparing the whole list also catches a page opened twice or one opened while offline.
        Assert.Equal(online ? new[] { StoreLinks.Listing } : Array.Empty<string>(), opened);
        Assert.Equal(online ? null : "Unconnected to the network.", Global.Instance!.toastString);
    }

    [Fact]
    public void Review_yes_with_no_program_to_open_the_page_leaves_the_prompt_unanswered()
    {
        // Opening the page can fail for want of a program as well as of a network, and the flag
        // must depend on the outcome of the attempt.
        using var s = new GameScreenScript();
        ((RecordingSystemServices)s.Game.Host.Scene.SystemServices).HasOpener = false;
        s.Screens.PopupOpen(PopupIndex.Review);
        s.Seconds(0.5f);
        s.Click(s.Popup(PopupIndex.Review).FindDeep("Btn_Yes")!);
        s.Seconds(0.5f);
        Assert.False(s.IsOpen(PopupIndex.Review));
        Assert.Equal(0, s.Game.Prefs.GetInt("Open_Review_Flag", 0));
    }

    /// <summary>
    /// The number is both the stored language and the index into the help texts.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_help_text_is_shown_whole_in_each_language_and_scrolls(int language)
    {
        using var s = new GameScreenScript(g => g.Prefs.SetInt("Language", language));
        s.Screens.PopupOpen(PopupIndex.Settings);
        s.Seconds(0.5f);
        s.Click(s.Popup(PopupIndex.Settings).FindDeep("Btn_Help")!);
        s.Seconds(0.5f);
        Assert.True(s.IsOpen(PopupIndex.Help));
        var view = s.Popup(PopupIndex.Help).FindDeep("Scroll")!.GetComponent<ScrollView>()!;
        var text = view.Content!.Owner.GetComponent<Text>()!;
        Assert.Equal(UITexts.Text_PopHelp_Contents[language], text.Value);
        // The text must be taller than its view; otherwise there would be nothing to scroll and
        // the position below could not rise above 0.
        Assert.True(view.Content.Size.Y > view.Rect.Size.Y);
        view.ScrollBy(200);
        Assert.True(view.NormalizedPosition > 0);
    }

    [Fact]
    public void A_ladder_level_whose_board_cannot_be_made_offers_a_retry_and_lifts_the_pause()
    {
        using var s = new GameScreenScript();
        // Kept so that the ladder can be mended before the retry.
        var row = s.C.DifficultyInfos_Challenge[0];
        s.C.DifficultyInfos_Challenge[0] = Unbuildable;
        s.Start(MenuModeButton.Challenge);
        s.Step();
        // No board is active after the failure, yet the pause must be lifted and the ready popup
        // hidden, leaving the failure panel in front of the player.
        Assert.Equal(BoardState.None, s.C.ActiveBoardState);
        Assert.False(s.C.IsPause);
        var panel = s.Screen.boardFailedPanel!;
        Assert.True(panel.ActiveSelf);
        Assert.Equal("This board could not be made.", s.Text(panel, "Message"));
        Assert.False(s.Screen.popup_Ready!.ActiveSelf);

        // Both the ladder's row and the selected difficulty are replaced, so the retry has no
        // broken row left to build from.
        s.C.DifficultyInfos_Challenge[0] = row;
        s.C.SelectedDifficulty = row;
        // The game screen's zoom has to finish before the retry button can be clicked.
        s.Seconds(0.7f);
        s.Click(panel.FindDeep("Btn_Retry")!);
        s.Game.WaitForBoard();
        Assert.Equal(BoardState.BoardActive, s.C.ActiveBoardState);
        Assert.False(panel.ActiveSelf);
        // A new board starts paused until its intro has run, so a pause here is the normal start
        // and not a leftover of the failure.
        Assert.True(s.C.IsPause);
        s.PastIntro();
    }

    [Fact]
    public void The_failure_panels_menu_button_leaves_for_the_main_menu()
    {
        using var s = new GameScreenScript();
        // Must be in place before Start, which builds the board from the first row.
        s.C.DifficultyInfos_Quiz[0] = Unbuildable;
        s.Start(MenuModeButton.Quiz);
        // The game screen has zoomed in before the player can reach the panel.
        s.Seconds(0.7f);
        Assert.True(s.Screen.boardFailedPanel!.ActiveSelf);
        s.Click(s.Screen.boardFailedPanel.FindDeep("Btn_Menu")!);
        s.Seconds(1);
        Assert.Equal(UIScreenController.MainScreenId, s.Screens.CurrentScreenId);
        Assert.False(s.Screen.boardFailedPanel.ActiveSelf);
    }

    [Fact]
    public void Losing_the_focus_pauses_a_running_timed_puzzle_and_stops_its_clock()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Challenge);
        s.PastIntro();
        // Losing the focus takes effect at the next step, which copies it to the scene and opens
        // the pause popup.
        s.Game.Host.Pointer.HasFocus = false;
        s.Step();
        Assert.False(s.Game.Host.Scene.HasFocus);
        Assert.True(s.IsOpen(PopupIndex.Pause));
        float held = s.C.TimeLeft;
        // Two seconds would clearly lower a running clock, so an equal value shows that it stands
        // still.
        s.Seconds(2);
        Assert.Equal(held, s.C.TimeLeft);
    }

    [Fact]
    public void Focus_lost_during_the_intro_holds_the_clock_and_pauses_on_return()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Quiz);
        // Half a second is still inside the intro, where the clock has not begun to run.
        s.Seconds(0.5f);
        s.Game.Host.Pointer.HasFocus = false;
        s.Seconds(3);
        // While the focus is away the intro neither pauses the game nor opens the popup, and the
        // clock still holds its full starting time after three seconds.
        Assert.False(s.C.IsPause);
        float start = s.C.ActiveDifficulty!.timedModeStartTime;
        Assert.Equal(start, s.C.TimeLeft);
        Assert.False(s.IsOpen(PopupIndex.Pause));

        s.Game.Host.Pointer.HasFocus = true;
        // One step after the focus returns the pause popup is open, before any play time has been
        // used.
        s.Step();
        Assert.True(s.IsOpen(PopupIndex.Pause));
        Assert.Equal(start, s.C.TimeLeft);
    }

    [Fact]
    public void The_settings_statistics_button_opens_the_statistics()
    {
        using var s = new GameScreenScript();
        s.Screens.PopupOpen(PopupIndex.Settings);
        s.Seconds(0.5f);
        // Checked before the click, so the open state afterwards can only come from the button.
        Assert.False(Global.Instance!.statisticsPopup!.IsOpen);
        s.Click(s.Popup(PopupIndex.Settings).FindDeep("Btn_Stats")!);
        Assert.True(Global.Instance.statisticsPopup.IsOpen);
    }

    [Fact]
    public void The_result_panels_rate_and_share_buttons_reach_the_store_and_the_clipboard()
    {
        // Each opening of the result popup counts a game: from 8, the first opening is the ninth
        // and shows the default panel, and the second is the tenth.
        using var s = new GameScreenScript(g => g.Prefs.SetInt("gameSesss", 8));
        var services = (RecordingSystemServices)s.Game.Host.Scene.SystemServices;
        var content = s.Popup(PopupIndex.ResultClassic).FindDeep("def_c")!;
        s.Screens.PopupOpen(PopupIndex.ResultClassic);
        s.Seconds(0.5f);
        Assert.True(content.FindChild("default")!.ActiveSelf);
        s.Click(content.FindChild("default")!.FindChild("Btn_Rate")!);
        Assert.Equal(new[] { StoreLinks.Listing }, services.OpenedUrls);

        // The tenth game shows the share panel, whose button copies the invitation.
        s.Screens.PopupClose(PopupIndex.ResultClassic);
        s.Seconds(0.5f);
        s.Screens.PopupOpen(PopupIndex.ResultClassic);
        s.Seconds(0.5f);
        Assert.True(content.FindChild("share (1)")!.ActiveSelf);
        s.Click(content.FindChild("share (1)")!.FindChild("Btn_Share")!);
        // Only the start of the message is compared, so the text after the prefix is left open.
        Assert.StartsWith(ShareButtonScript.MessagePrefix, services.ClipboardText);
    }

    [Theory]
    [InlineData(1, "다시 시도", "메뉴")]
    [InlineData(2, "もう一度", "メニュー")]
    public void The_game_screens_own_buttons_speak_the_players_language(int language, string retry, string menu)
    {
        using var s = new GameScreenScript(g => g.Prefs.SetInt("Language", language));
        // The failure panel is the place where these buttons appear, so a broken first row brings
        // them up at once.
        s.C.DifficultyInfos_Quiz[0] = Unbuildable;
        s.Start(MenuModeButton.Quiz);
        s.Step();
        var panel = s.Screen.boardFailedPanel!;
        Assert.Equal(retry, s.Text(panel.FindDeep("Btn_Retry")!, "Text"));
        Assert.Equal(menu, s.Text(panel.FindDeep("Btn_Menu")!, "Text"));
        var label = panel.FindDeep("Btn_Menu")!.FindChild("Text")!.GetComponent<Text>()!;
        // Japanese text needs its own font, while Korean is expected to use the default one.
        Assert.Same(language == 2 ? Quillmere.SceneSetup.GameFonts.Japanese : Quillmere.SceneSetup.GameFonts.Default, label.Font);
    }
}
