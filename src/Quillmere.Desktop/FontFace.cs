using Raylib_cs;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop;

/// <summary>
/// One font file rasterised at one size into an atlas. Glyphs are looked up by codepoint in a table of our
/// own: Raylib's own lookup scans every glyph, which with eleven thousand Hangul syllables costs more than
/// the drawing.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    private const int BmpSize = 0x10000;

    // Index + 1 into glyphs per BMP codepoint; 0 means not loaded. Other planes go through the dictionary.
    private readonly int[] bmp = new int[BmpSize];
    private readonly Dictionary<int, int> astral = new();
    private readonly GlyphMetrics[] glyphs;
    private Font font;

    private FontFace(string file, Font font)
    {
        File = file;
        this.font = font;
        BaseSize = font.BaseSize;
        glyphs = new GlyphMetrics[font.GlyphCount];
        int padding = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            // Raylib pads each atlas cell; drawing the padded cell keeps bilinear edges soft.
            glyphs[i] = new GlyphMetrics(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding,
                info.OffsetX - padding, info.OffsetY - padding, info.AdvanceX != 0 ? info.AdvanceX : rec.Width);
            if (info.Value is >= 0 and < BmpSize)
                bmp[info.Value] = i + 1;
            else
                astral[info.Value] = i;
        }
    }

    public string File { get; }

    /// <summary>The pixel size the atlas was rasterised at.</summary>
    public int BaseSize { get; }

    public int GlyphCount => glyphs.Length;

    public Texture2D Atlas => font.Texture;

    /// <summary>Rasterises <paramref name="codepoints"/> of the file at <paramref name="path"/>; null (logged) when it fails.</summary>
    public static FontFace? Load(string path, int size, int[] codepoints)
    {
        if (!System.IO.File.Exists(path))
        {
            Log.Error($"[FontFace] Font file not found: {path}");
            return null;
        }
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            Log.Error($"[FontFace] Cannot load font {path}");
            return null;
        }
        // Small labels shrink the atlas several times over; mipmaps keep their strokes from breaking up.
        // Bilinear on a mipmapped texture picks the nearest level: nearly the look of trilinear at far less
        // cost on software renderers.
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(Path.GetFileName(path), font);
    }

    /// <summary>True when the codepoint was rasterised into this face.</summary>
    public bool Contains(int codepoint) => TryGetGlyph(codepoint, out _);

    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph)
    {
        int index;
        if ((uint)codepoint < BmpSize)
        {
            index = bmp[codepoint] - 1;
        }
        else if (!astral.TryGetValue(codepoint, out index))
        {
            index = -1;
        }
        if (index < 0)
        {
            glyph = default;
            return false;
        }
        glyph = glyphs[index];
        return true;
    }

    public void Dispose()
    {
        if (font.Texture.Id == 0)
            return;
        Raylib.UnloadFont(font);
        font = default;
    }
}
