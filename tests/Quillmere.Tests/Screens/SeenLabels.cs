/*
 * Finds the text labels that are visible in a scene at the moment of asking. In walks all
 * components lazily and filters on the label's own state, then IsSeen tests its bounds and climbs
 * its parents for group alpha and masks. Since the result is evaluated while it is read, copy it
 * to a list before changing the scene.
 */
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Tests.Screens;

/// <summary>The labels a player can see now: shown, not faded out, on the screen and not clipped away by a mask.</summary>
public static class SeenLabels
{
    public static IEnumerable<Text> In(Scene scene)
    {
        var screen = new RectF(0, 0, scene.ScreenSize.X, scene.ScreenSize.Y);
        foreach (var component in scene.AllComponents)
        {
            if (component is Text text && text.IsActiveAndEnabled && text.Value.Trim().Length > 0 && text.Color.A > 0.01f && IsSeen(text.Owner, screen))
                yield return text;
        }
    }

    /// <summary>Where the label sits in the scene, for messages.</summary>
    public static string PathOf(SceneObject obj) => obj.Parent is null ? obj.Name : PathOf(obj.Parent) + "/" + obj.Name;

    private static bool IsSeen(SceneObject obj, RectF screen)
    {
        var bounds = obj.Rect.WorldBounds;
        if (bounds.Width < 1 || bounds.Height < 1 || !Overlaps(bounds, screen))
            return false;
        float alpha = 1;
        // Alphas multiply up the tree, so 0.5 inside 0.5 gives 0.25. A group that ignores its
        // parents still counts itself but ends the chain, so a faded group above it no longer
        // matters.
        bool groupsApply = true;
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (groupsApply && o.GetComponent<CanvasGroup>() is { } group)
            {
                alpha *= group.Alpha;
                groupsApply = !group.IgnoreParentGroups;
            }
            // A mask on the label's own object is skipped; only masks on its ancestors can clip it
            // away.
            if (o != obj && o.GetComponent<RectMask>() is not null && !Overlaps(bounds, o.Rect.WorldBounds))
                return false;
        }
        return alpha > 0.01f;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlaps(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
