namespace Quillmere.SceneSetup;

/// <summary>
/// What the command line asks of the start: a category or a difficulty opens straight on a Classic board
/// (the rest chosen by the game); otherwise <paramref name="Screen"/> is the menu shown first.
/// </summary>
public sealed record LaunchOptions(string? Category = null, int? Difficulty = null, int? Language = null, LaunchScreen? Screen = null)
{
    public bool StartsOnBoard => Category is not null || Difficulty is not null;
}
