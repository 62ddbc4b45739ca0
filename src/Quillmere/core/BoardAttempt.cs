using System.Runtime.InteropServices;

namespace Quillmere.Core;

/// <summary>
/// The working form of one attempt: the grid as one flat array in reading order and the placed words
/// as parallel arrays, beside it the same grid as filter codes (see BoardAttempt.Codes.cs). It becomes a
/// <see cref="Board"/> only when it is handed out, so the search reuses two of these instead of building a board
/// per attempt.
/// </summary>
internal sealed partial class BoardAttempt
{
    public readonly int Rows;
    public readonly int Columns;
    public readonly char[] Cells;

    public int Count;
    private string[] listed;
    private string[] placed;
    private string[] questions;
    private int[] starts;
    private int[] directions;
    private int[] wordIndices;

    public BoardAttempt(int rows, int columns, int capacity, FilterIndex filter)
    {
        Rows = rows;
        Columns = columns;
        Cells = new char[rows * columns];
        Array.Fill(Cells, Board.BlankChar);
        this.filter = filter;
        Stride = columns + 2 * FilterIndex.CodeBorder;
        perColumn = columns > 1 ? ulong.MaxValue / (ulong)columns + 1 : 0;
        codes = new ushort[(rows + 2 * FilterIndex.CodeBorder) * Stride];
        blankCode = filter.CodeOf(Board.BlankChar);
        ClearCodes();
        capacity = Math.Max(capacity, 1);
        listed = new string[capacity];
        placed = new string[capacity];
        questions = new string[capacity];
        starts = new int[capacity];
        directions = new int[capacity];
        wordIndices = new int[capacity];
    }

    public static BoardAttempt From(Board board, FilterIndex filter)
    {
        var attempt = new BoardAttempt(board.rowSize, board.columnSize, 4, filter);
        for (int r = 0; r < board.rowSize; r++)
        {
            var row = board.boardCharacters[r];
            for (int c = 0; c < board.columnSize; c++)
                attempt.Write(r * board.columnSize + c, attempt.CodeIndex(r, c), row[c]);
        }
        return attempt;
    }

    public void Clear()
    {
        Array.Fill(Cells, Board.BlankChar);
        ClearCodes();
        Count = 0;
    }

    /// <summary>The index in the prepared words of the i-th placed word; −1 for a word placed on its own.</summary>
    public int WordIndexAt(int i) => wordIndices[i];

    public void Record(string word, string wordNoSpaces, string? question, int wordIndex, int start, int direction)
    {
        if (Count == listed.Length)
        {
            int size = Count * 2;
            Array.Resize(ref listed, size);
            Array.Resize(ref placed, size);
            Array.Resize(ref questions, size);
            Array.Resize(ref starts, size);
            Array.Resize(ref directions, size);
            Array.Resize(ref wordIndices, size);
        }
        listed[Count] = word;
        placed[Count] = wordNoSpaces;
        questions[Count] = question!;
        starts[Count] = start;
        directions[Count] = direction;
        wordIndices[Count] = wordIndex;
        Count++;
    }

    /// <summary>A new board holding this attempt; <paramref name="withQuestions"/> fills <c>usedQuestions</c>.</summary>
    public Board ToBoard(bool withQuestions)
    {
        var board = new Board
        {
            rowSize = Rows,
            columnSize = Columns,
            usedWords = new List<string>(Count),
            usedQuestions = new List<string>(withQuestions ? Count : 0),
            wordPlacements = new List<WordPlacement>(Count),
            boardCharacters = new List<List<char>>(Rows),
        };
        for (int r = 0; r < Rows; r++)
        {
            var row = new List<char>(Columns);
            CollectionsMarshal.SetCount(row, Columns);
            Cells.AsSpan(r * Columns, Columns).CopyTo(CollectionsMarshal.AsSpan(row));
            board.boardCharacters.Add(row);
        }
        AppendPlacementsTo(board, 0, withQuestions);
        return board;
    }

    /// <summary>Writes the grid back into <paramref name="board"/> and appends the placements from <paramref name="first"/> on.</summary>
    public void CopyTo(Board board, int first, bool withQuestions)
    {
        for (int r = 0; r < Rows; r++)
        {
            var row = board.boardCharacters[r];
            for (int c = 0; c < Columns; c++)
                row[c] = Cells[r * Columns + c];
        }
        AppendPlacementsTo(board, first, withQuestions);
    }

    private void AppendPlacementsTo(Board board, int first, bool withQuestions)
    {
        for (int i = first; i < Count; i++)
        {
            int d = directions[i];
            board.usedWords.Add(listed[i]);
            if (withQuestions)
                board.usedQuestions.Add(questions[i]);
            board.wordPlacements.Add(new WordPlacement
            {
                word = placed[i],
                startingPosition = new Position(starts[i] / Columns, starts[i] % Columns),
                verticalDirection = BoardDirections.RowSteps[d],
                horizontalDirection = BoardDirections.ColumnSteps[d],
            });
        }
    }
}
