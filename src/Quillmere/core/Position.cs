namespace Quillmere.Core;

/// <summary>One grid cell; row 0 is the top row, column 0 the left column.</summary>
public class Position
{
    public int row;
    public int col;

    public Position(int row, int col)
    {
        this.row = row;
        this.col = col;
    }

    public override string ToString() => $"({row}, {col})";
}
