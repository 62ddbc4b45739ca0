/*
 * Plays two sessions of the same game folder against one silent server. The first is measured with
 * sound on and then switches both toggles off; the second starts from what the first stored and is
 * measured the same way. The loud first measurement gives the quiet second one its meaning, since
 * it shows that the recording works.
 */
using System.Text.Json;
using Quillmere.Desktop.Tests.Window;

namespace Quillmere.Desktop.Tests.Audio;

/// <summary>
/// The settings popup's sound and music toggles, pressed with the real mouse: what the game plays is recorded from a
/// silent sink, before and after the toggles, and again after a restart.
/// </summary>
public sealed class SoundSettingsWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    [DisplayFact]
    public void Sound_and_music_switched_off_in_the_settings_stay_off_after_a_restart()
    {
        Assert.True(NullSinkServer.IsInstalled, "pulseaudio, parec and sox are needed (scripts/packages.sh installs them).");
        using var pulse = new NullSinkServer();
        using var game = new GameProcess(display);
        game.Environment["PULSE_SERVER"] = pulse.ServerAddress;

        var first = new MenuSession(game, MenuSession.NotFirstStart, "--screen", "main");
        double before = Recorded(pulse, () => OpenAndCloseSettings(first));
        Assert.True(before > 0.005, $"Nothing is heard with sound and music on (RMS {before}).");

        first.Click("Btn_Setting", m => m.Popups.Contains(1), "the settings popup");
        // Each click is judged by the preferences file and not by the menu, so the session is
        // stopped only once both values are on disk.
        first.Click("Btn_Sound", _ => StoredInt(game, "IsSound") == 0, "sound stored off", InSettings);
        first.Click("Btn_Music", _ => StoredInt(game, "IsMusic") == 0, "music stored off", InSettings);
        first.Stop();

        // No preferences are passed here, so the session runs on those the first one stored.
        var second = new MenuSession(game, preferences: null, "--screen", "main");
        double after = Recorded(pulse, () => OpenAndCloseSettings(second));
        second.Stop();
        // Read after the second session has ended, so a restart that wrote the toggles back on
        // would fail too.
        Assert.Equal((0, 0), (StoredInt(game, "IsSound"), StoredInt(game, "IsMusic")));
        Assert.True(after < 0.001, $"The game still sounds after the restart with sound and music off (RMS {after}).");
    }

    private static bool InSettings(MenuFile.Item button) => button.Parent.Contains("Setting", StringComparison.Ordinal)
        || button.Parent.Contains("Box", StringComparison.Ordinal);

    // Button clicks are the sounds a menu makes; the music plays under them when it is on.
    private static void OpenAndCloseSettings(MenuSession s)
    {
        s.Click("Btn_Setting", m => m.Popups.Contains(1), "the settings popup");
        s.Key("Escape");
        s.Until(m => !m.Popups.Contains(1), "the settings popup closed");
        // Keeps the recording running for another 1.5 seconds, so that it holds music as well as
        // clicks.
        Thread.Sleep(1500);
    }

    private static double Recorded(NullSinkServer pulse, Action play)
    {
        // Each recording recreates the file, so the second measurement holds nothing of the first.
        // It is measured only after the stop, which waits for the copied samples.
        pulse.StartRecording();
        play();
        pulse.StopRecording();
        return pulse.RecordedRms();
    }

    /// <summary>
    /// Gives -1 for a key not stored yet and for a file that is missing or caught half written.
    /// That equals neither 0 nor 1, so a caller waiting for a value does not take it for one.
    /// </summary>
    private static int StoredInt(GameProcess game, string key)
    {
        try
        {
            using var prefs = JsonDocument.Parse(File.ReadAllText(game.PathIn("preferences.json")));
            return prefs.RootElement.GetProperty("ints").TryGetProperty(key, out var v) ? v.GetInt32() : -1;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return -1;
        }
    }
}
