/*
 * Lays out a parent's active children in equal cells, filling each row before starting the next.
 * PreferredSize and SetLayout both take their column and row counts from Shape, so measuring and
 * placing agree for the same child count and width. Property setters go through SetLayoutInput,
 * and the base class supplies the child list, alignment offset and final placement.
 */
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
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set => SetLayoutInput(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => SetLayoutInput(ref spacing, value);
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => SetLayoutInput(ref constraint, value);
    }

    public int ConstraintCount
    {
        get => constraintCount;
        set => SetLayoutInput(ref constraintCount, value);
    }

    /// <summary>
    /// In Flexible mode this depends on the rectangle's current width, since Shape derives the
    /// columns from it.
    /// </summary>
    public override Vector2 PreferredSize
    {
        get
        {
            var (columns, rows) = Shape(ActiveChildren().Count);
            // With no children the counts are 0, and Math.Max stops a negative gap, leaving just
            // the padding.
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
                // Rounds up, so the row count is a ceiling: 5 children in 4 rows give 2 columns,
                // hence 3 rows.
                columns = (count + fixedRows - 1) / fixedRows;
                break;
            default:
                float width = Rect.Size.X - Padding.Left - Padding.Right;
                // Each column but the last carries a gap, so one gap is added before dividing:
                // width 320, cell 100, spacing 10 gives 330 / 110 = 3.
                columns = Math.Max(1, (int)((width + Spacing.X) / (CellSize.X + Spacing.X)));
                break;
        }
        // Drops empty columns so alignment works on occupied width.
        columns = Math.Min(columns, count);
        return (columns, (count + columns - 1) / columns);
    }
}
