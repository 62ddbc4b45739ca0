using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.SceneSetup;

/// <summary>
/// What the command line asks of the start: a category or a difficulty opens straight on a Classic board
/// (the rest chosen by the game), and so does a <paramref name="Mode"/> (a main-menu mode button);
/// otherwise <paramref name="Screen"/> is the menu shown first.
/// </summary>
/// <param name="HintLoop">For frame benchmarks: on a running Quiz board the hint is pressed every two seconds.</param>
public sealed record LaunchOptions(string? Category = null, DifficultyIndex? Difficulty = null, GameLanguage? Language = null, LaunchScreen? Screen = null, MenuModeButton? Mode = null, bool HintLoop = false)
{
    public bool StartsOnBoard => Category is not null || Difficulty is not null || Mode is not null;
}
