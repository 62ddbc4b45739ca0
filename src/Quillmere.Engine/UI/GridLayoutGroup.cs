using System.Numerics;

namespace Quillmere.Engine;

public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Places children in equal cells, row after row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    public override Vector2 PreferredSize
    {
        get
        {
            var (columns, rows) = Shape(ActiveChildren().Count);
            return new Vector2(
                Padding.Left + Padding.Right + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X,
                Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        }
    }

    public override void SetLayout()
    {
        var kids = ActiveChildren();
        if (kids.Count == 0)
            return;
        var (columns, rows) = Shape(kids.Count);
        var size = Rect.Size;
        float usedW = columns * CellSize.X + (columns - 1) * Spacing.X;
        float usedH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        float x0 = Padding.Left + AlignOffset(size.X - Padding.Left - Padding.Right, usedW, horizontal: true);
        float y0 = Padding.Top + AlignOffset(size.Y - Padding.Top - Padding.Bottom, usedH, horizontal: false);
        for (int i = 0; i < kids.Count; i++)
        {
            int column = i % columns;
            int row = i / columns;
            PlaceChild(kids[i], x0 + column * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }

    private (int Columns, int Rows) Shape(int count)
    {
        if (count == 0)
            return (0, 0);
        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Max(1, ConstraintCount);
                break;
            case GridConstraint.FixedRowCount:
                int fixedRows = Math.Max(1, ConstraintCount);
                columns = (count + fixedRows - 1) / fixedRows;
                break;
            default:
                float width = Rect.Size.X - Padding.Left - Padding.Right;
                columns = Math.Max(1, (int)((width + Spacing.X) / (CellSize.X + Spacing.X)));
                break;
        }
        columns = Math.Min(columns, count);
        return (columns, (count + columns - 1) / columns);
    }
}
