using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// Base of components that place their active children. The host's layout pass calls
/// <see cref="SetLayout"/> top-down whenever something at or below the group changed; <see cref="PreferredSize"/>
/// feeds a size fitter. A group with inputs of its own (fields set after the first frame) calls
/// <see cref="SceneObject.MarkLayoutDirty"/> when they change.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> children = new();

    private Padding padding;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;

    public Padding Padding
    {
        get => padding;
        set => SetLayoutInput(ref padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set => SetLayoutInput(ref childAlignment, value);
    }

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
