using Quillmere.Engine.Audio;

namespace Quillmere.Desktop.Audio;

/// <summary>
/// A looping clip asked for before the sound device was open: it keeps what is done to it meanwhile (volume,
/// pause, stop) and starts as it then stands once the device is there.
/// </summary>
public sealed class LateVoice(AudioClip clip, float volume) : IAudioVoice
{
    private IAudioVoice? playing;
    private bool paused, stopped;
    private float volume = volume;

    public bool IsPlaying => playing?.IsPlaying ?? !(paused || stopped);

    public float Volume
    {
        get => playing?.Volume ?? volume;
        set
        {
            volume = value;
            if (playing is not null)
                playing.Volume = value;
        }
    }

    public void Pause()
    {
        paused = true;
        playing?.Pause();
    }

    public void Resume()
    {
        paused = false;
        playing?.Resume();
    }

    public void Stop()
    {
        stopped = true;
        playing?.Stop();
    }

    /// <summary>Starts the clip on the opened device, unless it was stopped meanwhile.</summary>
    public void Start(IAudioBackend device)
    {
        if (stopped)
            return;
        playing = device.Play(clip, volume, loop: true);
        if (paused)
            playing.Pause();
    }
}
