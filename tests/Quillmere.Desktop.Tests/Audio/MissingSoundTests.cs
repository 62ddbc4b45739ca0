/*
 * Runs a private copy of the game with one sound file deleted against a silent audio server, then
 * reads the log and the stored preferences the run leaves behind. The copy, its missing file and
 * the preferences must all be in place before the run starts.
 */
using Quillmere.Desktop.Tests.Window;

namespace Quillmere.Desktop.Tests.Audio;

/// <summary>A copy of the game without the found-word sound, played by itself: the missing file is reported once.</summary>
public sealed class MissingSoundTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    [DisplayFact]
    public void A_missing_effect_is_warned_about_once_however_often_it_plays()
    {
        Assert.True(NullSinkServer.IsInstalled, "pulseaudio, parec and sox are needed (scripts/packages.sh installs them).");
        using var pulse = new NullSinkServer();
        using var game = new GameProcess(display);
        // The file is deleted from a copy in this game's own data folder, so the assets other
        // tests read stay whole.
        string copy = Path.Combine(game.DataFolder, "game");
        GameCopy.Make(copy);
        File.Delete(Path.Combine(copy, "assets", "sounds", "game_0.wav"));
        game.Assembly = Path.Combine(copy, "Quillmere.Desktop.dll");
        game.Environment["PULSE_SERVER"] = pulse.ServerAddress;
        File.WriteAllText(game.PathIn("preferences.json"), "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1}}");

        int exit = game.Run("--soak", "20");

        Assert.True(exit == 0, game.Output);
        Assert.DoesNotContain("[RaylibAudio] No audio device", game.Output);
        string log = File.ReadAllText(game.PathIn("quillmere.log"));
        // The self-player clears boards, so the found-word sound was asked for many times.
        using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(game.PathIn("preferences.json")));
        // With fewer than two cleared boards, a single warning would say little about repeated
        // plays.
        Assert.True(prefs.RootElement.GetProperty("ints").GetProperty("GamePlayTotal").GetInt32() >= 2, "no board was cleared");
        // Single fails on no warning as well as on a second one.
        Assert.Single(log.Split('\n'), l => l.Contains("[RaylibAudio] Sound file not found: sounds/game_0.wav"));
    }
}
