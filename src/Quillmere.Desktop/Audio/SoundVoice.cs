/*
 * Refers to a sound by slot and generation, and asks the bank whether that pair is still current
 * before each Raylib call. A stale voice therefore reports that it is not playing, and its
 * controls leave the slot's newer sound alone.
 */
using Raylib_cs;
using Quillmere.Engine.Audio;

namespace Quillmere.Desktop.Audio;

/// <summary>A one-shot playing in a slot of a <see cref="SoundBank"/>; once the slot is reused it no longer plays.</summary>
public sealed class SoundVoice : IAudioVoice
{
    private readonly SoundBank bank;
    private readonly int slot;
    private readonly int generation;
    private float volume;

    public SoundVoice(SoundBank bank, int slot, int generation, float volume)
    {
        this.bank = bank;
        this.slot = slot;
        this.generation = generation;
        // Only remembered here; nothing is sent to Raylib until the setter runs.
        this.volume = volume;
    }

    private bool Mine => bank.Owns(slot, generation);

    public bool IsPlaying => Mine && Raylib.IsSoundPlaying(bank[slot]);

    public float Volume
    {
        get => volume;
        set
        {
            // Kept even after the slot is lost, so the getter returns the last value set.
            volume = value;
            if (Mine)
                Raylib.SetSoundVolume(bank[slot], value);
        }
    }

    public void Pause()
    {
        if (Mine)
            Raylib.PauseSound(bank[slot]);
    }

    public void Resume()
    {
        if (Mine)
            Raylib.ResumeSound(bank[slot]);
    }

    public void Stop()
    {
        if (Mine)
            Raylib.StopSound(bank[slot]);
    }
}
