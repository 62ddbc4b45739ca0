namespace Quillmere.Core;

/// <summary>
/// The cells of one placed word: its first cell, its direction and its length. A word the board must not make
/// may be read inside it along its own line, either way, where the player reads it as part of the word.
/// </summary>
internal readonly struct WordSpan(int row, int col, int dr, int dc, int length)
{
    /// <summary>No word: nothing lies inside it.</summary>
    public static readonly WordSpan None = default;

    public readonly int Row = row;
    public readonly int Col = col;
    public readonly int Dr = dr;
    public readonly int Dc = dc;
    public readonly int Length = length;

    /// <summary>True when the cell is one of the word's.</summary>
    public bool Covers(int row, int col)
    {
        if (Length == 0)
            return false;
        int t = Dr != 0 ? (row - Row) * Dr : (col - Col) * Dc;
        return (uint)t < (uint)Length && row == Row + t * Dr && col == Col + t * Dc;
    }

    /// <summary>
    /// True when the reading through (<paramref name="row"/>, <paramref name="col"/>) in direction
    /// (<paramref name="dr"/>, <paramref name="dc"/>), <paramref name="before"/> cells before it and
    /// <paramref name="after"/> after it, runs along the word's line, forwards or backwards, within its cells.
    /// </summary>
    public bool Holds(int row, int col, int dr, int dc, int before, int after) =>
        Length > 0
        && ((dr == Dr && dc == Dc) || (dr == -Dr && dc == -Dc))
        && Covers(row - before * dr, col - before * dc)
        && Covers(row + after * dr, col + after * dc);
}
