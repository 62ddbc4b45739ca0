using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.SceneSetup;

/// <summary>What the command line asks of the first board: each left unset is chosen by the game.</summary>
/// <param name="Mode">A main-menu mode button (<see cref="Game.MenuModeButton"/>); Classic when unset.</param>
/// <param name="HintLoop">For frame benchmarks: on a running Quiz board the hint is pressed again every two seconds.</param>
public sealed record QuickPlayOptions(string? Category = null, DifficultyIndex? Difficulty = null, GameLanguage? Language = null, MenuModeButton? Mode = null, bool HintLoop = false);
