namespace Quillmere.Core;

// The grid as filter codes, with a border of code-0 cells, kept in step with the letters by every write, so the
// filter's quick screen reads neighbours without bounds tests and without looking letters up.
internal sealed partial class BoardAttempt
{
    private readonly FilterIndex filter;
    private readonly ushort[] codes;
    private readonly ushort blankCode;

    // The reciprocal of the column count, so the row of a cell is one multiplication rather than a division (exact for
    // every cell index; one column has no reciprocal in 64 bits and needs none).
    private readonly ulong perColumn;

    /// <summary>How far apart two rows are on the grid of codes.</summary>
    public readonly int Stride;

    /// <summary>True when this attempt can serve a board of that size checked against <paramref name="index"/>.</summary>
    public bool Suits(int rows, int columns, FilterIndex index) => Rows == rows && Columns == columns && ReferenceEquals(filter, index);

    /// <summary>The row of a cell given in reading order.</summary>
    public int RowOf(int cell) => Columns <= 1 ? cell : (int)Math.BigMul(perColumn, (ulong)(uint)cell, out _);

    /// <summary>Where the cell at <paramref name="row"/>, <paramref name="col"/> lies on the grid of codes.</summary>
    public int CodeIndex(int row, int col) => (row + FilterIndex.CodeBorder) * Stride + col + FilterIndex.CodeBorder;

    /// <summary>The step between cells of a line on the grid of codes.</summary>
    public int CodeStep(int dr, int dc) => dr * Stride + dc;

    /// <summary>Puts <paramref name="ch"/> into the cell, <paramref name="at"/> being its place on the grid of codes.</summary>
    public void Write(int cell, int at, char ch)
    {
        Cells[cell] = ch;
        codes[at] = filter.CodeOf(ch);
    }

    public void Blank(int cell, int at)
    {
        Cells[cell] = Board.BlankChar;
        codes[at] = blankCode;
    }

    /// <summary>True when some filter word can be read through the cell; the screen rules out most cells at once.</summary>
    public bool ShowsFilterWord(int row, int col, int at) => ShowsFilterWord(row, col, at, WordSpan.None);

    /// <summary>The same, where a word the board must not make may lie inside <paramref name="inside"/> along its line.</summary>
    public bool ShowsFilterWord(int row, int col, int at, in WordSpan inside)
    {
        int axes = filter.SuspectAxes(codes, at, Stride);
        return axes != 0 && filter.Matches(Cells, Rows, Columns, row, col, axes, inside);
    }

    private void ClearCodes()
    {
        Array.Clear(codes);
        if (blankCode == 0)
            return;
        for (int r = 0; r < Rows; r++)
            codes.AsSpan(CodeIndex(r, 0), Columns).Fill(blankCode);
    }
}
