using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.View;

/// <summary>
/// Flows the entries left to right over <see cref="rows"/> rows: a row closes as soon as it is as wide as
/// the average row, so the last row takes what is left. Hidden pooled entries take no room but keep their gap.
/// </summary>
public sealed class WordListLayoutGroup : LayoutGroup
{
    public int spacing;
    public int rows = 2;

    /// <summary>Centres each row in the container instead of starting every row at the left edge.</summary>
    public bool centreRows;

    private float widestRow;
    private readonly List<float> rowWidths = new();

    /// <summary>Target width of a row: every entry and gap, divided over the rows.</summary>
    public float GetRowPreferredWidth()
    {
        var kids = Owner.Children;
        float total = 0;
        for (int i = 0; i < kids.Count; i++)
            total += PreferredOf(kids[i]).X + (i > 0 ? spacing : 0);
        return rows > 0 ? total / rows : total;
    }

    public override Vector2 PreferredSize
    {
        get
        {
            var kids = Owner.Children;
            Flow(place: false);
            float height = kids.Count == 0
                ? Padding.Top + Padding.Bottom
                : PreferredOf(kids[0]).Y * rows + (rows - 1) * spacing + Padding.Top + Padding.Bottom;
            return new Vector2(widestRow + Padding.Left + Padding.Right, height);
        }
    }

    public override void SetLayout() => Flow(place: true);

    private void Flow(bool place)
    {
        var kids = Owner.Children;
        float target = GetRowPreferredWidth();
        var size = Rect.Size;
        // Start where an empty block would sit for the alignment.
        float startX = Padding.Left + AlignOffset(size.X - Padding.Left - Padding.Right, 0, horizontal: true);
        float startY = Padding.Top + AlignOffset(size.Y - Padding.Top - Padding.Bottom, 0, horizontal: false);
        bool centre = place && centreRows;
        if (centre)
            MeasureRows(target);
        float inner = size.X - Padding.Left - Padding.Right;
        int row = 0;
        float x = startX, y = startY;
        float shift = centre ? RowShift(row, inner) : 0;
        widestRow = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            var preferred = PreferredOf(kids[i]);
            if (place)
                PlaceChild(kids[i].Rect, x + shift, y, preferred);
            x += preferred.X + spacing;
            if (x - startX >= target && target > 0)
            {
                widestRow = MathF.Max(widestRow, x - startX);
                x = startX;
                y += preferred.Y + spacing;
                row++;
                shift = centre ? RowShift(row, inner) : 0;
            }
        }
    }

    /// <summary>How far a row moves right to sit in the middle: half the room its entries leave.</summary>
    private float RowShift(int row, float inner) =>
        row < rowWidths.Count ? MathF.Max(0, (inner - rowWidths[row]) / 2) : 0;

    /// <summary>The width of each row's shown entries and the gaps between them, for centring.</summary>
    private void MeasureRows(float target)
    {
        rowWidths.Clear();
        var kids = Owner.Children;
        float x = 0, shown = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            var preferred = PreferredOf(kids[i]);
            if (preferred.X > 0)
                shown = x + preferred.X;
            x += preferred.X + spacing;
            if (x >= target && target > 0)
            {
                rowWidths.Add(shown);
                x = shown = 0;
            }
        }
        rowWidths.Add(shown);
    }

    private static Vector2 PreferredOf(SceneObject child) =>
        child.GetComponent<WordListItem>()?.PreferredSize ?? Vector2.Zero;
}
