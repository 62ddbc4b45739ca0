using System.Text;
using Quillmere.Core;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Game;

public partial class WordSearchController
{
    /// <summary>
    /// Checks a drag from <paramref name="start"/> to <paramref name="end"/> (one straight line) against the
    /// remaining words, in either reading direction. Returns the found word as listed, or null.
    /// </summary>
    public string? OnWordSelected(Position start, Position end)
    {
        var board = ActiveBoard;
        if (board is null || ActiveBoardState != BoardState.BoardActive)
            return null;
        if (!TryRead(board, start, end, out string forward))
            return null;
        string backward = Reverse(forward);

        if (IsSequentialMode)
        {
            if (ActiveSeqIndex < board.usedWords.Count)
            {
                string entry = board.usedWords[ActiveSeqIndex];
                string w = WithoutSpaces(entry);
                if ((forward == w || backward == w) && !FoundWords.Contains(w))
                {
                    KeepFoundLine(w, start, end);
                    SetWordFound(w);
                    Shell?.WordChecked(found: true);
                    ActiveSeqIndex++;
                    return entry;
                }
            }
        }
        else
        {
            foreach (var entry in board.usedWords)
            {
                string w = WithoutSpaces(entry);
                if ((forward == w || backward == w) && !FoundWords.Contains(w))
                {
                    KeepFoundLine(w, start, end);
                    SetWordFound(w);
                    Shell?.WordChecked(found: true);
                    return entry;
                }
            }
        }
        Shell?.WordChecked(found: false);
        return null;
    }

    // The letters from start to end, or false (with a log line) when the two cells are not a line on the board.
    private static bool TryRead(Board board, Position? start, Position? end, out string letters)
    {
        letters = "";
        if (start is null || end is null || !IsOnBoard(board, start) || !IsOnBoard(board, end))
        {
            Log.Warning($"[WordSearchController] The selection {Describe(start)} to {Describe(end)} is outside the board.");
            return false;
        }
        int dRow = end.row - start.row;
        int dCol = end.col - start.col;
        // Rows, columns and exact diagonals pass. A drag from (0, 0) to (1, 2) has differences 1
        // and 2 and is refused.
        if (dRow != 0 && dCol != 0 && Math.Abs(dRow) != Math.Abs(dCol))
        {
            Log.Warning($"[WordSearchController] The selection {Describe(start)} to {Describe(end)} is not a straight line.");
            return false;
        }
        // Counts steps, not cells, hence the inclusive loop below. From (2, 5) to (4, 3) it is 2
        // with steps 1 and -1, reading (2, 5), (3, 4) and (4, 3); a single cell gives 0 and one
        // letter.
        int n = Math.Max(Math.Abs(dRow), Math.Abs(dCol));
        int stepRow = Math.Sign(dRow);
        int stepCol = Math.Sign(dCol);
        var text = new StringBuilder(n + 1);
        for (int i = 0; i <= n; i++)
            text.Append(board.boardCharacters[start.row + i * stepRow][start.col + i * stepCol]);
        letters = text.ToString();
        return true;
    }

    /// <summary>
    /// The row is checked first because the column limit is read from that very row.
    /// </summary>
    private static bool IsOnBoard(Board board, Position p) =>
        p.row >= 0 && p.row < board.boardCharacters.Count && p.col >= 0 && p.col < board.boardCharacters[p.row].Count;

    private static string Describe(Position? p) => p is null ? "(none)" : $"({p.row}, {p.col})";

    private static string Reverse(string s)
    {
        var chars = s.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    private void SetWordFound(string word)
    {
        FoundWords.Add(word);
        wordList?.SetWordFound(word, false);
        if (ActiveMode is { isTimed: true } && ActiveDifficulty is not null)
        {
            // Challenge restarts the clock for the next word; the other timed modes add to it.
            if (ActiveMode.modeName == ModeNames.Challenge)
                TimeLeft = ActiveDifficulty.timedModeFoundBouns;
            else
                TimeLeft += ActiveDifficulty.timedModeFoundBouns;
        }
        InvokeEvent(OnWordFound);
        if (ActiveBoard is not null && FoundWords.Count == ActiveBoard.usedWords.Count)
        {
            RecordLadderClear();
            RecordClassicTime();
            SetActiveBoardState(BoardState.Completed);
        }
    }

    // The bar takes the colour the drag was drawn in, so a kept puzzle shows it again as it was.
    private void KeepFoundLine(string word, Position start, Position end) =>
        FoundLines.Add(new FoundLine(word, start, end, characterGrid?.selectingHighlight?.Color ?? Engine.Mathematics.Color.White));
}
