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
}
