namespace Quillmere.Services;

/// <summary>The clips of <see cref="EffectSound_ing.GameSound"/>.</summary>
public static class TimedPlaySounds
{
    /// <summary>Timed play begins, at the end of the ready-go intro.</summary>
    public const int PlayBegins = 0;

    /// <summary>Four seconds left on the clock.</summary>
    public const int TimeAlmostUp = 1;

    /// <summary>Clips the list must hold.</summary>
    public const int Count = 2;
}
