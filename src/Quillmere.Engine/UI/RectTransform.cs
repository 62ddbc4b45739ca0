using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine;

/// <summary>
/// The placement of a scene object: a rectangle anchored in its parent's rectangle. Anchors and pivot are
/// fractions of the parent's and its own size; the anchored position is the pivot's offset from the anchor
/// reference point. A root is anchored in the screen rectangle. Y grows upwards; rotation is about Z, in
/// degrees, counter-clockwise.
/// </summary>
public sealed partial class RectTransform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Vector3 localScale = Vector3.One;
    private Vector3 localEulerAngles;

    internal RectTransform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetSizing(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetSizing(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => SetPlacement(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => SetPlacement(ref anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetSizing(ref sizeDelta, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetPlacement(ref localScale, value);
    }

    /// <summary>Euler angles in degrees; only Z turns the drawing.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set => SetPlacement(ref localEulerAngles, value);
    }

    public float LocalRotation
    {
        get => localEulerAngles.Z;
        set => LocalEulerAngles = localEulerAngles with { Z = value };
    }

    /// <summary>Depth, kept for completeness; never affects drawing.</summary>
    public float LocalZ { get; set; }

    /// <summary>Sets both anchors at once.</summary>
    public Vector2 Anchor
    {
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>Anchors that stretch over the whole parent with no margin.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The parent's rectangle in the parent's own space (the screen for a root).</summary>
    public RectF ParentRect
    {
        get
        {
            var parent = Owner.Parent;
            if (parent is null)
                return new RectF(0, 0, Owner.Scene.ScreenSize.X, Owner.Scene.ScreenSize.Y);
            return parent.Rect.LocalRect;
        }
    }

    /// <summary>Width and height of the rectangle.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureFresh();
            return size;
        }
    }

    /// <summary>Sets the size delta so that <see cref="Size"/> becomes <paramref name="size"/>.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentRect.Size * (AnchorMax - AnchorMin);

    /// <summary>The rectangle in its own space, relative to its pivot.</summary>
    public RectF LocalRect
    {
        get
        {
            EnsureFresh();
            return localRect;
        }
    }

    /// <summary>Position of the pivot in the parent's space.</summary>
    public Vector3 LocalPosition
    {
        get
        {
            EnsureFresh();
            return new Vector3(localPosition, LocalZ);
        }
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(ParentRect);
            LocalZ = value.Z;
        }
    }

    /// <summary>Position of the pivot in the world (screen pixels for the interface).</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.Translation, WorldZ);
        }
        set
        {
            var parentWorld = Owner.Parent?.Rect.WorldMatrix ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parentWorld, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(local, value.Z - (Owner.Parent?.Rect.WorldZ ?? 0));
        }
    }

    /// <summary>World rotation about Z in degrees.</summary>
    public float Rotation => LocalRotation + (Owner.Parent?.Rect.Rotation ?? 0);

    /// <summary>World Euler angles: the sum of the local ones up the tree (exact for turns about Z only).</summary>
    public Vector3 EulerAngles
    {
        get => LocalEulerAngles + (Owner.Parent?.Rect.EulerAngles ?? Vector3.Zero);
        set => LocalEulerAngles = value - (Owner.Parent?.Rect.EulerAngles ?? Vector3.Zero);
    }

    /// <summary>The product of the local scales up the tree.</summary>
    public Vector3 LossyScale => LocalScale * (Owner.Parent?.Rect.LossyScale ?? Vector3.One);

    internal float WorldZ => LocalZ + (Owner.Parent?.Rect.WorldZ ?? 0);

    public Matrix3x2 LocalMatrix
    {
        get
        {
            EnsureFresh();
            return localMatrix;
        }
    }

    /// <summary>Maps this rectangle's own space (relative to its pivot) to the world.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            EnsureFresh();
            return worldMatrix;
        }
    }

    /// <summary>The axis-aligned screen rectangle that holds this rectangle, turned or not.</summary>
    public RectF WorldBounds
    {
        get
        {
            EnsureFresh();
            return worldBounds;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    /// <summary>Converts a screen point (pixels, Y up) to this rectangle's own space; false when the placement cannot be inverted.</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(WorldMatrix, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(screen, inverse);
        return true;
    }

    /// <summary>True when the screen point lies inside this rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) =>
        ScreenPointToLocal(screen, out var local) && LocalRect.Contains(local);

    /// <summary>The four corners in the world, counter-clockwise from bottom-left.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
    }

    private Vector2 AnchorReference(RectF parent)
    {
        var anchor = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return parent.Min + parent.Size * anchor;
    }
}
