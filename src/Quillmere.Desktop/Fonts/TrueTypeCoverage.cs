using System.Buffers.Binary;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Fonts;

/// <summary>
/// Which codepoints a TrueType file maps to a real glyph, read from its cmap table. Asking the rasteriser
/// for a codepoint the file lacks would give the empty-box glyph, so the font library only asks for these.
/// </summary>
public static class TrueTypeCoverage
{
    /// <summary>The covered codepoints, or an empty set (with a log line) when the file cannot be read.</summary>
    public static HashSet<int> Read(string path)
    {
        try
        {
            return Read(File.ReadAllBytes(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[TrueTypeCoverage] Cannot read the character map of {path}: {e.Message}");
            return new HashSet<int>();
        }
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
            ReadFormat12(file, best, covered);
        else
            ReadFormat4(file, best, covered);
    }

    private static void ReadFormat4(ReadOnlySpan<byte> file, int table, HashSet<int> covered)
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
                if (glyph != 0)
                    covered.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> file, int table, HashSet<int> covered)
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
                if (firstGlyph + (c - start) != 0)
                    covered.Add((int)c);
            }
        }
    }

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
