using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// Base of components that place their active children. The host's layout pass calls
/// <see cref="SetLayout"/> top-down every frame; <see cref="PreferredSize"/> feeds a size fitter.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> children = new();

    public Padding Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Size the group would like for its current children.</summary>
    public virtual Vector2 PreferredSize => Rect.Size;

    public abstract void SetLayout();

    /// <summary>The active children, in sibling order; the list is reused.</summary>
    protected List<RectTransform> ActiveChildren()
    {
        children.Clear();
        var kids = Owner.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (kids[i].ActiveSelf && !kids[i].IsDestroyed)
                children.Add(kids[i].Rect);
        }
        return children;
    }

    /// <summary>Places a child so that its rectangle's top-left corner sits at (x, y) below the parent's top-left corner.</summary>
    protected static void PlaceChild(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * size.X, -(y + (1 - child.Pivot.Y) * size.Y));
    }

    /// <summary>Offset along one axis that aligns content of <paramref name="used"/> inside <paramref name="available"/>.</summary>
    protected float AlignOffset(float available, float used, bool horizontal)
    {
        int a = (int)ChildAlignment;
        int along = horizontal ? a % 3 : a / 3;
        return (available - used) * along * 0.5f;
    }
}
