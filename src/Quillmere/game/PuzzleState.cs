using Quillmere.Core;
using Quillmere.Support;

namespace Quillmere.Game;

/// <summary>
/// The puzzle in play, in one place: its board and where it stands, the words and lines found, its clocks,
/// the Quiz hints and the ladder levels. It refers to no view; the controller changes it through its
/// operations and tells the views through its events.
/// </summary>
public sealed class PuzzleState
{
    public Board? Board { get; set; }

    public BoardState State { get; set; } = BoardState.None;

    /// <summary>In sequential modes, the index in the board's words of the word to find next.</summary>
    public int SeqIndex { get; set; }

    public HashSet<string> FoundWords { get; set; } = new();

    /// <summary>Where each found word lies, in the order found.</summary>
    public List<FoundLine> FoundLines { get; } = new();

    /// <summary>Seconds left on a timed board.</summary>
    public float TimeLeft { get; set; }

    /// <summary>Seconds the board has been played.</summary>
    public float PlaySeconds { get; set; }

    /// <summary>The language the board was made in.</summary>
    public GameLanguage Language { get; set; }

    /// <summary>The board was continued from an earlier run.</summary>
    public bool Resumed { get; set; }

    public int HintCount { get; set; }

    /// <summary>The extra hints of the hint popup were taken this run.</summary>
    public bool ExtraHintsTaken { get; set; }

    public int ChallengeLevel { get; set; }

    public int QuizLevel { get; set; }
}
