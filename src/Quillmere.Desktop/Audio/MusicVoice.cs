/*
 * Wraps one looping Raylib stream as a voice the game can pause, resume and stop. Playback starts
 * in the constructor, and the stream only goes on while Update refills it. Stop is final but frees
 * nothing; Unload does that, and RaylibAudio calls it.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Quillmere.Engine.Audio;

namespace Quillmere.Desktop.Audio;

/// <summary>A looping stream; <see cref="RaylibAudio"/> feeds it every frame and unloads it once stopped.</summary>
public sealed class MusicVoice : IAudioVoice
{
    private Music music;
    private GCHandle pinnedFile;
    private float volume;
    private bool paused;

    /// <param name="pinnedFile">The file's bytes the stream decodes from; freed once it is unloaded.</param>
    public MusicVoice(Music music, float volume, GCHandle pinnedFile = default)
    {
        this.music = music;
        this.pinnedFile = pinnedFile;
        this.volume = volume;
        // Music is a struct, so the flag is set on the stored copy, the one Update passes to
        // Raylib.
        this.music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
    }

    public bool IsStopped { get; private set; }

    public bool IsPlaying => !IsStopped && !paused;

    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            if (!IsStopped)
                Raylib.SetMusicVolume(music, value);
        }
    }

    public void Pause()
    {
        if (IsStopped)
            return;
        paused = true;
        Raylib.PauseMusicStream(music);
    }

    public void Resume()
    {
        if (IsStopped)
            return;
        paused = false;
        Raylib.ResumeMusicStream(music);
    }

    public void Stop()
    {
        if (IsStopped)
            return;
        IsStopped = true;
        Raylib.StopMusicStream(music);
    }

    /// <summary>Refills the stream's buffers; called once a frame.</summary>
    public void Update()
    {
        if (!IsStopped && !paused)
            Raylib.UpdateMusicStream(music);
    }

    public void Unload()
    {
        // The order matters: the stream decodes from the pinned bytes, so the pin is freed only
        // after the stream is unloaded.
        Stop();
        if (music.Stream.Buffer != IntPtr.Zero)
            Raylib.UnloadMusicStream(music);
        // Clearing the handle makes a second Unload find a zero buffer and skip the native call.
        music = default;
        if (pinnedFile.IsAllocated)
            pinnedFile.Free();
    }
}
