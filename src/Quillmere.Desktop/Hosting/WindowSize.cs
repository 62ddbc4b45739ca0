namespace Quillmere.Desktop.Hosting;

/// <summary>How big the window opens: sized from the screen, or as asked but never beyond what the screen can hold.</summary>
public static class WindowSize
{
    /// <summary>The game is a portrait phone screen: 9 wide for 16 high.</summary>
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    /// <summary>Share of the screen's work area the first window may take, leaving room for the title bar and panels.</summary>
    public const float ScreenShare = 0.9f;

    /// <summary>Largest first window: the game's own reference resolution.</summary>
    public const int LargestFirstWidth = 1080;
    public const int LargestFirstHeight = 1920;

    /// <summary>Largest window side when the screen's size is unknown.</summary>
    public const int LargestSide = 4096;

    /// <summary>
    /// Smallest window: a quarter of the reference resolution, where the smallest buttons are still a
    /// fingertip wide. Below it nothing can be pressed.
    /// </summary>
    public const int MinimumWidth = 270;
    public const int MinimumHeight = 480;

    /// <summary>The largest 9:16 size within <see cref="ScreenShare"/> of the area, capped at 1080×1920; the fallback without an area.</summary>
    public static (int Width, int Height) First(int areaWidth, int areaHeight, (int Width, int Height) fallback)
    {
        if (areaWidth <= 0 || areaHeight <= 0)
            return fallback;
        double height = Math.Min(areaHeight * ScreenShare, LargestFirstHeight);
        double width = height * AspectWidth / AspectHeight;
        if (width > areaWidth * ScreenShare)
        {
            width = areaWidth * ScreenShare;
            height = width * AspectHeight / AspectWidth;
        }
        return (Math.Max(1, (int)width), Math.Max(1, (int)height));
    }

    /// <summary>
    /// The asked size held to the minimum and cut to the screen (or to <see cref="LargestSide"/> when the screen
    /// is unknown); a window larger than the display cannot be created and crashes the window system's client
    /// library. A screen smaller than the minimum wins over it.
    /// </summary>
    public static (int Width, int Height) Bound(int width, int height, int screenWidth, int screenHeight)
    {
        int maxWidth = screenWidth > 0 ? Math.Min(screenWidth, LargestSide * 2) : LargestSide;
        int maxHeight = screenHeight > 0 ? Math.Min(screenHeight, LargestSide * 2) : LargestSide;
        return (Math.Clamp(width, Math.Min(MinimumWidth, maxWidth), maxWidth), Math.Clamp(height, Math.Min(MinimumHeight, maxHeight), maxHeight));
    }
}
