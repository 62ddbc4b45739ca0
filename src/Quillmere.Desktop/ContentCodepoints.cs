using System.Text;
using Quillmere.Content;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop;

/// <summary>
/// The codepoints the shipped game can put on screen: the interface tables, the quiz bank, the word
/// files, the random-fill pools, and the blocks of digits, punctuation and kana. Hangul is taken from the
/// texts and the pool rather than whole: the 11,172 syllables would fill two large atlases that cost
/// memory and drawing time for glyphs the game never shows.
/// </summary>
public static class ContentCodepoints
{
    /// <summary>The blocks taken whole: printable ASCII, kana, CJK punctuation, full-width forms.</summary>
    public static readonly (int First, int Last)[] Blocks =
    [
        (0x20, 0x7E),
        (0x3040, 0x30FF),
        (0x3000, 0x303F),
        (0xFF01, 0xFF5E),
    ];

    /// <summary>
    /// What the game is sure to draw: printable ASCII, the assigned hiragana and katakana, the fill pools
    /// and the shipped texts. The blocks above also hold unassigned and rare marks that no font has; these
    /// are asked for but not required.
    /// </summary>
    public static readonly (int First, int Last)[] RequiredBlocks =
    [
        (0x20, 0x7E),
        (0x3041, 0x3096),
        (0x30A1, 0x30FC),
    ];

    /// <summary>Every codepoint of the shipped texts and blocks; the word files are read from <paramref name="assetsFolder"/>.</summary>
    public static HashSet<int> Collect(string assetsFolder) => Build(assetsFolder, Blocks);

    /// <summary>The codepoints that must have a glyph in every font (see <see cref="RequiredBlocks"/>).</summary>
    public static HashSet<int> Required(string assetsFolder) => Build(assetsFolder, RequiredBlocks);

    private static HashSet<int> Build(string assetsFolder, (int First, int Last)[] blocks)
    {
        var set = new HashSet<int>();
        foreach (var (first, last) in blocks)
        {
            for (int c = first; c <= last; c++)
                set.Add(c);
        }
        foreach (var text in ShippedTexts(assetsFolder))
            Add(set, text);
        return set;
    }

    /// <summary>The shipped strings themselves, for checks that name the text a glyph is missing from.</summary>
    public static IEnumerable<string> ShippedTexts(string assetsFolder)
    {
        yield return Core.CharacterPools.English.ToUpperInvariant();
        yield return Core.CharacterPools.Korean;
        yield return Core.CharacterPools.Japanese;
        foreach (var (_, texts) in UITexts.Tables)
        {
            foreach (var text in texts)
                yield return text;
        }
        var quiz = new QuizInformation();
        foreach (var list in new[] { quiz.quiz_word_eng, quiz.quiz_word_kor, quiz.quiz_word_jpn })
        {
            foreach (var entry in list)
            {
                foreach (var text in entry)
                    yield return text;
            }
        }
        foreach (var file in WordFiles(assetsFolder))
            yield return file;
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

    private static IEnumerable<string> WordFiles(string assetsFolder)
    {
        string folder = Path.Combine(assetsFolder, "words");
        if (!Directory.Exists(folder))
            yield break;
        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Attribution files sit beside the lists but never reach the screen.
            string name = Path.GetFileName(path);
            if (name.StartsWith("LICENSE", StringComparison.OrdinalIgnoreCase) || name.StartsWith("README", StringComparison.OrdinalIgnoreCase))
                continue;
            string? text = null;
            try
            {
                text = File.ReadAllText(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"[ContentCodepoints] Cannot read {path}: {e.Message}");
            }
            if (text is not null)
                yield return text;
        }
    }
}
