using System.Runtime.CompilerServices;
using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine;

/// <summary>
/// Size, matrices and screen bounds are worked out once and kept until this rectangle, an ancestor or the
/// screen changes. A stale node's descendants are always stale too, so marking stops at the first stale one.
/// </summary>
public sealed partial class RectTransform
{
    private bool fresh;
    private Vector2 size;
    private RectF localRect;
    private Vector2 localPosition;
    private Matrix3x2 localMatrix;
    private Matrix3x2 worldMatrix;
    private RectF worldBounds;
    private Vector2 worldScale;
    private float worldTurn;

    /// <summary>For values that move the rectangle without resizing it: only ancestors' layouts depend on them.</summary>
    private void SetPlacement<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (Change(ref field, value))
            Owner.Parent?.MarkLayoutDirty();
    }

    /// <summary>For values that can resize the rectangle: its own layout and its stretched children's follow.</summary>
    private void SetSizing<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!Change(ref field, value))
            return;
        Owner.MarkLayoutDirty();
        MarkStretchedChildren(Owner);
    }

    private bool Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return false;
        field = value;
        MarkStale();
        Owner.Scene.NoteChange(Owner, structural: true);
        return true;
    }

    /// <summary>Called when the parent (or, for a root, the screen) changed size.</summary>
    internal void OnParentResized()
    {
        MarkStale();
        Owner.MarkLayoutDirty();
        MarkStretchedChildren(Owner);
    }

    internal void MarkStale()
    {
        if (!fresh)
            return;
        fresh = false;
        var children = Owner.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].Rect.MarkStale();
    }

    /// <summary>Children whose anchors spread apart take their size from this one, so their layouts must run again.</summary>
    private static void MarkStretchedChildren(SceneObject obj)
    {
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var rect = child.Rect;
            if (rect.anchorMin == rect.anchorMax)
                continue;
            child.MarkLayoutDirty();
            MarkStretchedChildren(child);
        }
    }

    // Asked on every read of a cached value: the check stays inline, the refresh does not.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void EnsureFresh()
    {
        if (!fresh)
            Refresh();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Refresh()
    {
        var parent = Owner.Parent;
        RectF parentRect;
        Matrix3x2 parentWorld;
        if (parent is null)
        {
            var screen = Owner.Scene.ScreenSize;
            parentRect = new RectF(0, 0, screen.X, screen.Y);
            parentWorld = Matrix3x2.Identity;
        }
        else
        {
            var p = parent.Rect;
            p.EnsureFresh();
            parentRect = p.localRect;
            parentWorld = p.worldMatrix;
        }
        size = parentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        localRect = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        localPosition = AnchorReference(parentRect) + anchoredPosition;
        localMatrix = Matrix3x2.CreateScale(localScale.X, localScale.Y)
            * Matrix3x2.CreateRotation(localEulerAngles.Z * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        worldMatrix = parent is null ? localMatrix : localMatrix * parentWorld;
        worldBounds = Bounds(localRect, worldMatrix);
        worldScale = new Vector2(new Vector2(worldMatrix.M11, worldMatrix.M12).Length(), new Vector2(worldMatrix.M21, worldMatrix.M22).Length());
        worldTurn = MathF.Atan2(worldMatrix.M12, worldMatrix.M11) * (180f / MathF.PI);
        fresh = true;
    }

    /// <summary>How many screen pixels one unit of this rectangle takes along its own X and Y axes.</summary>
    internal Vector2 WorldScale
    {
        get
        {
            EnsureFresh();
            return worldScale;
        }
    }

    /// <summary>The turn of the rectangle's X axis on the screen, in degrees counter-clockwise.</summary>
    internal float WorldTurn
    {
        get
        {
            EnsureFresh();
            return worldTurn;
        }
    }

    /// <summary>The axis-aligned box around a local rectangle placed by <paramref name="world"/>.</summary>
    public static RectF Bounds(RectF local, Matrix3x2 world)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), world);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), world);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), world);
        var d = Vector2.Transform(new Vector2(local.X, local.YMax), world);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return RectF.FromMinMax(min, max);
    }
}
