/*
 * Checks that the ing0 sound follows the pausing and resuming of a ladder board. One test opens a
 * pausing popup and closes it again; the other leaves a board through the pause popup, continues
 * it from the card and resumes it. The helpers read two records of the script's game:
 * TimedPlayStarts counts the starts in Played, and TimedPlayVoices lists the backend's voices with
 * their paused state. Together they tell a resumed sound, which leaves the count alone, from one
 * started anew.
 */
using Quillmere.Engine.Audio;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Services;

namespace Quillmere.Tests.GameScreen;

/// <summary>The sound of running timed play goes quiet under the popups that pause the game and comes back after them.</summary>
public sealed class TimedPlaySoundTests
{
    /// <summary>
    /// The opener text selects the switch branch below, and any text other than the first two falls
    /// to the hint branch. The hint popup is closed by either answer, and the sound must come back
    /// after both.
    /// </summary>
    [Theory]
    [InlineData("back key", PopupIndex.Pause, "Btn_Close")]
    [InlineData("pause button", PopupIndex.Pause, "Btn_Close")]
    [InlineData("hint button with no hint left", PopupIndex.MoreHints, "Btn_No")]
    [InlineData("hint button with no hint left", PopupIndex.MoreHints, "Btn_Yes")]
    public void The_timed_play_sound_pauses_under_a_pausing_popup_and_plays_on_once_it_closes(string opener, PopupIndex popup, string closer)
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Quiz);
        s.PastIntro();
        var player = EffectSound_ing.Instance!.audioSound!;
        // At least one unpaused voice must exist here, because the Assert.All checks further down
        // would pass on an empty list.
        Assert.Contains(TimedPlayVoices(s), v => !v.IsPaused);
        Assert.False(player.IsPaused);

        switch (opener)
        {
            case "back key":
                s.Game.Host.Pointer.PressBack();
                s.Step();
                break;
            case "pause button":
                s.Click(s.Screens.returnOBJ(ScreenIndex.Game)!.FindChild("Btn_Pause")!);
                break;
            default:
                // With no hint left, the hint button opens the MoreHints popup.
                s.C.Quiz_Hint_Count = 0;
                s.Click(s.List.UI_Quiz!.FindDeep("Btn_Hint")!);
                break;
        }
        Assert.True(s.IsOpen(popup));
        Assert.True(player.IsPaused);
        Assert.All(TimedPlayVoices(s), v => Assert.True(v.IsPaused));
        s.Seconds(0.5f);

        s.Click(s.Popup(popup).FindDeep(closer)!);
        Assert.True(s.Until(() => !s.IsOpen(popup), 60));

        Assert.False(s.C.IsPause);
        Assert.False(player.IsPaused);
        Assert.All(TimedPlayVoices(s), v => Assert.False(v.IsPaused));
    }

    /// <summary>
    /// A ladder board continued from the continue card waits in the pause popup, with no intro this time:
    /// closing the popup must start the timed-play sound, as the intro does on a fresh board.
    /// </summary>
    [Theory]
    [InlineData(MenuModeButton.Challenge, false)]
    [InlineData(MenuModeButton.Quiz, false)]
    [InlineData(MenuModeButton.Challenge, true)]
    [InlineData(MenuModeButton.Quiz, true)]
    public void A_ladder_board_continued_from_the_card_plays_the_timed_play_sound_once_resumed(MenuModeButton menuButton, bool afterRestart)
    {
        // Both scripts use this folder, so what the first one stored is there for the second after
        // a restart.
        string folder = Directory.CreateTempSubdirectory("quillmere-ing-").FullName;
        // Holds the script still to be disposed. It is null between the disposal of the first and
        // the creation of the second, so a failing constructor does not make the finally block
        // dispose the first twice.
        GameScreenScript? live = null;
        try
        {
            var first = live = new GameScreenScript(folder: folder);
            first.Start(menuButton);
            first.PastIntro();
            first.FindNext();
            first.Seconds(0.5f);
            // The player pauses and leaves for the home screen, which stops the sound.
            first.Screen.OnClick_Pause();
            first.Step();
            first.Click(first.Popup(PopupIndex.Pause).FindDeep("Btn_Main")!);
            Assert.True(first.Until(() => !first.Screens.IsMoving && first.Screens.CurrentScreenId != UIScreenController.GameScreenId, 120));
            var s = first;
            if (afterRestart)
            {
                first.Dispose();
                live = null;
                s = live = new GameScreenScript(folder: folder);
            }

            var menu = (UIScreenMain)s.Screens.GetScreenInfo(UIScreenMain.ScreenId)!;
            // The screen with the continue card is reached by a direct move, and OnShowing is
            // called by hand; the card must be active before its button handler is used.
            s.Screens.MoveScreen(ScreenIndex.Home, s.Screens.IndexOf(menu));
            menu.OnShowing("");
            s.Seconds(1);
            Assert.True(menu.continueContent!.ActiveSelf);
            menu.OnContinueButtonClicked();
            s.Seconds(1);
            Assert.True(s.IsOpen(PopupIndex.Pause));
            // Without a restart this count already includes the start after the first intro, so
            // only the increase is compared.
            int started = TimedPlayStarts(s);

            s.Click(s.Popup(PopupIndex.Pause).FindDeep("Btn_Close")!);
            Assert.True(s.Until(() => !s.IsOpen(PopupIndex.Pause), 60));

            Assert.False(s.C.IsPause);
            Assert.Equal(started + 1, TimedPlayStarts(s));
            // Only the last voice is checked, taken as the one just started, since voices from
            // before the board was left may still be listed.
            Assert.False(TimedPlayVoices(s)[^1].IsPaused);
            // Another pause and resume plays the same sound on; it does not start a second one.
            s.Screen.OnClick_Pause();
            s.Step();
            s.Seconds(0.5f);
            Assert.True(TimedPlayVoices(s)[^1].IsPaused);
            s.Click(s.Popup(PopupIndex.Pause).FindDeep("Btn_Close")!);
            Assert.True(s.Until(() => !s.IsOpen(PopupIndex.Pause), 60));
            Assert.Equal(started + 1, TimedPlayStarts(s));
            Assert.False(TimedPlayVoices(s)[^1].IsPaused);
        }
        finally
        {
            live?.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int TimedPlayStarts(GameScreenScript s) => s.Game.Played.Count(n => n == "ing0");

    /// <summary>
    /// Queries the backend afresh on each call, so calls before and after a click see different
    /// states.
    /// </summary>
    private static List<RecordingAudioBackend.Voice> TimedPlayVoices(GameScreenScript s) =>
        s.Game.Audio.Voices.Where(v => v.Clip.Name == "ing0").ToList();
}
