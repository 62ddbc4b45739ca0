namespace Quillmere.Support;

/// <summary>What a tween does when a run ends.</summary>
public enum LoopType
{
    /// <summary>Applies the end value and removes itself.</summary>
    None = 0,

    /// <summary>Jumps back to the start value and runs again.</summary>
    Reset = 1,

    /// <summary>Applies the end value, swaps start and end and runs back.</summary>
    Reverse = 2,
}
