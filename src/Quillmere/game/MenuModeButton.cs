namespace Quillmere.Game;

/// <summary>
/// The mode buttons of the main menu, as <see cref="WordSearchController.SetSelectedMode"/> numbers them.
/// Their order differs from <see cref="ModeIndex"/>: the menu lists Quick Start second.
/// </summary>
public enum MenuModeButton
{
    Classic = 0,
    QuickStart = 1,
    Challenge = 2,
    Quiz = 3,
    Tutorial = 4,
}
