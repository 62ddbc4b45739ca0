namespace Quillmere.Game;

/// <summary>
/// The mode buttons of the main menu, as <see cref="WordSearchController.SetSelectedMode"/> numbers them.
/// Their order differs from <see cref="ModeIndex"/>: the menu lists Quick Start second.
/// </summary>
public static class MenuModeButton
{
    public const int Classic = 0;
    public const int QuickStart = 1;
    public const int Challenge = 2;
    public const int Quiz = 3;
    public const int Tutorial = 4;
}
