using System.Numerics;
using Raylib_cs;
using Quillmere.Desktop.Fonts;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using EngineColor = Quillmere.Engine.Mathematics.Color;
using Font = Quillmere.Engine.Font;

namespace Quillmere.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    private readonly CodepointBuffer codepoints = new();
    private readonly HashSet<int> reportedMissing = new();

    /// <summary>
    /// Draws glyph by glyph from the atlases with the advances the measurer uses, each glyph placed relative
    /// to the line's top-left and turned about it (as DrawTextPro does, without its per-glyph table scan).
    /// </summary>
    public void DrawText(Font? font, int size, FontStyle style, ReadOnlySpan<char> text, Vector2 topLeft, float rotation, float unitScale, EngineColor color)
    {
        if (skip || size <= 0 || text.IsEmpty || unitScale <= 0)
            return;
        var chain = fonts.GetChain(font, style);
        float pixels = size * unitScale;
        var origin = viewport.ToWindow(topLeft);
        if (rotation == 0)
            origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        float turn = -rotation;
        var tint = ToRaylib(color);
        float pen = 0;
        // Most lines draw from one face: its nearest size is looked up once.
        FontFace? lastFace = null, lastSized = null;
        foreach (int c in codepoints.Decode(text))
        {
            if (!FontLibrary.Resolve(chain, c, out var face, out var glyph))
            {
                ReportMissing(c);
                continue;
            }
            if (c != ' ' && c != '\t' && c != '\u3000')
            {
                // Pen advances come from the largest size, as the measurer's do; the image from the nearest size.
                if (face != lastFace)
                {
                    lastFace = face;
                    lastSized = face.ForPixels(pixels);
                }
                var drawn = lastSized!;
                var image = glyph;
                if (drawn != face && !drawn.TryGetGlyph(c, out image))
                {
                    drawn = face;
                    image = glyph;
                }
                float scale = pixels / drawn.BaseSize;
                calls.DrawTexturePro(drawn.Atlas,
                    new Rectangle(image.AtlasX, image.AtlasY, image.Width, image.Height),
                    new Rectangle(origin.X, origin.Y, image.Width * scale, image.Height * scale),
                    new Vector2(-(pen + image.OffsetX * scale), -image.OffsetY * scale),
                    turn, tint);
            }
            pen += glyph.Advance * pixels / face.BaseSize;
        }
    }

    private void ReportMissing(int codepoint)
    {
        if (codepoint >= 0x20 && reportedMissing.Add(codepoint))
            Log.Warning($"[RaylibRenderer] No font has a glyph for U+{codepoint:X4}; it is left out.");
    }
}
