namespace Quillmere.Engine.Audio;

/// <summary>A sound emitter: one main clip (music, a looping effect) and any number of one-shots.</summary>
public sealed class AudioSource : Component
{
    private readonly List<IAudioVoice> oneShots = new();
    private IAudioVoice? voice;
    private float volume = 1f;
    private bool mute;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Starts the main clip when the component starts, as music that runs with the scene does.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Silences the main clip at once (it keeps its place) and skips new one-shots.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    /// <summary>0..1; applies to the main clip at once and to one-shots when they start.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool IsPlaying => voice?.IsPlaying ?? false;

    public bool IsPaused { get; private set; }

    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        voice = Scene.Audio.Play(Clip, Mute ? 0 : volume, Loop);
        IsPaused = false;
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || Mute)
            return;
        oneShots.RemoveAll(static v => !v.IsPlaying);
        oneShots.Add(Scene.Audio.Play(clip, Math.Clamp(volume * volumeScale, 0f, 1f), loop: false));
    }

    /// <summary>Pauses the clip and every one-shot still sounding.</summary>
    public void Pause()
    {
        if (IsPaused)
            return;
        voice?.Pause();
        foreach (var v in oneShots)
            v.Pause();
        IsPaused = true;
    }

    public void UnPause()
    {
        if (!IsPaused)
            return;
        voice?.Resume();
        foreach (var v in oneShots)
            v.Resume();
        IsPaused = false;
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
        IsPaused = false;
    }

    /// <summary>Stops the main clip and every one-shot still sounding.</summary>
    public void StopAll()
    {
        Stop();
        foreach (var v in oneShots)
            v.Stop();
        oneShots.Clear();
    }

    protected internal override void Start()
    {
        if (PlayOnStart)
            Play();
    }

    protected internal override void OnDestroy() => StopAll();

    private void ApplyVolume()
    {
        if (voice is not null)
            voice.Volume = mute ? 0 : volume;
    }
}
