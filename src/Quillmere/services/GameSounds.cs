namespace Quillmere.Services;

/// <summary>The clips of <see cref="EffectSound.GameSound"/>, named after their moments.</summary>
public enum GameSounds
{
    WordFound = 0,
    WordMissed = 1,
    ReadyGo = 2,
    TimesUp = 3,

    /// <summary>A new record at time-up; a Classic board cleared.</summary>
    Record = 4,

    /// <summary>No new record at time-up; the tutorial cleared.</summary>
    NoRecord = 5,

    LevelUp = 6,
    SlotSpin = 7,

    /// <summary>Clips the list must hold.</summary>
    Count = 8,
}
