using System.Runtime.CompilerServices;
using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine.Rendering;

/// <summary>
/// Draws the scene tree in sibling order (parents before children), multiplying canvas-group alpha down
/// the tree and clipping masked subtrees. A graphic that lies wholly outside the visible area or its masks
/// is skipped, and so is everything below a mask that shows nothing. A renderer that kept the last frame
/// draws it again while the scene's version stands still, and a part of it (a root's child, or a part of
/// a part that changed, a few levels down) while nothing the part depends on changed. Allocates nothing per frame.
/// </summary>
public static class TreeRenderer
{
    private const float Invisible = 0.001f;

    public static void Draw(Scene scene, IRenderer renderer)
    {
        // Nothing in the tree changed since the renderer's kept frame: it draws that one again.
        if (renderer.RepeatFrame(scene.Version))
            return;
        renderer.BeginFrame(scene.ScreenSize);
        var visible = renderer.VisibleArea(scene.ScreenSize);
        var roots = scene.RootList;
        for (int i = 0; i < roots.Count; i++)
            DrawTree(roots[i], 1f, visible, renderer, scene);
        renderer.EndFrame();
    }

    /// <summary>How deep below a root parts are looked for: each level costs a lookup per object drawn anew.</summary>
    private const int PartDepth = 4;

    /// <param name="partsOf">Set for a root, and for a part drawn anew: its children are drawn as parts the renderer may have kept.</param>
    /// <param name="above">The latest own change of the objects above <paramref name="obj"/>, whose placing and look its children inherit.</param>
    /// <param name="depth">How far below its root <paramref name="obj"/> lies.</param>
    private static void DrawTree(SceneObject obj, float alpha, RectF visible, IRenderer renderer, Scene? partsOf = null, long above = 0, int depth = 0)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
            return;
        var rect = obj.Rect;
        var components = obj.DrawComponents;
        Graphic? graphic = null;
        bool masked = false;
        for (int i = 0; i < components.Length; i++)
        {
            var c = components[i];
            // The kinds are sealed, so each test is one compare; the object is known to be active, so only
            // the component's own flags are left to check.
            if (c is Image or Text)
            {
                if (graphic is null && c.Enabled && !c.IsDestroyed)
                    graphic = (Graphic)c;
            }
            else if (c is CanvasGroup group)
            {
                if (group.Enabled && !group.IsDestroyed)
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            }
            else if (c is RectMask)
            {
                masked |= c.Enabled && !c.IsDestroyed;
            }
        }
        // A faded-out subtree is still walked: a group below may ignore this one and show.
        if (masked)
        {
            var bounds = rect.WorldBounds;
            visible = visible.Intersect(bounds);
            if (visible.Width <= 0 || visible.Height <= 0)
                return;
            renderer.PushClip(bounds);
        }
        if (graphic is not null)
            DrawGraphic(graphic, rect, alpha, visible, renderer);
        var children = obj.ChildList;
        // Stamps of one counter: the largest changes whenever any of them does.
        long inherited = Math.Max(above, obj.OwnVersion);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Below the first level a lone graphic is cheaper drawn than looked up.
            if (partsOf is null || (depth > 0 && child.ChildList.Count == 0))
            {
                DrawTree(child, alpha, visible, renderer);
                continue;
            }
            var key = new PartKey(child.SubtreeVersion, inherited, partsOf.WideVersion, alpha, visible);
            if (renderer.RepeatPart(child, key))
                continue;
            // A part drawn anew because something in it changed: what in it did not change may have been kept.
            bool within = depth + 1 < PartDepth && renderer.KeepsPartsWithin(child);
            DrawTree(child, alpha, visible, renderer, within ? partsOf : null, inherited, depth + 1);
            renderer.EndPart(child);
        }
        if (masked)
            renderer.PopClip();
    }

    private static void DrawGraphic(Graphic graphic, RectTransform rect, float alpha, RectF visible, IRenderer renderer)
    {
        var color = graphic.Color;
        color = color.WithAlpha(color.A * alpha);
        if (color.A < Invisible)
            return;
        var local = rect.LocalRect;
        var world = rect.WorldMatrix;
        switch (graphic)
        {
            case Image image:
                if (!Overlaps(rect.WorldBounds, visible))
                    return;
                var scale = rect.WorldScale;
                var quad = new DrawQuad(Vector2.Transform(local.Center, world), new Vector2(local.Width * scale.X, local.Height * scale.Y), rect.WorldTurn, scale.X);
                if (image.Sprite is null)
                    renderer.FillQuad(quad, color);
                else
                    renderer.DrawSprite(image.Sprite, Fit(image, quad), color, image.Type == ImageType.Sliced);
                break;
            case Text text:
                TextPainter.Draw(text, local, world, rect.WorldTurn, rect.WorldScale.X, visible, color, renderer);
                break;
        }
    }

    /// <summary>True when the two rectangles share some area; touching edges show nothing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool Overlaps(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static DrawQuad Fit(Image image, DrawQuad quad)
    {
        if (!image.PreserveAspect || image.Sprite is null || quad.Size.X <= 0 || quad.Size.Y <= 0)
            return quad;
        float aspect = image.Sprite.Region.Width / MathF.Max(1, image.Sprite.Region.Height);
        var size = quad.Size.X / quad.Size.Y > aspect
            ? new Vector2(quad.Size.Y * aspect, quad.Size.Y)
            : new Vector2(quad.Size.X, quad.Size.X / aspect);
        return quad with { Size = size };
    }
}
