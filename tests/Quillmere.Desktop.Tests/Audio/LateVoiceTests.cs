/*
 * Builds a voice before any backend exists, does one thing to it, then starts it on a recording
 * backend and compares what arrives there with the row's expectations.
 */
using Quillmere.Desktop.Audio;
using Quillmere.Engine.Audio;

namespace Quillmere.Desktop.Tests.Audio;

/// <summary>Music asked for before the sound device is open starts as the game left it meanwhile.</summary>
public sealed class LateVoiceTests
{
    [Theory]
    [InlineData("nothing", true, false, 0.8f)]
    [InlineData("stopped", false, false, 0f)]
    [InlineData("paused", true, true, 0.8f)]
    [InlineData("paused and resumed", true, false, 0.8f)]
    [InlineData("turned down", true, false, 0.25f)]
    public void Music_started_late_keeps_what_was_done_to_it(string meanwhile, bool plays, bool paused, float volume)
    {
        var voice = new LateVoice(new AudioClip("music", "sounds/bgm.wav"), 0.8f);
        // "nothing" matches no case, so that row expects the 0.8 given to the constructor.
        switch (meanwhile)
        {
            case "stopped": voice.Stop(); break;
            case "paused": voice.Pause(); break;
            case "paused and resumed": voice.Pause(); voice.Resume(); break;
            case "turned down": voice.Volume = 0.25f; break;
        }
        var device = new RecordingAudioBackend();

        voice.Start(device);

        Assert.Equal(plays, device.Voices.Count == 1);
        // A stopped voice leaves the backend's list empty, so indexing it below would throw; that
        // row's volume of 0 is never compared.
        if (!plays)
            return;
        var played = device.Voices[0];
        Assert.Equal((true, paused, volume), (device.Played[0].Loop, played.IsPaused, played.Volume));
        // Stopping through the outer object must reach the voice the backend is now playing.
        voice.Stop();
        Assert.False(played.IsPlaying);
    }
}
