/*
 * Creates, finds and removes the tweens of an object, which are components on that object, looked
 * up by kind. Each public factory goes through SingleValue, Rotation or Colours, and these through
 * FindOrAdd, which reuses the live tween of the same kind or adds a new one. Asking again for a
 * running kind therefore redirects that tween instead of adding a rival that writes the same
 * property. The factories only fill in fields and change nothing on the target themselves. They
 * return null when the target is missing, so callers must check before setting more on the result.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Support;

public sealed partial class Tween
{
    /// <summary>
    /// With transformLocal the tween writes the local position. Without it, it writes the anchored
    /// position if useAnchoredPosition is set on the tween, and the world position otherwise.
    /// </summary>
    public static Tween? PositionX(RectTransform target, TweenStyle tweenStyle, float from, float to, float duration, bool transformLocal, LoopType loopType) =>
        SingleValue(target?.Owner, TweenType.PositionX, tweenStyle, from, to, duration, transformLocal, loopType);

    public static Tween? PositionY(RectTransform target, TweenStyle tweenStyle, float from, float to, float duration, bool transformLocal, LoopType loopType) =>
        SingleValue(target?.Owner, TweenType.PositionY, tweenStyle, from, to, duration, transformLocal, loopType);

    /// <summary>
    /// Z has no anchored counterpart, so without transformLocal this writes the world position
    /// whatever useAnchoredPosition says.
    /// </summary>
    public static Tween? PositionZ(RectTransform target, TweenStyle tweenStyle, float from, float to, float duration, bool transformLocal, LoopType loopType) =>
        SingleValue(target?.Owner, TweenType.PositionZ, tweenStyle, from, to, duration, transformLocal, loopType);

    /// <summary>
    /// The true passed for local has no effect on scale: where values are written, only the
    /// position kinds read useLocal.
    /// </summary>
    public static Tween? ScaleX(RectTransform target, TweenStyle tweenStyle, float from, float to, float duration, LoopType loopType) =>
        SingleValue(target?.Owner, TweenType.ScaleX, tweenStyle, from, to, duration, true, loopType);

    public static Tween? ScaleY(RectTransform target, TweenStyle tweenStyle, float from, float to, float duration, LoopType loopType) =>
        SingleValue(target?.Owner, TweenType.ScaleY, tweenStyle, from, to, duration, true, loopType);

    public static Tween? ScaleZ(RectTransform target, TweenStyle tweenStyle, float from, float to, float duration, LoopType loopType) =>
        SingleValue(target?.Owner, TweenType.ScaleZ, tweenStyle, from, to, duration, true, loopType);

    /// <summary>Turns the world Euler angle about X, in degrees.</summary>
    public static Tween? RotateX(RectTransform target, TweenStyle tweenStyle, float from, float to, float duration, LoopType loopType) =>
        SingleValue(target?.Owner, TweenType.RotateX, tweenStyle, from, to, duration, true, loopType);

    public static Tween? RotateY(RectTransform target, TweenStyle tweenStyle, float from, float to, float duration, LoopType loopType) =>
        SingleValue(target?.Owner, TweenType.RotateY, tweenStyle, from, to, duration, true, loopType);

    public static Tween? RotateZ(RectTransform target, TweenStyle tweenStyle, float from, float to, float duration, LoopType loopType) =>
        SingleValue(target?.Owner, TweenType.RotateZ, tweenStyle, from, to, duration, true, loopType);

    /// <summary>Turns the object through <paramref name="angle"/> degrees about a fixed world point.</summary>
    public static Tween? RotateAround(RectTransform target, TweenStyle tweenStyle, Vector3 point, Vector3 axis, float angle, float duration, LoopType loopType)
    {
        // Rotation has its own kind, so both RotateAround overloads share one tween per object,
        // and a second call takes over the first one's turn.
        var tween = Rotation(target?.Owner, tweenStyle, axis, angle, duration, loopType);
        if (tween is not null)
        {
            tween.point = point;
            // A reused tween may still hold a pivot object from the other overload, and RotateBy
            // prefers pointT to point, so without this the fixed point would be ignored.
            tween.pointT = null;
        }
        return tween;
    }

    /// <summary>Turns the object through <paramref name="angle"/> degrees about another object's world position, followed as it moves.</summary>
    public static Tween? RotateAround(RectTransform target, TweenStyle tweenStyle, RectTransform pivot, Vector3 axis, float angle, float duration, LoopType loopType)
    {
        var tween = Rotation(target?.Owner, tweenStyle, axis, angle, duration, loopType);
        if (tween is not null)
            tween.pointT = pivot;
        return tween;
    }

    /// <summary>
    /// Only the owner of the target is passed on. When the tween writes, it looks up a Graphic on
    /// that object itself.
    /// </summary>
    public static Tween? Colour(Graphic target, TweenStyle tweenStyle, Color from, Color to, float duration, LoopType loopType) =>
        Colours(target, TweenType.ColourGraphic, tweenStyle, from, to, duration, loopType);

    public static Tween? Colour(MaterialRenderer target, TweenStyle tweenStyle, Color from, Color to, float duration, LoopType loopType) =>
        Colours(target, TweenType.ColourMaterial, tweenStyle, from, to, duration, loopType);

    /// <summary>
    /// Pivot, size and alpha tweens take no loop type and run once. Reverse has no branch that
    /// names these kinds, so check it before letting them loop.
    /// </summary>
    public static Tween? PivotX(RectTransform target, TweenStyle tweenStyle, float from, float to, float duration) =>
        SingleValue(target?.Owner, TweenType.PivotX, tweenStyle, from, to, duration, false, LoopType.None);

    public static Tween? PivotY(RectTransform target, TweenStyle tweenStyle, float from, float to, float duration) =>
        SingleValue(target?.Owner, TweenType.PivotY, tweenStyle, from, to, duration, false, LoopType.None);

    /// <summary>Drives the x of the rectangle's size delta.</summary>
    public static Tween? RectWidth(RectTransform target, TweenStyle tweenStyle, float from, float to, float duration) =>
        SingleValue(target?.Owner, TweenType.RectWidth, tweenStyle, from, to, duration, false, LoopType.None);

    public static Tween? RectHeight(RectTransform target, TweenStyle tweenStyle, float from, float to, float duration) =>
        SingleValue(target?.Owner, TweenType.RectHeight, tweenStyle, from, to, duration, false, LoopType.None);

    /// <summary>
    /// The alpha is written to the CanvasGroup found on the target's object; if none is there when
    /// the tween writes, it logs a warning and stops.
    /// </summary>
    public static Tween? GroupAlpha(CanvasGroup target, TweenStyle tweenStyle, float from, float to, float duration) =>
        SingleValue(target?.Owner, TweenType.CanvaGroup, tweenStyle, from, to, duration, false, LoopType.None);

    /// <summary>The live tween of that kind on the object, or null; a removed tween hides any later one of its kind.</summary>
    public static Tween? GetTween(SceneObject? obj, TweenType tweenType)
    {
        if (obj is null)
            return null;
        foreach (var c in obj.Components)
        {
            // The search ends at the first tween of the kind, live or not. Either flag, the
            // tween's own isDestroyed or the component's IsDestroyed, turns the result into null.
            if (c is Tween t && t.tweenType == tweenType)
                return t.isDestroyed || t.IsDestroyed ? null : t;
        }
        return null;
    }

    /// <summary>Ends the object's tween of that kind early, without its end value or callback.</summary>
    public static void RemoveTween(SceneObject? obj, TweenType tweenType) => GetTween(obj, tweenType)?.DestroyTween();

    public static void RemoveAllTweens(SceneObject? obj)
    {
        if (obj is null)
            return;
        // Goes over the components directly rather than through GetTween, so it reaches tweens of
        // every kind, even one that stands behind a removed tween of its own kind.
        foreach (var c in obj.Components)
        {
            if (c is Tween t)
                t.DestroyTween();
        }
    }

    /// <summary>
    /// Serves every kind whose two ends are plain numbers. All four fields are set each time, so
    /// nothing of an earlier direction or loop type stays in a reused tween.
    /// </summary>
    private static Tween? SingleValue(SceneObject? obj, TweenType kind, TweenStyle style, float from, float to, float duration, bool local, LoopType loop)
    {
        var tween = FindOrAdd(obj, kind, style, duration);
        if (tween is null)
            return null;
        tween.fromValue = from;
        tween.toValue = to;
        tween.useLocal = local;
        tween.loopType = loop;
        return tween;
    }

    private static Tween? Rotation(SceneObject? obj, TweenStyle style, Vector3 axis, float angle, float duration, LoopType loop)
    {
        var tween = FindOrAdd(obj, TweenType.Rotation, style, duration);
        if (tween is null)
            return null;
        // The new turn counts from where the object stands now. If an earlier tween was stopped at
        // 30 degrees and this one asks for 90, the object ends up turned by 120 in all.
        tween.angleSoFar = 0;
        tween.fromValue = 0;
        tween.toValue = angle;
        tween.axis = axis;
        tween.loopType = loop;
        return tween;
    }

    private static Tween? Colours(Component? target, TweenType kind, TweenStyle style, Color from, Color to, float duration, LoopType loop)
    {
        var tween = FindOrAdd(target?.Owner, kind, style, duration);
        if (tween is null)
            return null;
        tween.fromColour = from;
        tween.toColour = to;
        tween.loopType = loop;
        return tween;
    }

    // A reused tween keeps its clock, callback, curve and anchored flag.
    private static Tween? FindOrAdd(SceneObject? obj, TweenType kind, TweenStyle style, float duration)
    {
        // The factories pass target?.Owner, so a null target arrives here as a null object and
        // ends in a warning instead of an exception.
        if (obj is null || obj.IsDestroyed)
        {
            Log.Warning($"[Tween] Cannot start a {kind} tween: the target is missing.");
            return null;
        }
        var tween = GetTween(obj, kind) ?? obj.AddComponent(new Tween());
        // A new tween must get its kind here, since GetTween recognises it by nothing else. For a
        // reused one the kind is already the same.
        tween.tweenType = kind;
        tween.tweenStyle = style;
        tween.duration = duration;
        return tween;
    }
}
