namespace Quillmere.Engine.Audio;

/// <summary>Plays clips. The desktop backend streams them to the sound card; tests record the calls.</summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> at <paramref name="volume"/> (0..1); looping sounds play until stopped.</summary>
    IAudioVoice Play(AudioClip clip, float volume, bool loop);

    /// <summary>Called once a frame, after drawing, for streamed music.</summary>
    void Update();
}
