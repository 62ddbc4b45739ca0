using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine.Rendering;

/// <summary>
/// Draws the scene tree in sibling order (parents before children), multiplying canvas-group alpha down
/// the tree and clipping masked subtrees. Allocates nothing per frame.
/// </summary>
public static class TreeRenderer
{
    private const float Invisible = 0.001f;

    public static void Draw(Scene scene, IRenderer renderer)
    {
        renderer.BeginFrame(scene.ScreenSize);
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            DrawTree(roots[i], Matrix3x2.Identity, 1f, renderer);
        renderer.EndFrame();
    }

    private static void DrawTree(SceneObject obj, Matrix3x2 parentWorld, float alpha, IRenderer renderer)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
            return;
        var rect = obj.Rect;
        var world = rect.LocalMatrix * parentWorld;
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
        var local = rect.LocalRect;
        if (masked)
            renderer.PushClip(WorldBounds(local, world));
        if (graphic is not null)
            DrawGraphic(graphic, local, world, alpha, renderer);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            DrawTree(children[i], world, alpha, renderer);
        if (masked)
            renderer.PopClip();
    }

    private static void DrawGraphic(Graphic graphic, RectF local, Matrix3x2 world, float alpha, IRenderer renderer)
    {
        var color = graphic.Color;
        color = color.WithAlpha(color.A * alpha);
        if (color.A < Invisible)
            return;
        float scaleX = new Vector2(world.M11, world.M12).Length();
        float scaleY = new Vector2(world.M21, world.M22).Length();
        float rotation = MathF.Atan2(world.M12, world.M11) * (180f / MathF.PI);
        switch (graphic)
        {
            case Image image:
                var quad = new DrawQuad(Vector2.Transform(local.Center, world), new Vector2(local.Width * scaleX, local.Height * scaleY), rotation, scaleX);
                if (image.Sprite is null)
                    renderer.FillQuad(quad, color);
                else
                    renderer.DrawSprite(image.Sprite, Fit(image, quad), color, image.Type == ImageType.Sliced);
                break;
            case Text text:
                DrawText(text, local, world, rotation, scaleX, color, renderer);
                break;
        }
    }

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

    private static void DrawText(Text text, RectF local, Matrix3x2 world, float rotation, float unitScale, Color color, IRenderer renderer)
    {
        var lines = text.GetLines();
        if (lines.Count == 0)
            return;
        float lineHeight = text.LineHeight;
        float total = lines.Count * lineHeight;
        int align = (int)text.Alignment;
        int vertical = align / 3;
        int horizontal = align % 3;
        float top = vertical switch
        {
            0 => local.YMax,
            1 => local.Center.Y + total / 2,
            _ => local.Y + total,
        };
        string value = text.Value;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float x = horizontal switch
            {
                0 => local.X,
                1 => local.X + (local.Width - line.Width) / 2,
                _ => local.XMax - line.Width,
            };
            float lineTop = top - i * lineHeight;
            // Glyphs sit centred in the line box, which is taller than the font size by the line spacing.
            float inset = (lineHeight - text.FontSize) / 2;
            var topLeft = Vector2.Transform(new Vector2(x, lineTop - inset), world);
            renderer.DrawText(text.Font, text.FontSize, text.FontStyle, value.AsSpan(line.Start, line.Length), topLeft, rotation, unitScale, color);
        }
    }

    private static RectF WorldBounds(RectF local, Matrix3x2 world)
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
