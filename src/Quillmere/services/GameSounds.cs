namespace Quillmere.Services;

/// <summary>The clips of <see cref="EffectSound.GameSound"/>, named after their moments.</summary>
public static class GameSounds
{
    public const int WordFound = 0;
    public const int WordMissed = 1;
    public const int ReadyGo = 2;
    public const int TimesUp = 3;

    /// <summary>A new record at time-up; a Classic board cleared.</summary>
    public const int Record = 4;

    /// <summary>No new record at time-up; the tutorial cleared.</summary>
    public const int NoRecord = 5;

    public const int LevelUp = 6;
    public const int SlotSpin = 7;

    /// <summary>Clips the list must hold.</summary>
    public const int Count = 8;
}
