namespace Quillmere.Game;

/// <summary>
/// The puzzle in play as it is kept in the data folder: the board, what was found, and the run around it
/// (mode, level, clock, hints). Plain fields only; <see cref="PuzzleFormat"/> turns it into bytes and back.
/// </summary>
public sealed class SavedPuzzle
{
    /// <summary>Raised whenever the meaning of a field changes; a file of another version is never read.</summary>
    public const int CurrentVersion = 1;

    public int version = CurrentVersion;
    public string mode = "";
    public string difficulty = "";
    public string category = "";
    public int language;

    /// <summary>The ladder's level index (Challenge, Quiz); 0 otherwise.</summary>
    public int level;

    /// <summary>The stored best of the ladder when the run began, so the result knows whether the run beat it.</summary>
    public int bestAtRunStart;

    public float secondsLeft;
    public float secondsPlayed;
    public int hintsLeft;
    public bool extraHintsTaken;
    public int rows;
    public int columns;

    /// <summary>One string per row of the grid.</summary>
    public List<string> grid = new();

    /// <summary>The words as listed, in the order the list shows them.</summary>
    public List<string> words = new();
    public List<string> questions = new();
    public List<Placement> placements = new();
    public List<Find> found = new();

    /// <summary>The code that rebuilds the board, or empty when none does.</summary>
    public string code = "";

    /// <summary>The day ("yyyy-MM-dd") whose daily puzzle the board is, or empty.</summary>
    public string daily = "";

    public sealed class Placement
    {
        public string word = "";
        public int row;
        public int col;
        public int rowStep;
        public int colStep;
    }

    public sealed class Find
    {
        public string word = "";
        public int startRow;
        public int startCol;
        public int endRow;
        public int endCol;

        /// <summary>The bar's colour: red, green, blue, alpha, each 0 to 1.</summary>
        public float[] colour = Array.Empty<float>();
    }
}
