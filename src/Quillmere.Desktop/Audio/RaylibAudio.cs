/*
 * Turns clip requests into Raylib playback. Play reads the file, checks its WAV header, then
 * either streams it as music or loads it as a sound bank; a failure yields a voice from the null
 * backend instead of an exception. One-shot banks are cached by path, while each loop gets its own
 * stream and pinned bytes. Update has to run every frame to feed the streams and release the
 * stopped ones. Dispose frees voices and banks before closing the device.
 */
using Raylib_cs;
using Quillmere.Desktop.Diagnostics;
using Quillmere.Engine.Audio;
using System.Runtime.InteropServices;
using Quillmere.Desktop.Assets;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Desktop.Audio;

/// <summary>
/// Plays the engine's clips through Raylib: one-shots from loaded sounds (with aliases for overlaps),
/// looping clips as streamed music. Without a sound device every clip plays silently.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    // The effects are a few tens of kilobytes and the music a few hundred; far more is not one of them.
    private const long MaxSoundBytes = 4 * 1024 * 1024;
    private const long MaxMusicBytes = 32 * 1024 * 1024;

    private readonly string assetsFolder;
    /// <summary>
    /// Keyed by full path; a null value marks a one-shot that failed, so later plays skip the disk.
    /// </summary>
    private readonly Dictionary<string, SoundBank?> sounds = new(StringComparer.Ordinal);
    private readonly List<MusicVoice> music = new();
    private readonly HashSet<string> missingWarned = new(StringComparer.Ordinal);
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
        // Loops bypass this cache and read the file again, because each stream owns the bytes it
        // decodes from.
        if (!loop && sounds.TryGetValue(path, out var known))
            return known is null ? NullAudioBackend.Instance.Play(clip, volume, loop) : PlaySound(known, volume);
        var read = RegularFile.Read(path, loop ? MaxMusicBytes : MaxSoundBytes, out byte[] bytes);
        // A missing file leaves problem null, which is why the test below also looks at read.Ok.
        string? problem = read.Missing ? null : read.Ok ? MediaHeader.WaveProblem(bytes) : read.Problem;
        if (!read.Ok || problem is not null)
        {
            // Once per clip: an effect plays on every word found, and the log would fill with the same line.
            if (missingWarned.Add(clip.Path))
                Log.Warning(read.Missing ? $"[RaylibAudio] Sound file not found: {clip.Path}" : $"[RaylibAudio] Cannot play {path}: {problem}");
            // Only one-shots remember the failure; a loop asked for again tries the file again,
            // though its warning is not repeated.
            if (!loop)
                sounds[path] = null;
            return NullAudioBackend.Instance.Play(clip, volume, loop);
        }
        return loop ? PlayMusic(path, bytes, volume) : LoadSound(path, bytes, volume);
    }

    public void Update()
    {
        // Walks backwards so that RemoveAt shifts only voices already visited and none is skipped.
        for (int i = music.Count - 1; i >= 0; i--)
        {
            var voice = music[i];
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
        // Native streams and sounds are released while the device is still open; closing it comes
        // last.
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

    // The stream decodes from the file's bytes as it plays, so they stay pinned until it is unloaded.
    private unsafe IAudioVoice PlayMusic(string path, byte[] bytes, float volume)
    {
        // On success the pin passes to the MusicVoice, which frees it in Unload; if the stream is
        // not valid it is freed here.
        var pin = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        Music stream;
        using (var type = new Utf8Buffer(".wav"))
            stream = Raylib.LoadMusicStreamFromMemory(type.AsPointer(), (byte*)pin.AddrOfPinnedObject(), bytes.Length);
        if (!Raylib.IsMusicValid(stream))
        {
            pin.Free();
            Log.Warning($"[RaylibAudio] Cannot stream {path}");
            return NullAudioBackend.Instance.Play(new AudioClip(path, path), volume, true);
        }
        var voice = new MusicVoice(stream, volume, pin);
        music.Add(voice);
        return voice;
    }

    private IAudioVoice LoadSound(string path, byte[] bytes, float volume)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        // The sound gets its own copy of the samples, so the decoded wave can be unloaded straight
        // away.
        var sound = Raylib.IsWaveValid(wave) ? Raylib.LoadSoundFromWave(wave) : default;
        if (Raylib.IsWaveValid(wave))
            Raylib.UnloadWave(wave);
        var bank = Raylib.IsSoundValid(sound) ? new SoundBank(sound) : null;
        if (bank is null)
            Log.Warning($"[RaylibAudio] Cannot load sound {path}");
        // Stored even when null, so a sound that cannot be loaded is tried and logged once.
        sounds[path] = bank;
        return bank is null ? NullAudioBackend.Instance.Play(new AudioClip(path, path), volume, false) : PlaySound(bank, volume);
    }

    private static SoundVoice PlaySound(SoundBank bank, float volume)
    {
        // A slot's generation rises with each play: a voice given slot 2, generation 5 no longer
        // matches bank.Owns once that slot is replayed as generation 6.
        var (slot, generation) = bank.Play(volume);
        return new SoundVoice(bank, slot, generation, volume);
    }
}
