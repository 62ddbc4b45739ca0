using Quillmere.Engine.Diagnostics;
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
    private Task<RaylibAudio?>? opening;
    private RaylibAudio? device;
    private bool opened;

    /// <summary>Starts opening the device (once); the frames go on meanwhile.</summary>
    public void Open() => opening ??= Task.Run(OpenDevice);

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (device is not null)
            return device.Play(clip, volume, loop);
        if (!loop || opened)
            return NullAudioBackend.Instance.Play(clip, volume, loop);
        var voice = new LateVoice(clip, volume);
        waiting.Add(voice);
        return voice;
    }

    public void Update()
    {
        if (!opened && opening is { IsCompleted: true })
        {
            opened = true;
            device = opening.Result;
            if (device is not null)
            {
                foreach (var voice in waiting)
                    voice.Start(device);
            }
            waiting.Clear();
        }
        device?.Update();
    }

    public void Dispose()
    {
        if (!opened && opening is not null)
            device = opening.Result;
        opened = true;
        device?.Dispose();
        device = null;
    }

    // A sound library that fails to start leaves the game silent, not broken.
    private RaylibAudio? OpenDevice()
    {
        try
        {
            return new RaylibAudio(assetsFolder);
        }
        catch (Exception e)
        {
            Log.Warning($"[LateAudio] The sound device could not be opened; the game runs silently: {e.Message}");
            return null;
        }
    }
}
