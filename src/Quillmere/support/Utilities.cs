using Quillmere.Engine;

namespace Quillmere.Support;

/// <summary>Small shared helpers.</summary>
public static class Utilities
{
    /// <summary>
    /// Milliseconds since 1970-01-01 UTC, with fractions: the active scene's wall clock (which the headless
    /// host controls), or the system clock when no scene exists.
    /// </summary>
    public static double SystemTimeInMilliseconds =>
        Scene.Active?.WallClock.Milliseconds ?? SystemWallClock.Instance.Milliseconds;

    /// <summary>
    /// The visible width of the world. The interface is drawn in screen pixels with no camera, so this is
    /// the screen width in pixels; 0 when no scene exists.
    /// </summary>
    public static float WorldWidth => Scene.Active?.ScreenSize.X ?? 0f;
}
