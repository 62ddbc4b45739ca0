/*
 * Drives an audio source against a recording backend, so no sound device is needed. The backend
 * lists what it was asked to play in Played and exposes the resulting Voices, on which the tests
 * read volume, pause and playing state. Setup gives the scene its backend before it creates the
 * source.
 */
using Quillmere.Engine.Audio;
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip Music = new("bgm", "sounds/bgm.ogg");
    private static readonly AudioClip Pop = new("pop", "sounds/pop.wav");

    private static (HeadlessHost Host, RecordingAudioBackend Backend, AudioSource Source) Setup()
    {
        var host = new HeadlessHost();
        var backend = new RecordingAudioBackend();
        host.Scene.Audio = backend;
        var source = new SceneObject("Sound", host.Scene).AddComponent<AudioSource>();
        return (host, backend, source);
    }

    [Fact]
    public void The_main_clip_plays_loops_pauses_and_stops()
    {
        var (_, backend, source) = Setup();
        source.Clip = Music;
        source.Loop = true;
        source.Volume = 0.5f;

        source.Play();
        Assert.Equal((Music, 0.5f, true), backend.Played.Single());
        Assert.True(source.IsPlaying);
        source.Pause();
        Assert.True(source.IsPaused);
        Assert.True(backend.Voices[0].IsPaused);
        source.UnPause();
        Assert.False(backend.Voices[0].IsPaused);
        source.Volume = 2f;
        // Volumes are limited to 1, so 2 reaches the voice as 1.
        Assert.Equal(1f, backend.Voices[0].Volume);

        // Playing again stops the old voice and opens a second one, which is why the checks move
        // from index 0 to index 1.
        source.Play();
        Assert.False(backend.Voices[0].IsPlaying);
        Assert.True(backend.Voices[1].IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Muting_silences_the_playing_clip_and_skips_one_shots()
    {
        var (_, backend, source) = Setup();
        source.Clip = Music;
        source.Loop = true;
        source.Volume = 0.8f;
        source.Play();

        source.Mute = true;
        Assert.Equal(0f, backend.Voices[0].Volume);
        source.PlayOneShot(Pop);
        // Still one entry: the muted one-shot never reached the backend, while the main clip keeps
        // its voice at volume 0.
        Assert.Single(backend.Played);

        source.Mute = false;
        Assert.Equal(0.8f, backend.Voices[0].Volume);
        source.PlayOneShot(Pop, 0.5f);
        // A one-shot's own volume is multiplied by the source's: 0.8 * 0.5 = 0.4.
        Assert.Equal((Pop, 0.4f, false), backend.Played[^1]);
        source.PlayOneShot(null);
        // The null clip is ignored without an exception, leaving the music and one pop.
        Assert.Equal(2, backend.Played.Count);
    }

    [Fact]
    public void Destroying_the_source_stops_everything_it_plays()
    {
        var (host, backend, source) = Setup();
        source.Clip = Music;
        source.Loop = true;
        source.Play();

        SceneObject.Destroy(source.Owner);
        // Destruction takes effect during a frame, so one has to run before the voices are
        // checked.
        host.Step();

        Assert.All(backend.Voices, v => Assert.False(v.IsPlaying));
    }
}
