/*
 * Discards sound requests: Play hands out one shared voice that never reports playing, so callers
 * need no null check.
 */
namespace Quillmere.Engine.Audio;

/// <summary>Silence: every clip "plays" for no time.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public static readonly NullAudioBackend Instance = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop) => SilentVoice.Instance;

    public void Update() { }

    private sealed class SilentVoice : IAudioVoice
    {
        public static readonly SilentVoice Instance = new();

        public bool IsPlaying => false;

        /// <summary>
        /// Held on the instance every caller shares; setting it changes no sound.
        /// </summary>
        public float Volume { get; set; }

        public void Pause() { }

        public void Resume() { }

        public void Stop() { }
    }
}
