using Quillmere.Engine.Audio;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Services;

namespace Quillmere.Tests.GameScreen;

/// <summary>The sound of running timed play goes quiet under the popups that pause the game and comes back after them.</summary>
public sealed class TimedPlaySoundTests
{
    [Theory]
    [InlineData("back key", PopupIndex.Pause, "Btn_Close")]
    [InlineData("pause button", PopupIndex.Pause, "Btn_Close")]
    [InlineData("hint button with no hint left", PopupIndex.MoreHints, "Btn_No")]
    [InlineData("hint button with no hint left", PopupIndex.MoreHints, "Btn_Yes")]
    public void The_timed_play_sound_pauses_under_a_pausing_popup_and_plays_on_once_it_closes(string opener, int popup, string closer)
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Quiz);
        s.PastIntro();
        var player = EffectSound_ing.Instance!.audioSound!;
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

    private static List<RecordingAudioBackend.Voice> TimedPlayVoices(GameScreenScript s) =>
        s.Game.Audio.Voices.Where(v => v.Clip.Name == "ing0").ToList();
}
