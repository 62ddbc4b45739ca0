using System.Text;

namespace Quillmere.Desktop.Fonts;

/// <summary>
/// The codepoints the fonts are loaded with: the texts the game says it can show, and the blocks of
/// digits, punctuation and kana. Hangul is taken from the texts rather than whole: the 11,172 syllables
/// would fill two large atlases that cost memory and drawing time for glyphs the game never shows.
/// </summary>
public static class ContentCodepoints
{
    /// <summary>
    /// The blocks taken whole: printable ASCII, Latin-1 Supplement and Latin Extended-A (accented letters a
    /// player types in the feedback field, or that quiz entries hold), kana, CJK punctuation, full-width forms.
    /// </summary>
    public static readonly (int First, int Last)[] Blocks =
    [
        (0x20, 0x7E),
        (0xA0, 0xFF),
        (0x100, 0x17F),
        (0x3040, 0x30FF),
        (0x3000, 0x303F),
        (0xFF01, 0xFF5E),
    ];

    /// <summary>
    /// What the game is sure to draw: printable ASCII, Latin-1 Supplement and Latin Extended-A whole, the
    /// assigned hiragana and katakana, the fill pools and the shipped texts. The other blocks above also hold
    /// unassigned and rare marks that no font has; these are asked for but not required.
    /// </summary>
    public static readonly (int First, int Last)[] RequiredBlocks =
    [
        (0x20, 0x7E),
        (0xA0, 0xFF),
        (0x100, 0x17F),
        (0x3041, 0x3096),
        (0x30A1, 0x30FC),
    ];

    /// <summary>Every codepoint of the blocks and of <paramref name="texts"/>.</summary>
    public static HashSet<int> Collect(IEnumerable<string> texts) => Build(texts, Blocks);

    /// <summary>The codepoints that must have a glyph in every font (see <see cref="RequiredBlocks"/>).</summary>
    public static HashSet<int> Required(IEnumerable<string> texts) => Build(texts, RequiredBlocks);

    private static HashSet<int> Build(IEnumerable<string> texts, (int First, int Last)[] blocks)
    {
        var set = new HashSet<int>();
        foreach (var (first, last) in blocks)
        {
            for (int c = first; c <= last; c++)
                set.Add(c);
        }
        foreach (var text in texts)
            Add(set, text);
        return set;
    }

    /// <summary>Adds the printable codepoints of <paramref name="text"/> (line breaks and other controls are skipped).</summary>
    public static void Add(HashSet<int> set, string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 0x20 && !Rune.IsControl(rune))
                set.Add(rune.Value);
        }
    }
}
