using System.Numerics;

namespace Quillmere.Desktop.Fonts;

/// <summary>
/// A rasterised face before it reaches the GPU: the atlas of every size (each texel the glyphs' coverage, one
/// byte) and each size's glyphs. No levels means the file draws nothing of the group asked for.
/// </summary>
public sealed class FontAtlasData
{
    public sealed record Level(int Size, int[] Codepoints, GlyphMetrics[] Glyphs);

    public const int BytesPerPixel = 1;

    public FontAtlasData(int width, int height, ReadOnlyMemory<byte> pixels, Vector2 whiteTexel, IReadOnlyList<Level> levels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        WhiteTexel = whiteTexel;
        Levels = levels;
    }

    public static FontAtlasData Empty { get; } = new(0, 0, ReadOnlyMemory<byte>.Empty, Vector2.Zero, []);

    public int Width { get; }

    public int Height { get; }

    /// <summary>One byte a texel, row by row; read from the cache, a view into the file's bytes rather than a copy.</summary>
    public ReadOnlyMemory<byte> Pixels { get; }

    /// <summary>An opaque white texel of the atlas (see <see cref="FontFace.WhiteTexel"/>).</summary>
    public Vector2 WhiteTexel { get; }

    /// <summary>The sizes, largest first, each half the last.</summary>
    public IReadOnlyList<Level> Levels { get; }
}
