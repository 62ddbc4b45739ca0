/*
 * Turns the progress of a tween into values on its object. ApplyFraction writes a point between
 * the two ends, SetToValue the end, and Reset the start, while Reverse only swaps the stored ends.
 * Numbers go through SetValue, colours through SetColour and the turning point through WritePoint.
 * Rotation differs: it is applied as small turns, with angleSoFar holding what the current run has
 * already turned.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Support;

public sealed partial class Tween
{
    // The graphic, renderer or canvas group this tween writes to, looked up once.
    private Component? driven;
    /// <summary>
    /// Set once the tween has given up for lack of something to write to, so that Driven does not
    /// warn and destroy it again.
    /// </summary>
    private bool abandoned;

    private bool IsColour => tweenType is TweenType.ColourGraphic or TweenType.ColourMaterial;

    /// <summary>
    /// The fraction is not clamped here, so for plain numbers 1.2 between 0 and 10 writes 12.
    /// </summary>
    private void ApplyFraction(float f)
    {
        switch (tweenType)
        {
            case TweenType.Rotation:
                float angle = fromValue + (toValue - fromValue) * f;
                // A turn about a point changes both position and angles, so only the difference is
                // applied. From 0 to 90 at fraction 0.5 with 30 already turned, the angle is 45
                // and the object turns by 15.
                RotateBy(angle - angleSoFar);
                angleSoFar = angle;
                break;
            case TweenType.RotationPoint:
                WritePoint(Vector3.Lerp(fromPoint, toPoint, f));
                break;
            case TweenType.ColourGraphic or TweenType.ColourMaterial:
                SetColour(Color.Lerp(fromColour, toColour, f));
                break;
            default:
                SetValue(fromValue + (toValue - fromValue) * f);
                break;
        }
    }

    private void SetToValue()
    {
        if (tweenType == TweenType.Rotation)
        {
            // Turns only what is missing: 10 degrees when 80 of 90 are done.
            RotateBy(toValue - angleSoFar);
            angleSoFar = 0;
        }
        else if (tweenType == TweenType.RotationPoint)
        {
            WritePoint(toPoint);
        }
        else if (IsColour)
        {
            SetColour(toColour);
        }
        else
        {
            SetValue(toValue);
        }
    }

    private void Reset()
    {
        if (tweenType == TweenType.Rotation)
        {
            // Undoes a whole run.
            RotateBy(-toValue);
            angleSoFar = 0;
        }
        else if (tweenType == TweenType.RotationPoint)
        {
            WritePoint(fromPoint);
        }
        else if (IsColour)
        {
            SetColour(fromColour);
        }
        else
        {
            SetValue(fromValue);
        }
    }

    private void Reverse()
    {
        // Depends on the order of TweenType: kinds up to and including Rotation swap their number
        // ends here. A later kind that is neither the point nor a colour keeps its ends.
        if (tweenType <= TweenType.Rotation)
            (fromValue, toValue) = (toValue, fromValue);
        else if (tweenType == TweenType.RotationPoint)
            (fromPoint, toPoint) = (toPoint, fromPoint);
        else if (IsColour)
            (fromColour, toColour) = (toColour, fromColour);
    }

    private void SetValue(float value)
    {
        var rect = Rect;
        switch (tweenType)
        {
            case >= TweenType.PositionX and <= TweenType.PositionZ:
                // The distance from the first kind of a group is the axis index, so each group
                // must stay consecutive in the enum, X before Y before Z. PositionY minus
                // PositionX is 1, the Y component.
                SetPosition((int)(tweenType - TweenType.PositionX), value);
                break;
            case >= TweenType.ScaleX and <= TweenType.ScaleZ:
                rect.LocalScale = With(rect.LocalScale, (int)(tweenType - TweenType.ScaleX), value);
                break;
            case >= TweenType.RotateX and <= TweenType.RotateZ:
                rect.EulerAngles = With(rect.EulerAngles, (int)(tweenType - TweenType.RotateX), value);
                break;
            case TweenType.PivotX or TweenType.PivotY:
                rect.Pivot = With(rect.Pivot, (int)(tweenType - TweenType.PivotX), value);
                break;
            case TweenType.RectWidth or TweenType.RectHeight:
                rect.SizeDelta = With(rect.SizeDelta, (int)(tweenType - TweenType.RectWidth), value);
                break;
            case TweenType.CanvaGroup:
                if (Driven<CanvasGroup>() is { } group)
                    group.Alpha = value;
                break;
        }
    }

    private void SetPosition(int index, float value)
    {
        var rect = Rect;
        // Local wins over anchored. Anchored positions have only X and Y, so index 2 falls through
        // to the world position.
        if (useLocal)
            rect.LocalPosition = With(rect.LocalPosition, index, value);
        else if (useAnchoredPosition && index < 2)
            rect.AnchoredPosition = With(rect.AnchoredPosition, index, value);
        else
            rect.Position = With(rect.Position, index, value);
    }

    private void SetColour(Color colour)
    {
        if (tweenType == TweenType.ColourGraphic)
        {
            if (Driven<Graphic>() is { } graphic)
                graphic.Color = colour;
        }
        else if (Driven<MaterialRenderer>() is { } renderer)
        {
            renderer.Color = colour;
        }
    }

    /// <summary>
    /// A pivot object, when set, wins over the fixed point, and its position is read afresh at each
    /// step.
    /// </summary>
    private void RotateBy(float degrees) => RotationMath.RotateAround(Rect, pointT?.Position ?? point, axis, degrees);

    // The point tween follows the rotation tween of its object and ends with it.
    private void WritePoint(Vector3 value)
    {
        var rotation = GetTween(Owner, TweenType.Rotation);
        if (rotation is null)
        {
            abandoned = true;
            DestroyTween();
            return;
        }
        rotation.Point = value;
    }

    private T? Driven<T>() where T : Component
    {
        // The cached component is kept until it is destroyed; then the next write looks for
        // another on the same object.
        if (driven is T known && !known.IsDestroyed)
            return known;
        var found = Owner.GetComponent<T>();
        driven = found;
        if (found is null && !abandoned)
        {
            Log.Warning($"[Tween] A {tweenType} tween needs a {typeof(T).Name} on {Owner.Name}; it stops.");
            abandoned = true;
            DestroyTween();
        }
        return found;
    }

    /// <summary>
    /// The vector is a copy, so the caller must assign the result back. The other axes keep their
    /// current values, which lets an X and a Y tween run on one object together.
    /// </summary>
    private static Vector3 With(Vector3 v, int index, float value)
    {
        v[index] = value;
        return v;
    }

    /// <summary>
    /// Takes index 0 or 1 only; the Vector2 indexer throws for anything else.
    /// </summary>
    private static Vector2 With(Vector2 v, int index, float value)
    {
        v[index] = value;
        return v;
    }
}
