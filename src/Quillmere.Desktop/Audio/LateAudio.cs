using Quillmere.Engine.Audio;

namespace Quillmere.Desktop.Audio;

/// <summary>
/// The sound device, opened on a worker once the first screen is up rather than with the window: looking for a
/// device loads the sound libraries and reads their configuration (megabytes and milliseconds the first frame
/// does not need). Music asked for meanwhile starts when the device is open; a one-shot effect asked for
/// before then is not played late.
/// </summary>
public sealed class LateAudio(string assetsFolder) : IAudioBackend, IDisposable
{
    private readonly List<LateVoice> waiting = new();
    private Task<RaylibAudio>? opening;
    private RaylibAudio? device;

    /// <summary>Starts opening the device (once); the frames go on meanwhile.</summary>
    public void Open() => opening ??= Task.Run(() => new RaylibAudio(assetsFolder));

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (device is not null)
            return device.Play(clip, volume, loop);
        if (!loop)
            return NullAudioBackend.Instance.Play(clip, volume, loop);
        var voice = new LateVoice(clip, volume);
        waiting.Add(voice);
        return voice;
    }

    public void Update()
    {
        if (device is null && opening is { IsCompleted: true })
        {
            device = opening.GetAwaiter().GetResult();
            foreach (var voice in waiting)
                voice.Start(device);
            waiting.Clear();
        }
        device?.Update();
    }

    public void Dispose()
    {
        if (device is null && opening is not null)
            device = opening.GetAwaiter().GetResult();
        device?.Dispose();
        device = null;
    }
}
