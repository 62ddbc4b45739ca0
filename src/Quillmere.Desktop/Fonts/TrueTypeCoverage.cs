using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Desktop.Fonts;

/// <summary>
/// Which codepoints a TrueType file can draw, read from its cmap table. Asking the rasteriser for a
/// codepoint the file lacks would give the empty-box glyph, so the font library only asks for these. A
/// visible character whose glyph has no outline (no contours in glyf) counts as lacking too: a font may map
/// a syllable to an empty glyph, which would draw as a blank.
/// </summary>
public static class TrueTypeCoverage
{
    /// <summary>The covered codepoints, or an empty set (with a log line) when the file cannot be read.</summary>
    public static HashSet<int> Read(string path)
    {
        var read = RegularFile.Read(path, 32 * 1024 * 1024, out byte[] bytes);
        if (read.Ok)
            return Read(bytes, path);
        Log.Error($"[TrueTypeCoverage] Cannot read the character map of {path}: {read.Problem}");
        return new HashSet<int>();
    }

    /// <summary>The covered codepoints of a file's bytes; <paramref name="path"/> names it in the log.</summary>
    public static HashSet<int> Read(byte[] bytes, string path)
    {
        var covered = new HashSet<int>();
        try
        {
            ReadCmap(bytes, covered);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            Log.Error($"[TrueTypeCoverage] Cannot read the character map of {path}: {e.Message}");
            covered.Clear();
        }
        return covered;
    }

    private static void ReadCmap(ReadOnlySpan<byte> file, HashSet<int> covered)
    {
        var outlines = Outlines.Find(file);
        int cmap = FindTable(file, "cmap");
        if (cmap < 0)
            throw new IndexOutOfRangeException("no cmap table");
        int count = U16(file, cmap + 2);
        int best = -1;
        int bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(file, record);
            int encoding = U16(file, record + 2);
            int offset = cmap + (int)U32(file, record + 4);
            int format = U16(file, offset);
            // Full Unicode (format 12) beats the BMP-only table (format 4).
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, _, 12) => 3,
                (3, 1, 4) or (0, _, 4) => 2,
                _ => 0,
            };
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }
        if (best < 0)
            throw new IndexOutOfRangeException("no Unicode character map");
        if (U16(file, best) == 12)
            ReadFormat12(file, best, covered, outlines);
        else
            ReadFormat4(file, best, covered, outlines);
    }

    private static void ReadFormat4(ReadOnlySpan<byte> file, int table, HashSet<int> covered, Outlines outlines)
    {
        int segments = U16(file, table + 6) / 2;
        int ends = table + 14;
        int starts = ends + segments * 2 + 2;
        int deltas = starts + segments * 2;
        int rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(file, ends + s * 2);
            int start = U16(file, starts + s * 2);
            int delta = (short)U16(file, deltas + s * 2);
            int rangeAt = rangeOffsets + s * 2;
            int rangeOffset = U16(file, rangeAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    glyph = U16(file, rangeAt + rangeOffset + (c - start) * 2);
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0 && outlines.Draws(file, c, glyph))
                    covered.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> file, int table, HashSet<int> covered, Outlines outlines)
    {
        long groups = U32(file, table + 12);
        for (long g = 0; g < groups; g++)
        {
            int at = table + 16 + (int)g * 12;
            uint start = U32(file, at);
            uint end = Math.Min(U32(file, at + 4), 0x10FFFF);
            uint firstGlyph = U32(file, at + 8);
            for (uint c = start; c <= end; c++)
            {
                uint glyph = firstGlyph + (c - start);
                if (glyph != 0 && glyph <= int.MaxValue && outlines.Draws(file, (int)c, (int)glyph))
                    covered.Add((int)c);
            }
        }
    }

    /// <summary>Where the glyph outlines are; absent in fonts with CFF outlines, whose glyphs are then trusted.</summary>
    private readonly record struct Outlines(int Loca, int Glyf, bool LongOffsets, int GlyphCount)
    {
        public static Outlines Find(ReadOnlySpan<byte> file)
        {
            int head = FindTable(file, "head"), maxp = FindTable(file, "maxp");
            int loca = FindTable(file, "loca"), glyf = FindTable(file, "glyf");
            if (head < 0 || maxp < 0 || loca < 0 || glyf < 0)
                return default;
            return new Outlines(loca, glyf, U16(file, head + 50) != 0, U16(file, maxp + 4));
        }

        /// <summary>True when the glyph of <paramref name="codepoint"/> has an outline, or the character shows none anyway.</summary>
        public bool Draws(ReadOnlySpan<byte> file, int codepoint, int glyph)
        {
            if (Glyf == 0 || IsInvisible(codepoint))
                return true;
            if (glyph >= GlyphCount)
                return false;
            long start = Offset(file, glyph), end = Offset(file, glyph + 1);
            // An empty range is a glyph without outline; a contour count of 0 is one too. Composites (< 0) draw their parts.
            return end > start && (short)U16(file, Glyf + (int)start) != 0;
        }

        private long Offset(ReadOnlySpan<byte> file, int glyph) =>
            LongOffsets ? U32(file, Loca + glyph * 4) : U16(file, Loca + glyph * 2) * 2L;
    }

    private static bool IsInvisible(int codepoint) =>
        Rune.IsValid(codepoint) && Rune.GetUnicodeCategory(new Rune(codepoint)) is UnicodeCategory.SpaceSeparator
            or UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    private static int FindTable(ReadOnlySpan<byte> file, string tag)
    {
        int tables = U16(file, 4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (file[record] == tag[0] && file[record + 1] == tag[1] && file[record + 2] == tag[2] && file[record + 3] == tag[3])
                return (int)U32(file, record + 8);
        }
        return -1;
    }

    private static int U16(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadUInt16BigEndian(file.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> file, int at) => BinaryPrimitives.ReadUInt32BigEndian(file.Slice(at, 4));
}
