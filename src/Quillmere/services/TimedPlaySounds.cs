namespace Quillmere.Services;

/// <summary>The clips of <see cref="EffectSound_ing.GameSound"/>.</summary>
public enum TimedPlaySounds
{
    /// <summary>Timed play begins, at the end of the ready-go intro.</summary>
    PlayBegins = 0,

    /// <summary>Four seconds left on the clock.</summary>
    TimeAlmostUp = 1,

    /// <summary>Clips the list must hold.</summary>
    Count = 2,
}
