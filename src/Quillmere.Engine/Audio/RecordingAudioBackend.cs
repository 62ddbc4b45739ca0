/*
 * Records each Play call twice, as the arguments passed and as the voice returned, so a test can
 * check what was requested and then see how the caller drives that voice. Clear empties both
 * lists, but voices already handed out keep working.
 */
namespace Quillmere.Engine.Audio;

/// <summary>For tests: remembers every clip played; looping voices play until stopped, others end at once.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<(AudioClip Clip, float Volume, bool Loop)> played = new();

    public IReadOnlyList<(AudioClip Clip, float Volume, bool Loop)> Played => played;

    public List<Voice> Voices { get; } = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        played.Add((clip, volume, loop));
        var voice = new Voice(clip, volume, loop);
        Voices.Add(voice);
        return voice;
    }

    public void Update() { }

    public void Clear()
    {
        played.Clear();
        Voices.Clear();
    }

    public sealed class Voice : IAudioVoice
    {
        internal Voice(AudioClip clip, float volume, bool loop)
        {
            Clip = clip;
            Volume = volume;
            // A one-shot starts as finished, so AudioSource drops it when it next adds another.
            IsPlaying = loop;
        }

        public AudioClip Clip { get; }

        public bool IsPlaying { get; private set; }

        public bool IsPaused { get; private set; }

        public float Volume { get; set; }

        /// <summary>
        /// Leaves IsPlaying alone, so a paused loop still counts as playing.
        /// </summary>
        public void Pause() => IsPaused = true;

        public void Resume() => IsPaused = false;

        public void Stop() => IsPlaying = false;
    }
}
