namespace Quillmere.Core;

// Placement that draws the direction before the start cell, so every direction gets its share of the words.
internal sealed partial class BoardPlacer
{
    /// <summary>
    /// Draws a direction, then tries every candidate start from which the word stays on the grid that way; a
    /// direction with no start that fits gives way to the next drawn one.
    /// </summary>
    private bool PlaceWordDirectionFirst(BoardAttempt attempt, string word, string wordNoSpaces, string? question, int wordIndex)
    {
        int n = wordNoSpaces.Length;
        int rows = attempt.Rows;
        int columns = attempt.Columns;
        if (written.Length < n)
            written = new int[Math.Max(n, 16)];
        ReadOnlySpan<int> rowSteps = BoardDirections.RowSteps;
        ReadOnlySpan<int> colSteps = BoardDirections.ColumnSteps;
        ulong directions = AllDirections;
        for (int directionsLeft = BoardDirections.Count; directionsLeft > 0; directionsLeft--)
        {
            int dir = TakeAt(ref directions, random.Next(directionsLeft));
            int dr = rowSteps[dir];
            int dc = colSteps[dir];
            // The starts that keep the whole word on the grid this way.
            int rowFrom = dr < 0 ? n - 1 : 0, rowTo = dr > 0 ? rows - n : rows - 1;
            int colFrom = dc < 0 ? n - 1 : 0, colTo = dc > 0 ? columns - n : columns - 1;
            if (rowFrom > rowTo || colFrom > colTo)
                continue;
            int remaining = candidates.Collect(attempt.Cells, wordNoSpaces[0]);
            while (remaining > 0)
            {
                int start = candidates.TakeAt(random.Next(remaining));
                remaining--;
                int row = attempt.RowOf(start);
                int col = start - row * columns;
                if (row < rowFrom || row > rowTo || col < colFrom || col > colTo)
                    continue;
                if (TryWrite(attempt, word, wordNoSpaces, question, wordIndex, start, row, col, dir))
                    return true;
            }
        }
        return false;
    }
}
