using System.Numerics;
using Raylib_cs;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Fonts;

/// <summary>
/// One font file rasterised at a few sizes, each half the last, packed one below the other into a single
/// atlas. Small labels are drawn from the size nearest above theirs, so plain bilinear filtering never
/// shrinks a glyph by more than half (mipmaps would too, but software renderers sample them slowly), and
/// one texture keeps every size in the same draw batch. Glyphs are looked up in a table of our own:
/// Raylib's lookup scans every glyph.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    /// <summary>The smallest size rasterised.</summary>
    private const int SmallestSize = 12;

    /// <summary>Empty pixels around each glyph in the atlas, so bilinear sampling never bleeds in a neighbour.</summary>
    private const int Padding = 4;

    private readonly GlyphIndex index;
    private readonly GlyphMetrics[] glyphs;
    private readonly SharedAtlas atlas;

    private FontFace(string file, FontAtlasData.Level level, GlyphIndex index, SharedAtlas atlas)
    {
        File = file;
        BaseSize = level.Size;
        glyphs = level.Glyphs;
        this.index = index;
        this.atlas = atlas;
    }

    /// <summary>
    /// The one texture every size of a file draws from. It goes to the GPU when first drawn, not when the face is
    /// made: text can be measured before the window opens, or on a thread that has no GL context.
    /// </summary>
    private sealed class SharedAtlas(FontAtlasData data)
    {
        private FontAtlasData? pending = data;
        private Texture2D texture;

        public int Width { get; } = data.Width;

        public int Height { get; } = data.Height;

        public Texture2D Texture
        {
            get
            {
                if (pending is { } data)
                {
                    // The pixels are let go once uploaded, as they were when the face was made on the spot.
                    pending = null;
                    texture = CoverageTexture.Upload(data.Pixels.Span, data.Width, data.Height);
                    Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                }
                return texture;
            }
        }

        public void Unload()
        {
            pending = null;
            if (texture.Id != 0)
                Raylib.UnloadTexture(texture);
            texture = default;
        }
    }

    public string File { get; }

    /// <summary>The pixel size this rasterisation was made at.</summary>
    public int BaseSize { get; }

    public int GlyphCount => glyphs.Length;

    /// <summary>The atlas shared by every size of the file; put on the GPU at the first call, on the window's thread.</summary>
    public Texture2D Atlas => atlas.Texture;

    /// <summary>The atlas's size in texels, known without putting it on the GPU.</summary>
    public (int Width, int Height) AtlasSize => (atlas.Width, atlas.Height);

    /// <summary>An opaque white texel of the atlas, for drawing plain rectangles in the same batch as text.</summary>
    public Vector2 WhiteTexel { get; private set; }

    /// <summary>The same glyphs at half the size, or null at the smallest.</summary>
    public FontFace? Smaller { get; private set; }

    /// <summary>The smallest rasterisation still at least <paramref name="pixels"/> tall, or the largest.</summary>
    public FontFace ForPixels(float pixels)
    {
        var face = this;
        while (face.Smaller is not null && face.Smaller.BaseSize >= pixels)
            face = face.Smaller;
        return face;
    }

    /// <summary>
    /// Rasterises <paramref name="codepoints"/> of a font file's <paramref name="data"/>, which must have been
    /// verified (the rasteriser does not check it), and makes its faces (the atlas goes to the GPU when first drawn); null (logged) when it fails.
    /// </summary>
    public static FontFace? Load(byte[] data, string path, int size, int[] codepoints) =>
        Rasterise(data, path, size, codepoints) is { Levels.Count: > 0 } atlas ? FromAtlas(Path.GetFileName(path), atlas) : null;

    /// <summary>The CPU half of <see cref="Load"/>: the atlas and glyphs, no window needed; null (logged) when it fails.</summary>
    public static FontAtlasData? Rasterise(byte[] data, string path, int size, int[] codepoints)
    {
        if (codepoints.Length == 0)
            return FontAtlasData.Empty;
        var sizes = new List<int>();
        for (int s = size; s >= SmallestSize || sizes.Count == 0; s /= 2)
            sizes.Add(s);
        var levels = new List<(int Size, nint Glyphs, nint Recs, Image Atlas)>();
        try
        {
            fixed (byte* file = data)
            fixed (int* cps = codepoints)
            {
                foreach (int s in sizes)
                {
                    var glyphs = Raylib.LoadFontData(file, data.Length, s, cps, codepoints.Length, FontType.Default);
                    if (glyphs == null)
                    {
                        Log.Error($"[FontFace] Cannot load font {path} at {s} px");
                        return null;
                    }
                    Rectangle* recs = null;
                    var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, s, Padding, 0);
                    levels.Add((s, (nint)glyphs, (nint)recs, atlas));
                }
            }
            return Combine(path, levels, codepoints.Length);
        }
        finally
        {
            foreach (var level in levels)
            {
                Raylib.UnloadFontData((GlyphInfo*)level.Glyphs, codepoints.Length);
                Raylib.MemFree((void*)level.Recs);
                Raylib.UnloadImage(level.Atlas);
            }
        }
    }

    /// <summary>
    /// How the sizes are laid out in the atlas; part of the atlas cache's keys, so atlases laid out another way
    /// by an earlier version are made again rather than read.
    /// </summary>
    public const int Layout = 3;

    /// <summary>
    /// Lays the sizes out in one image: each cut to the rows and columns its glyphs fill (the atlas maker leaves
    /// most of its square empty), the largest across the top and the smaller ones side by side below it, and a
    /// white block for plain rectangles. Both sides stay powers of two, as the atlas maker's are: the software
    /// renderer builds its texture sampling for each kind of texture, and another kind would cost the first
    /// frame that draws it a new build.
    /// </summary>
    private static FontAtlasData? Combine(string file, List<(int Size, nint Glyphs, nint Recs, Image Atlas)> levels, int count)
    {
        if (levels.Any(l => l.Atlas.Format != PixelFormat.UncompressedGrayAlpha))
        {
            Log.Error($"[FontFace] Unexpected atlas format for {file}");
            return null;
        }
        var used = levels.Select(l => UsedSize(l.Atlas, (Rectangle*)l.Recs, count)).ToList();
        int width = (int)BitOperations.RoundUpToPowerOf2((uint)used.Max(u => u.Width));
        var at = new (int X, int Y)[levels.Count];
        int x = 0, y = used[0].Height, rowHeight = 0;
        for (int i = 1; i < levels.Count; i++)
        {
            if (x + used[i].Width > width)
            {
                y += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            at[i] = (x, y);
            x += used[i].Width;
            rowHeight = Math.Max(rowHeight, used[i].Height);
        }
        // The white block goes at the right end of the last row, or on a row of its own when that one is full.
        const int block = 3;
        bool ownRow = levels.Count == 1 || x + block > width;
        int whiteTop = ownRow ? y + rowHeight : y;
        int height = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(whiteTop + block, y + rowHeight));
        var pixels = new byte[width * height];
        var placed = new List<FontAtlasData.Level>();
        fixed (byte* into = pixels)
        {
            for (int i = 0; i < levels.Count; i++)
            {
                var (size, glyphs, recs, atlas) = levels[i];
                // The atlas maker's texels are white with the glyph's coverage as alpha: the coverage is what is kept.
                byte* from = (byte*)atlas.Data;
                for (int row = 0; row < used[i].Height; row++)
                {
                    byte* source = from + (row * atlas.Width * 2) + 1;
                    byte* target = into + ((at[i].Y + row) * width) + at[i].X;
                    for (int column = 0; column < used[i].Width; column++)
                        target[column] = source[2 * column];
                }
                placed.Add(Place(size, (GlyphInfo*)glyphs, (Rectangle*)recs, count, at[i].X, at[i].Y));
            }
            for (int row = whiteTop; row < whiteTop + block; row++)
                new Span<byte>(into + (row * width) + width - block, block).Fill(255);
        }
        var white = new Vector2(width - block + 1, whiteTop + 1);
        return new FontAtlasData(width, height, pixels, white, placed);
    }

    /// <summary>The columns and rows of a size's atlas its padded glyphs reach, with a texel to spare for bilinear sampling.</summary>
    private static (int Width, int Height) UsedSize(Image atlas, Rectangle* recs, int count)
    {
        float right = 0, bottom = 0;
        for (int i = 0; i < count; i++)
        {
            right = MathF.Max(right, recs[i].X + recs[i].Width);
            bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        }
        return (Math.Min(atlas.Width, (int)MathF.Ceiling(right) + Padding + 1), Math.Min(atlas.Height, (int)MathF.Ceiling(bottom) + Padding + 1));
    }

    private static FontAtlasData.Level Place(int size, GlyphInfo* infos, Rectangle* recs, int count, int atlasLeft, int atlasTop)
    {
        var codepoints = new int[count];
        var glyphs = new GlyphMetrics[count];
        for (int i = 0; i < count; i++)
        {
            var info = infos[i];
            var rec = recs[i];
            codepoints[i] = info.Value;
            // The atlas pads each cell; drawing the padded cell keeps bilinear edges soft.
            glyphs[i] = new GlyphMetrics(atlasLeft + rec.X - Padding, atlasTop + rec.Y - Padding, rec.Width + 2 * Padding, rec.Height + 2 * Padding,
                info.OffsetX - Padding, info.OffsetY - Padding, info.AdvanceX != 0 ? info.AdvanceX : rec.Width);
        }
        return new FontAtlasData.Level(size, codepoints, glyphs);
    }

    /// <summary>
    /// Builds a face per size on a rasterised atlas (with at least one level), which goes to the GPU when first
    /// drawn; returns the largest.
    /// </summary>
    public static FontFace FromAtlas(string file, FontAtlasData data)
    {
        var shared = new SharedAtlas(data);
        // Every size is rasterised from the same codepoints in the same order, so the sizes share one index.
        var faces = new List<FontFace>(data.Levels.Count);
        GlyphIndex? index = null;
        foreach (var level in data.Levels)
        {
            if (index is null || !index.Codepoints.AsSpan().SequenceEqual(level.Codepoints))
                index = new GlyphIndex(level.Codepoints);
            faces.Add(new FontFace(file, level, index, shared));
        }
        for (int i = 0; i < faces.Count; i++)
        {
            faces[i].WhiteTexel = data.WhiteTexel;
            faces[i].Smaller = i + 1 < faces.Count ? faces[i + 1] : null;
        }
        return faces[0];
    }

    /// <summary>True when the codepoint was rasterised into this face.</summary>
    public bool Contains(int codepoint) => TryGetGlyph(codepoint, out _);

    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph)
    {
        int at = index.IndexOf(codepoint);
        if (at < 0)
        {
            glyph = default;
            return false;
        }
        glyph = glyphs[at];
        return true;
    }

    /// <summary>Releases the shared atlas; call on the largest face only.</summary>
    public void Dispose() => atlas.Unload();
}
