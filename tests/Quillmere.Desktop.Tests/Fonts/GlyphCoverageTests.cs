using System.Text;
using Quillmere.Desktop.Fonts;
using Quillmere.Engine;
using Quillmere.SceneSetup;

namespace Quillmere.Desktop.Tests.Fonts;

/// <summary>Every character the shipped game can show is rasterised into some face of every font, so none shows as a box.</summary>
public sealed class GlyphCoverageTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    public static TheoryData<string, FontStyle> Fonts => new()
    {
        { FontCatalog.DefaultName, FontStyle.Normal },
        { FontCatalog.DefaultName, FontStyle.Bold },
        { FontCatalog.JapaneseName, FontStyle.Normal },
        { FontCatalog.JapaneseName, FontStyle.Bold },
    };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Every_shipped_codepoint_is_loaded_by_some_face_of_the_font(string name, FontStyle style)
    {
        using var library = new FontLibrary(Assets);
        library.AddCodepoints(ContentCodepoints.Collect(GameTexts.Shown(Assets)));
        // One set per file, in chain order; a character is covered if any of them holds it.
        var plans = FontCatalog.Chain(name, style).Select(file => library.Plan(file).ToHashSet()).ToList();

        // The space is left out because it has nothing to draw.
        var missing = ContentCodepoints.Required(GameTexts.Shown(Assets)).Where(c => c != ' ' && !plans.Any(p => p.Contains(c))).Order().ToList();

        Assert.True(missing.Count == 0, $"{missing.Count} codepoints have no glyph in {name} {style}: {Describe(missing)}");
    }

    /// <summary>Rasterises each visible character the game can show from the file of the chain that draws it.</summary>
    [Theory]
    [MemberData(nameof(Fonts))]
    public void Every_visible_shipped_character_draws_ink(string name, FontStyle style)
    {
        using var library = new FontLibrary(Assets);
        library.AddCodepoints(ContentCodepoints.Collect(GameTexts.Shown(Assets)));
        var chain = FontCatalog.Chain(name, style);
        var plans = chain.Select(file => library.Plan(file).ToHashSet()).ToList();
        var visible = ContentCodepoints.Required(GameTexts.Shown(Assets)).Where(c => !Rune.IsWhiteSpace(new Rune(c))).ToList();
        // U+CE72 is 칲, which the regular and bold Nanum files lack, so the check surely reaches
        // beyond the main files.
        Assert.Contains(0xCE72, visible);

        var inkless = new List<int>();
        for (int i = 0; i < chain.Count; i++)
        {
            // A codepoint is drawn from the first file of the chain whose plan holds it.
            var drawn = visible.Where(c => plans[i].Contains(c) && !plans.Take(i).Any(p => p.Contains(c))).ToArray();
            // Only the file that would really draw a character is tested: the first file gets all
            // it plans, the second only what the first does not hold.
            inkless.AddRange(GlyphInk.FindInkless(library.ReadVerified(chain[i])!, 16, drawn));
        }
        // Characters in no plan never reach the ink check, so they are gathered here and counted
        // as blank too.
        var undrawn = visible.Where(c => !plans.Any(p => p.Contains(c)));

        var blank = inkless.Concat(undrawn).Order().ToList();
        Assert.True(blank.Count == 0, $"{blank.Count} characters draw no ink in {name} {style}: {Describe(blank)}");
    }

    /// <summary>
    /// A letter typed in the feedback field, or held by a quiz entry, is in no shipped text, yet every font
    /// has each letter of Latin-1 Supplement and Latin Extended-A ready, with ink.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fonts))]
    public void Every_Latin_1_and_Extended_A_letter_is_loaded_and_draws_ink(string name, FontStyle style)
    {
        using var library = new FontLibrary(Assets);
        library.AddCodepoints(ContentCodepoints.Collect([]));
        var chain = FontCatalog.Chain(name, style);
        var plans = chain.Select(file => library.Plan(file).ToHashSet()).ToList();
        var letters = Enumerable.Range(0xA0, 0x180 - 0xA0).Where(c => Rune.IsLetter(new Rune(c))).ToList();
        Assert.Contains('ğ', letters);

        var unloaded = letters.Where(c => !plans.Any(p => p.Contains(c))).ToList();
        var inkless = new List<int>();
        for (int i = 0; i < chain.Count; i++)
        {
            var drawn = letters.Where(c => plans[i].Contains(c) && !plans.Take(i).Any(p => p.Contains(c))).ToArray();
            inkless.AddRange(GlyphInk.FindInkless(library.ReadVerified(chain[i])!, 16, drawn));
        }

        Assert.True(unloaded.Count == 0, $"{unloaded.Count} letters are loaded by no face of {name} {style}: {Describe(unloaded)}");
        Assert.True(inkless.Count == 0, $"{inkless.Count} letters draw no ink in {name} {style}: {Describe(inkless.Order())}");
    }

    /// <summary>
    /// The Latin fallback draws only what the files before it lack, so the game's own letters stay; in the
    /// default font it draws an accented letter its Nanum file lacks, so "café" keeps one size and baseline,
    /// and in the Japanese font its own file draws it.
    /// </summary>
    [Theory]
    [InlineData(FontCatalog.DefaultName, FontStyle.Normal, FontCatalog.LatinFallback, FontCatalog.LatinFallback)]
    [InlineData(FontCatalog.DefaultName, FontStyle.Bold, FontCatalog.LatinFallbackBold, FontCatalog.LatinFallbackBold)]
    [InlineData(FontCatalog.JapaneseName, FontStyle.Normal, FontCatalog.LatinFallback, FontCatalog.IpaGothic)]
    [InlineData(FontCatalog.JapaneseName, FontStyle.Bold, FontCatalog.LatinFallbackBold, FontCatalog.IpaGothic)]
    public void The_Latin_fallback_draws_only_what_the_files_before_it_lack(string name, FontStyle style, string fallback, string drawsAcute)
    {
        using var library = new FontLibrary(Assets);
        library.AddCodepoints(ContentCodepoints.Collect(GameTexts.Shown(Assets)));
        var chain = FontCatalog.Chain(name, style);
        var plans = chain.Select(file => library.Plan(file).ToHashSet()).ToList();
        int DrawnBy(int c) => plans.FindIndex(p => p.Contains(c));

        int at = chain.ToList().IndexOf(fallback);
        Assert.True(at > 0, $"{fallback} is not a fallback of {name} {style}");
        var drawn = plans[at].Where(c => DrawnBy(c) == at).ToList();
        Assert.All(drawn, c => Assert.DoesNotContain(chain.Take(at), file => library.Coverage(file).Contains(c)));
        Assert.Equal(at, DrawnBy('ğ'));
        Assert.Equal(at, DrawnBy('µ'));
        Assert.Equal(drawsAcute, chain[DrawnBy('é')]);
        Assert.Equal(chain[0], chain[DrawnBy('a')]);
        // It draws the Latin letters only: no kana, kanji or Hangul reach it.
        Assert.All(plans[at], c => Assert.InRange(c, 0xA0, 0x17F));
    }

    [Fact]
    public void Shipped_texts_are_part_of_the_required_set()
    {
        var required = ContentCodepoints.Required(GameTexts.Shown(Assets));
        var texts = GameTexts.Shown(Assets).ToList();

        // A known Japanese text has to be present; with an empty list the loop below would pass
        // without checking anything.
        Assert.Contains(texts, t => t.Contains("クイルミア"));
        foreach (var text in texts)
        {
            // Runes join surrogate pairs into one codepoint. Control characters such as the line
            // feed, U+000A, are excused because they are not drawn.
            foreach (var rune in text.EnumerateRunes())
                Assert.True(rune.Value < 0x20 || Rune.IsControl(rune) || required.Contains(rune.Value), $"U+{rune.Value:X4} of \"{text}\"");
        }
    }

    [Fact]
    public void Each_file_is_planned_only_with_codepoints_it_covers()
    {
        using var library = new FontLibrary(Assets);
        library.AddCodepoints(ContentCodepoints.Collect(GameTexts.Shown(Assets)));

        foreach (var file in FontCatalog.Files)
        {
            var plan = library.Plan(file);
            // Needed because Assert.All passes on an empty collection.
            Assert.NotEmpty(plan);
            Assert.All(plan, c => Assert.Contains(c, library.Coverage(file)));
        }
        // The kanji file is not asked for Hangul, which the Nanum files draw.
        Assert.DoesNotContain(0xAC00, library.Plan(FontCatalog.IpaGothic));
    }

    /// <summary>
    /// Lists at most 40 codepoints, such as U+AC00(가), to keep the message readable; the callers
    /// print the full count in front.
    /// </summary>
    private static string Describe(IEnumerable<int> codepoints) =>
        string.Join(" ", codepoints.Take(40).Select(c => $"U+{c:X4}({char.ConvertFromUtf32(c)})"));
}
