/*
 * Chooses how each clip is played and owns the native audio resources behind it. Play sends
 * looping clips to PlayMusic, which opens a new stream each time, and the rest to PlaySound, which
 * loads each file once and reuses its SoundBank. Whatever cannot be played gets a voice from
 * NullAudioBackend, so callers still receive one. Update has to run every frame to feed the
 * streams and release stopped ones, and Dispose frees everything that is left.
 */
using Raylib_cs;
using Quillmere.Desktop.Diagnostics;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Audio;

/// <summary>
/// Plays the engine's clips through Raylib: one-shots from loaded sounds (with aliases for overlaps),
/// looping clips as streamed music. Without a sound device every clip plays silently.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly string assetsFolder;
    /// <summary>
    /// A null value records a file that failed to load, so it is neither loaded nor warned about
    /// again.
    /// </summary>
    private readonly Dictionary<string, SoundBank?> sounds = new(StringComparer.Ordinal);
    private readonly List<MusicVoice> music = new();
    private readonly HashSet<string> missingWarned = new(StringComparer.Ordinal);
    /// <summary>
    /// Unlike IsSilent, which keeps its value from construction, this drops to false in Dispose, so
    /// a second Dispose does not close the device again.
    /// </summary>
    private bool deviceOpen;

    public RaylibAudio(string assetsFolder)
    {
        this.assetsFolder = assetsFolder;
        Raylib.InitAudioDevice();
        deviceOpen = Raylib.IsAudioDeviceReady();
        IsSilent = !deviceOpen;
        if (IsSilent)
            Log.Warning($"[RaylibAudio] No audio device; the game runs silently ({NativeLog.SoundLibraryComplaints} complaints from the sound library while looking for one).");
    }

    public bool IsSilent { get; }

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (IsSilent)
            return NullAudioBackend.Instance.Play(clip, volume, loop);
        string path = Path.Combine(assetsFolder, clip.Path);
        if (!File.Exists(path))
        {
            // Once per clip: an effect plays on every word found, and the log would fill with the same line.
            if (missingWarned.Add(clip.Path))
                Log.Warning($"[RaylibAudio] Sound file not found: {clip.Path}");
            return NullAudioBackend.Instance.Play(clip, volume, loop);
        }
        return loop ? PlayMusic(path, volume) : PlaySound(path, volume);
    }

    public void Update()
    {
        // Runs backwards because RemoveAt shifts the later entries down; going forwards would skip
        // the voice after a removed one.
        for (int i = music.Count - 1; i >= 0; i--)
        {
            var voice = music[i];
            // Stop only marks a voice, and its stream is released here on the next Update.
            if (voice.IsStopped)
            {
                voice.Unload();
                music.RemoveAt(i);
                continue;
            }
            voice.Update();
        }
    }

    public void Dispose()
    {
        // Streams and sounds are released before the device they play on is closed.
        foreach (var voice in music)
            voice.Unload();
        music.Clear();
        foreach (var bank in sounds.Values)
            bank?.Dispose();
        sounds.Clear();
        if (deviceOpen)
            Raylib.CloseAudioDevice();
        deviceOpen = false;
    }

    private IAudioVoice PlayMusic(string path, float volume)
    {
        var stream = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(stream))
        {
            Log.Warning($"[RaylibAudio] Cannot stream {path}");
            return NullAudioBackend.Instance.Play(new AudioClip(path, path), volume, true);
        }
        var voice = new MusicVoice(stream, volume);
        // Without this entry the stream would be neither refilled nor unloaded.
        music.Add(voice);
        return voice;
    }

    private IAudioVoice PlaySound(string path, float volume)
    {
        if (!sounds.TryGetValue(path, out var bank))
        {
            var sound = Raylib.LoadSound(path);
            bank = Raylib.IsSoundValid(sound) ? new SoundBank(sound) : null;
            if (bank is null)
                Log.Warning($"[RaylibAudio] Cannot load sound {path}");
            sounds[path] = bank;
        }
        if (bank is null)
            return NullAudioBackend.Instance.Play(new AudioClip(path, path), volume, false);
        // The generation rises with each play of a slot. If a voice gets slot 2 at generation 5
        // and the bank later restarts that slot, it moves to 6 and Owns(2, 5) returns false.
        var (slot, generation) = bank.Play(volume);
        return new SoundVoice(bank, slot, generation, volume);
    }
}
