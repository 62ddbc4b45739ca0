namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// What a player must see on arriving at one screen or popup: the screen shown, the popups open (in the dump's
/// order), the buttons that can be pressed there and the labels that must carry text, by their scene names.
/// </summary>
public sealed record Sight(string Name, string Screen, int[] Popups, string[] Buttons, string[] Labels)
{
    /// <summary>Further conditions of the arrival (a board state, a mode), waited for with the rest.</summary>
    public Func<MenuFile, bool> Also { get; init; } = _ => true;

    /// <summary>Buttons that are made per entry (category buttons): at least one of them must be there.</summary>
    public string[] AnyOf { get; init; } = [];

    public override string ToString() => Name;
}
