using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine.Input;

public sealed partial class EventSystem
{
    /// <summary>
    /// How far outside a subtree's hit area a point must lie for the subtree to be passed by: the area comes
    /// from world bounds, the hit from the inverse transform, which may differ in the last bits.
    /// </summary>
    private const float AreaMargin = 1f;

    /// <summary>The topmost object under the screen point that takes pointer input, or null.</summary>
    public SceneObject? Raycast(Vector2 screen)
    {
        var roots = scene.Roots;
        long wide = scene.WideVersion;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var hit = RaycastTree(roots[i], screen, 0, wide, out _, out _);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// The topmost hit in the subtree. A subtree walked without a hit keeps where it could be hit at all
    /// (<paramref name="area"/>, none when <paramref name="any"/> is false), so while nothing in or above it
    /// changes, a point outside that area passes it by without walking it: the pointer moving over a still
    /// board is cast into the few objects near it.
    /// </summary>
    /// <param name="above">The latest own change of the objects above, whose placing the subtree's bounds follow.</param>
    private static SceneObject? RaycastTree(SceneObject obj, Vector2 screen, long above, long wide, out RectF area, out bool any)
    {
        area = default;
        any = false;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
            return null;
        var key = (obj.SubtreeVersion, above, wide);
        if (obj.HitAreaFor == key)
        {
            area = obj.HitArea;
            any = obj.HitAreaAny;
            if (!any || !Near(area, screen))
                return null;
        }
        // One pass over the few components drawing reads (graphics, groups, masks), each the first of its
        // kind as GetComponent would find it: the pointer is cast into the tree on most frames.
        CanvasGroup? group = null;
        RectMask? mask = null;
        Graphic? graphic = null;
        var components = obj.DrawComponents;
        for (int i = 0; i < components.Length; i++)
        {
            var c = components[i];
            if (c.IsDestroyed)
                continue;
            if (c is Image or Text)
                graphic ??= (Graphic)c;
            else if (c is CanvasGroup g)
                group ??= g;
            else if (c is RectMask m)
                mask ??= m;
        }
        if (group is not null && group.IsActiveAndEnabled && !group.BlocksRaycasts)
            return Missed(obj, key, default, false, out area, out any);
        // Whatever is hit below a mask lies inside it.
        if (mask is not null && mask.IsActiveAndEnabled && !obj.Rect.ContainsScreenPoint(screen))
            return Missed(obj, key, obj.Rect.WorldBounds, true, out area, out any);
        long inherited = Math.Max(above, obj.OwnVersion);
        RectF below = default;
        bool anyBelow = false;
        for (int i = obj.ChildCount - 1; i >= 0; i--)
        {
            var hit = RaycastTree(obj.GetChild(i), screen, inherited, wide, out var childArea, out bool childAny);
            if (hit is not null)
                return hit;
            if (childAny)
            {
                below = anyBelow ? Union(below, childArea) : childArea;
                anyBelow = true;
            }
        }
        if (graphic is not null && graphic.RaycastTarget && graphic.IsActiveAndEnabled)
        {
            if (obj.Rect.ContainsScreenPoint(screen))
                return obj;
            var bounds = obj.Rect.WorldBounds;
            below = anyBelow ? Union(below, bounds) : bounds;
            anyBelow = true;
        }
        return Missed(obj, key, below, anyBelow, out area, out any);
    }

    private static SceneObject? Missed(SceneObject obj, (long, long, long) key, RectF found, bool foundAny, out RectF area, out bool any)
    {
        obj.HitArea = area = found;
        obj.HitAreaAny = any = foundAny;
        obj.HitAreaFor = key;
        return null;
    }

    private static bool Near(RectF area, Vector2 p) =>
        p.X >= area.X - AreaMargin && p.X <= area.XMax + AreaMargin && p.Y >= area.Y - AreaMargin && p.Y <= area.YMax + AreaMargin;

    private static RectF Union(RectF a, RectF b) =>
        RectF.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
