using System.Reflection;
using Quillmere.Core;
using Quillmere.Game;

namespace Quillmere.Tests.View;

/// <summary>
/// A 10 × 10 board made by hand, so that drags cover known directions instead of whatever a generation drew:
/// "bread" right along row 1, "soup" leftwards on row 3 ending on column 0, "apple" upwards on column 5,
/// "ant" down-right to the last column, "tea" down-right from (7, 1). Every other cell alternates x and z.
/// </summary>
internal static class FixedBoard
{
    public static readonly string[] Words = { "tea", "soup", "bread", "apple", "ant" };

    public static Board Create()
    {
        var cells = new List<List<char>>();
        for (int r = 0; r < 10; r++)
            cells.Add(Enumerable.Range(0, 10).Select(c => (r + c) % 2 == 0 ? 'x' : 'z').ToList());
        var placements = new List<WordPlacement>
        {
            Place(cells, "bread", 1, 1, 0, 1),
            Place(cells, "soup", 3, 3, 0, -1),
            Place(cells, "apple", 8, 5, -1, 0),
            Place(cells, "ant", 4, 7, 1, 1),
            Place(cells, "tea", 7, 1, 1, 1),
        };
        return new Board
        {
            rowSize = 10,
            columnSize = 10,
            boardCharacters = cells,
            usedWords = Words.ToList(),
            usedQuestions = new List<string>(),
            wordPlacements = placements,
        };
    }

    /// <summary>Hands <paramref name="board"/> to the controller the way a finished generation does.</summary>
    public static void Deliver(WordSearchController controller, Board board)
    {
        var delivered = typeof(WordSearchController).GetMethod("OnBoardCreated", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException("The controller no longer takes finished boards through OnBoardCreated.");
        delivered.Invoke(controller, new object?[] { board });
    }

    private static WordPlacement Place(List<List<char>> cells, string word, int row, int col, int dr, int dc)
    {
        for (int i = 0; i < word.Length; i++)
            cells[row + i * dr][col + i * dc] = word[i];
        return new WordPlacement { word = word, startingPosition = new Position(row, col), verticalDirection = dr, horizontalDirection = dc };
    }
}
