using System.Runtime.CompilerServices;
using Quillmere.Desktop.Fonts;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Lines laid out into glyphs, by font chain, pixel size and text, so a label that only moves (a screen
/// sliding, the slot reel) is not looked up glyph by glyph again. A line is kept the second time it is drawn:
/// a text that changes every frame never is, and costs nothing here. Everything goes when the fonts are made
/// again, and when too much is kept.
/// </summary>
public sealed class GlyphRunCache
{
    private const int MostRuns = 4096;

    private readonly Dictionary<(FontChain, float), Dictionary<string, PlacedGlyph[]>> bySize = new();
    // Hashes of lines drawn once and not kept yet; a slot shared by two lines only keeps one sooner.
    private readonly int[] seenOnce = new int[512];
    private int fontGeneration = -1;
    private int count;

    /// <summary>
    /// The kept glyphs of the line, or null; then <paramref name="keep"/> says whether to lay it out into
    /// <see cref="Keep"/> (drawn before) rather than only draw it.
    /// </summary>
    public PlacedGlyph[]? Find(FontChain chain, float pixels, ReadOnlySpan<char> text, int generation, out bool keep)
    {
        if (generation != fontGeneration)
        {
            Clear();
            fontGeneration = generation;
        }
        if (bySize.TryGetValue((chain, pixels), out var runs) && runs.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out var run))
        {
            keep = false;
            return run;
        }
        int hash = HashCode.Combine(RuntimeHelpers.GetHashCode(chain), pixels, string.GetHashCode(text, StringComparison.Ordinal));
        ref int slot = ref seenOnce[hash & (seenOnce.Length - 1)];
        keep = slot == hash;
        slot = hash;
        return null;
    }

    public void Keep(FontChain chain, float pixels, ReadOnlySpan<char> text, ReadOnlySpan<PlacedGlyph> glyphs)
    {
        if (count >= MostRuns)
            Clear();
        if (!bySize.TryGetValue((chain, pixels), out var runs))
            bySize.Add((chain, pixels), runs = new Dictionary<string, PlacedGlyph[]>(StringComparer.Ordinal));
        runs[text.ToString()] = glyphs.ToArray();
        count++;
    }

    private void Clear()
    {
        bySize.Clear();
        Array.Clear(seenOnce);
        count = 0;
    }
}
