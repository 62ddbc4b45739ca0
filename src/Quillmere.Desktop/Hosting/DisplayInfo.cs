namespace Quillmere.Desktop.Hosting;

/// <summary>What the display told before the window opened: the desktop's free area, when a window manager says.</summary>
public sealed record DisplayInfo((int Width, int Height)? WorkArea);
