using Quillmere.Desktop.Tests.Window;

namespace Quillmere.Desktop.Tests.Audio;

/// <summary>
/// Without any sound device (the device is looked for on a worker while the window opens), the game says so once,
/// keeps the sound library's complaints out of the terminal, and plays on silently.
/// </summary>
public sealed class NoSoundDeviceTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    [DisplayFact]
    public void Without_a_device_the_board_still_starts_and_the_log_says_once_that_it_is_silent()
    {
        using var game = new GameProcess(display);
        File.WriteAllText(game.PathIn("preferences.json"), "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1}}");
        string noAlsa = game.PathIn("asound.conf");
        File.WriteAllText(noAlsa, "");
        game.Environment["ALSA_CONFIG_PATH"] = noAlsa;
        game.Environment["PULSE_SERVER"] = "unix:" + game.PathIn("no-server");
        string board = game.PathIn("board.json");

        int exit = game.Run("--category", "animal", "--language", "en", "--frames", "60", "--dump-board", board);

        Assert.True(exit == 0, game.Output);
        Assert.NotEmpty(BoardFile.TryRead(board)!.Words);
        var log = File.ReadAllLines(game.PathIn("quillmere.log"));
        Assert.Single(log, l => l.Contains("[RaylibAudio] No audio device; the game runs silently"));
        Assert.Contains(log, l => l.Contains("[DesktopHost] First frame shown"));
        Assert.DoesNotContain("ALSA lib", game.Output);
    }
}
