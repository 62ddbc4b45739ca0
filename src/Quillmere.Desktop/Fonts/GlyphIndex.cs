namespace Quillmere.Desktop.Fonts;

/// <summary>
/// Where each codepoint's glyph sits in a face's glyph table. The Basic Multilingual Plane is looked up in pages
/// of 256 codepoints, made only for the pages that hold a glyph: a Latin face needs a few kilobytes, where one
/// table for the whole plane took 256 KB for every size of every face, made (and zeroed) while the first frame waits.
/// </summary>
public sealed class GlyphIndex
{
    private const int BmpSize = 0x10000;
    private const int PageBits = 8;
    private const int PageMask = (1 << PageBits) - 1;

    // Index + 1 per codepoint of the page; 0 means not in the face. Other planes go through the dictionary.
    private readonly int[]?[] pages = new int[]?[BmpSize >> PageBits];
    private readonly Dictionary<int, int> astral = new();

    public GlyphIndex(int[] codepoints)
    {
        Codepoints = codepoints;
        for (int i = 0; i < codepoints.Length; i++)
        {
            int codepoint = codepoints[i];
            if (codepoint is >= 0 and < BmpSize)
                (pages[codepoint >> PageBits] ??= new int[PageMask + 1])[codepoint & PageMask] = i + 1;
            else
                astral[codepoint] = i;
        }
    }

    /// <summary>The codepoints indexed, in the order of the glyph table.</summary>
    public int[] Codepoints { get; }

    /// <summary>The glyph's index in the face's table, or -1 when the face does not hold it.</summary>
    public int IndexOf(int codepoint)
    {
        if ((uint)codepoint < BmpSize)
            return pages[codepoint >> PageBits] is { } page ? page[codepoint & PageMask] - 1 : -1;
        return astral.TryGetValue(codepoint, out int index) ? index : -1;
    }
}
