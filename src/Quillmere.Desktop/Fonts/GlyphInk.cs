using Raylib_cs;

namespace Quillmere.Desktop.Fonts;

/// <summary>Rasterises glyphs to see which draw nothing, for checks: a mapped glyph may still be empty.</summary>
public static unsafe class GlyphInk
{
    /// <summary>The codepoints of <paramref name="codepoints"/> whose glyph, rasterised from verified <paramref name="data"/>, has no ink.</summary>
    public static List<int> FindInkless(byte[] data, int size, int[] codepoints)
    {
        var inkless = new List<int>();
        if (codepoints.Length == 0)
            return inkless;
        fixed (byte* file = data)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, size, cps, codepoints.Length, FontType.Default);
            if (glyphs == null)
                return [.. codepoints];
            try
            {
                for (int i = 0; i < codepoints.Length; i++)
                {
                    var image = glyphs[i].Image;
                    var pixels = new ReadOnlySpan<byte>(image.Data, image.Data == null ? 0 : image.Width * image.Height);
                    if (!pixels.ContainsAnyExcept((byte)0))
                        inkless.Add(glyphs[i].Value);
                }
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, codepoints.Length);
            }
        }
        return inkless;
    }
}
