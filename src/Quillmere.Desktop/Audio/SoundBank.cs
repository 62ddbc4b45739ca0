using Raylib_cs;

namespace Quillmere.Desktop.Audio;

/// <summary>
/// One loaded sound and its aliases, so the same effect can overlap itself: a play takes a free alias,
/// making one while fewer than <see cref="MaxVoices"/> exist, else restarts the one started longest ago.
/// </summary>
public sealed class SoundBank : IDisposable
{
    public const int MaxVoices = 8;

    private readonly List<Sound> voices = new();
    private readonly List<int> generations = new();
    private int next;

    public SoundBank(Sound sound)
    {
        voices.Add(sound);
        generations.Add(0);
    }

    /// <summary>Starts the sound; returns the slot and its generation, which tells a later caller whether the slot is still theirs.</summary>
    public (int Slot, int Generation) Play(float volume)
    {
        int slot = -1;
        for (int i = 0; i < voices.Count && slot < 0; i++)
        {
            if (!Raylib.IsSoundPlaying(voices[i]))
                slot = i;
        }
        if (slot < 0 && voices.Count < MaxVoices)
        {
            voices.Add(Raylib.LoadSoundAlias(voices[0]));
            generations.Add(0);
            slot = voices.Count - 1;
        }
        if (slot < 0)
        {
            slot = next;
            next = (next + 1) % voices.Count;
        }
        generations[slot]++;
        Raylib.SetSoundVolume(voices[slot], volume);
        Raylib.PlaySound(voices[slot]);
        return (slot, generations[slot]);
    }

    public bool Owns(int slot, int generation) => generations[slot] == generation;

    public Sound this[int slot] => voices[slot];

    public void Dispose()
    {
        for (int i = voices.Count - 1; i >= 1; i--)
            Raylib.UnloadSoundAlias(voices[i]);
        if (voices.Count > 0)
            Raylib.UnloadSound(voices[0]);
        voices.Clear();
        generations.Clear();
    }
}
