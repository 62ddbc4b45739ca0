using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine.Rendering;

/// <summary>
/// Places a text's lines by its alignment and hands them to the renderer. Lines may run past the rectangle,
/// so a text is skipped only when the box around its lines, with a margin of a font size for glyphs that
/// reach beyond their advances, lies wholly outside the visible area.
/// </summary>
internal static class TextPainter
{
    public static void Draw(Text text, RectF local, Matrix3x2 world, float rotation, float unitScale, RectF visible, Color color, IRenderer renderer)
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
        // The box around the lines holds the rectangle, whose bounds are kept: only a text whose rectangle
        // is out of sight needs its lines measured for the test.
        if (!TreeRenderer.Overlaps(text.Rect.WorldBounds, visible)
            && !TreeRenderer.Overlaps(Bounds(lines, local, horizontal, top, total, text.FontSize, world), visible))
            return;
        // Glyphs sit centred in the line box, which is taller than the font size by the line spacing.
        float inset = (lineHeight - text.FontSize) / 2;
        string value = text.Value;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float lineTop = top - i * lineHeight;
            var topLeft = Vector2.Transform(new Vector2(LineX(line, local, horizontal), lineTop - inset), world);
            renderer.DrawText(text.Font, text.FontSize, text.FontStyle, value.AsSpan(line.Start, line.Length), topLeft, rotation, unitScale, color);
        }
    }

    private static float LineX(TextLine line, RectF local, int horizontal) => horizontal switch
    {
        0 => local.X,
        1 => local.X + (local.Width - line.Width) / 2,
        _ => local.XMax - line.Width,
    };

    private static RectF Bounds(IReadOnlyList<TextLine> lines, RectF local, int horizontal, float top, float total, int fontSize, Matrix3x2 world)
    {
        float left = local.X, right = local.XMax;
        for (int i = 0; i < lines.Count; i++)
        {
            float x = LineX(lines[i], local, horizontal);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + lines[i].Width);
        }
        float margin = MathF.Abs(fontSize);
        var box = RectF.FromMinMax(
            new Vector2(left - margin, MathF.Min(local.Y, top - total) - margin),
            new Vector2(right + margin, MathF.Max(local.YMax, top) + margin));
        return RectTransform.Bounds(box, world);
    }
}
