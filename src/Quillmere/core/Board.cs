namespace Quillmere.Core;

/// <summary>A generated puzzle: the grid and, for each hidden word, where it lies.</summary>
public class Board
{
    /// <summary>The blank cell; it only exists while a board is being generated.</summary>
    public const char BlankChar = ' ';

    public int rowSize;
    public int columnSize;

    /// <summary>The placed words as listed (spaces kept), in placement order until the controller sorts them.</summary>
    public List<string> usedWords = null!;

    /// <summary>Quiz only: the question of each placed word, parallel to <see cref="usedWords"/>.</summary>
    public List<string> usedQuestions = null!;

    /// <summary>The grid, indexed [row][column].</summary>
    public List<List<char>> boardCharacters = null!;

    /// <summary>One per placed word, in placement order.</summary>
    public List<WordPlacement> wordPlacements = null!;

    /// <summary>How many attempts the search made before it kept this board (0 when it was not searched for).</summary>
    public int attemptsMade;

    /// <summary>A copy with its own lists and its own grid; the placements themselves are shared.</summary>
    public Board Copy()
    {
        var rows = new List<List<char>>(boardCharacters.Count);
        foreach (var row in boardCharacters)
            rows.Add(new List<char>(row));
        return new Board
        {
            rowSize = rowSize,
            columnSize = columnSize,
            usedWords = new List<string>(usedWords),
            usedQuestions = new List<string>(usedQuestions),
            wordPlacements = new List<WordPlacement>(wordPlacements),
            boardCharacters = rows,
        };
    }
}
