using System.Numerics;
using Quillmere.Engine.Input;

namespace Quillmere.Engine;

/// <summary>
/// A vertical scroll container: drag or turn the wheel to move <see cref="Content"/> inside this object's
/// rectangle, clamped so the content never leaves a gap at either end. Put a <see cref="RectMask"/> on it to clip.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    public RectTransform? Content { get; set; }

    /// <summary>Interface units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>0 at the top, 1 at the bottom.</summary>
    public float NormalizedPosition
    {
        get
        {
            float range = Range;
            return range <= 0 || Content is null ? 0 : Math.Clamp(Content.AnchoredPosition.Y / range, 0, 1);
        }
        set
        {
            if (Content is not null)
                Content.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Clamp(value, 0, 1) * Range };
        }
    }

    private float Range => Content is null ? 0 : MathF.Max(0, Content.Size.Y - Rect.Size.Y);

    public void OnDrag(PointerEventData data)
    {
        float scale = Rect.LossyScale.Y;
        ScrollBy(scale > 0 ? data.Delta.Y / scale : data.Delta.Y);
    }

    public void OnScroll(PointerEventData data) => ScrollBy(-data.ScrollDelta * WheelStep);

    /// <summary>Moves the content up by <paramref name="units"/> (down for negative values).</summary>
    public void ScrollBy(float units)
    {
        if (Content is null)
            return;
        float y = Math.Clamp(Content.AnchoredPosition.Y + units, 0, Range);
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, y);
    }

    /// <summary>Scrolls the least that brings <paramref name="child"/> wholly into view.</summary>
    public void Reveal(RectTransform child)
    {
        if (Content is null)
            return;
        var (childBottom, childTop) = WorldYRange(child);
        var (viewBottom, viewTop) = WorldYRange(Rect);
        float scale = Content.LossyScale.Y;
        if (scale <= 0)
            return;
        if (childTop > viewTop)
            ScrollBy(-(childTop - viewTop) / scale);
        else if (childBottom < viewBottom)
            ScrollBy((viewBottom - childBottom) / scale);
    }

    private static (float Bottom, float Top) WorldYRange(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        float min = float.MaxValue, max = float.MinValue;
        foreach (var c in corners)
        {
            min = MathF.Min(min, c.Y);
            max = MathF.Max(max, c.Y);
        }
        return (min, max);
    }
}
