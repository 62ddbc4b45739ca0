/*
 * Arranges active children in a column. PreferredSize sums their heights and SetLayout places them
 * with the same padding and spacing, so a change to one must be matched in the other.
 */
using System.Numerics;

namespace Quillmere.Engine;

/// <summary>Stacks children top to bottom at their own heights, stretched to the group's width.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    private float spacing;

    public float Spacing
    {
        get => spacing;
        set => SetLayoutInput(ref spacing, value);
    }

    public override Vector2 PreferredSize
    {
        get
        {
            var kids = ActiveChildren();
            float h = Padding.Top + Padding.Bottom;
            // Spacing counts only between children: heights 10 and 20 with spacing 5 add 35 to the
            // padding.
            for (int i = 0; i < kids.Count; i++)
                h += kids[i].Size.Y + (i > 0 ? Spacing : 0);
            return new Vector2(Rect.Size.X, h);
        }
    }

    public override void SetLayout()
    {
        var kids = ActiveChildren();
        float width = Rect.Size.X - Padding.Left - Padding.Right;
        float y = Padding.Top;
        for (int i = 0; i < kids.Count; i++)
        {
            float h = kids[i].Size.Y;
            PlaceChild(kids[i], Padding.Left, y, new Vector2(width, h));
            // The gap added after the last child is not used.
            y += h + Spacing;
        }
    }
}
