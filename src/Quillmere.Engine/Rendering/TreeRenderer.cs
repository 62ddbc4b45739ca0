using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine.Rendering;

/// <summary>
/// Draws the scene tree in sibling order (parents before children), multiplying canvas-group alpha down
/// the tree and clipping masked subtrees. A graphic that lies wholly outside the visible area or its masks
/// is skipped, and so is everything below a mask that shows nothing. Allocates nothing per frame.
/// </summary>
public static class TreeRenderer
{
    private const float Invisible = 0.001f;

    public static void Draw(Scene scene, IRenderer renderer)
    {
        renderer.BeginFrame(scene.ScreenSize);
        var visible = renderer.VisibleArea(scene.ScreenSize);
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            DrawTree(roots[i], 1f, visible, renderer);
        renderer.EndFrame();
    }

    private static void DrawTree(SceneObject obj, float alpha, RectF visible, IRenderer renderer)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
            return;
        var rect = obj.Rect;
        var components = obj.Components;
        Graphic? graphic = null;
        bool masked = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            switch (c)
            {
                case CanvasGroup group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case Graphic g when graphic is null:
                    graphic = g;
                    break;
                case RectMask:
                    masked = true;
                    break;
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
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            DrawTree(children[i], alpha, visible, renderer);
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
                var quad = new DrawQuad(Vector2.Transform(local.Center, world), new Vector2(local.Width * ScaleX(world), local.Height * ScaleY(world)), Rotation(world), ScaleX(world));
                if (image.Sprite is null)
                    renderer.FillQuad(quad, color);
                else
                    renderer.DrawSprite(image.Sprite, Fit(image, quad), color, image.Type == ImageType.Sliced);
                break;
            case Text text:
                TextPainter.Draw(text, local, world, visible, color, renderer);
                break;
        }
    }

    internal static float ScaleX(Matrix3x2 world) => new Vector2(world.M11, world.M12).Length();

    internal static float ScaleY(Matrix3x2 world) => new Vector2(world.M21, world.M22).Length();

    internal static float Rotation(Matrix3x2 world) => MathF.Atan2(world.M12, world.M11) * (180f / MathF.PI);

    /// <summary>True when the two rectangles share some area; touching edges show nothing.</summary>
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
