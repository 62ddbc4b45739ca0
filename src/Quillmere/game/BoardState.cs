namespace Quillmere.Game;

/// <summary>State of the active board.</summary>
public enum BoardState
{
    None = 0,
    Generating = 1,
    BoardActive = 2,
    Completed = 3,
    TimesUp = 4,
}
