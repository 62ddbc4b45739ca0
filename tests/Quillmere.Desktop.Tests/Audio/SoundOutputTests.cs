using Quillmere.Desktop.Tests.Window;

namespace Quillmere.Desktop.Tests.Audio;

/// <summary>The game's sound reaches a real audio server: recorded from a silent sink and measured.</summary>
public sealed class SoundOutputTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    [DisplayFact]
    public void The_music_plays_while_the_game_runs_and_not_when_it_is_switched_off()
    {
        Assert.True(NullSinkServer.IsInstalled || !GameProcess.InCi, "pulseaudio, parec and sox are needed (scripts/test.sh installs them).");
        if (!NullSinkServer.IsInstalled)
            return;

        double on = RecordGame(musicOn: true);
        Assert.True(on > 0.005, $"The music is not heard (RMS {on}).");
        double off = RecordGame(musicOn: false);
        Assert.True(off < 0.001, $"The music plays while it is switched off (RMS {off}).");
    }

    /// <summary>Runs the game for about three seconds at its own pace and returns the RMS of what it played.</summary>
    private double RecordGame(bool musicOn)
    {
        using var pulse = new NullSinkServer();
        using var game = new GameProcess(display);
        File.WriteAllText(game.PathIn("preferences.json"),
            $"{{\"version\":1,\"ints\":{{\"First_Start_Tutorial\":1,\"IsPushAlert\":{(musicOn ? 1 : 0)}}},\"floats\":{{}},\"strings\":{{}}}}");
        pulse.StartRecording();
        game.Environment["PULSE_SERVER"] = pulse.ServerAddress;
        game.Start();
        Thread.Sleep(3500);
        game.Stop();
        pulse.StopRecording();
        Assert.False(game.Output.Contains("[RaylibAudio] No audio device"), game.Output);
        return pulse.RecordedRms();
    }
}
