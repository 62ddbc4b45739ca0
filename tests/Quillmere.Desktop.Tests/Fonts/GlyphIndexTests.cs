using Quillmere.Desktop.Fonts;

namespace Quillmere.Desktop.Tests.Fonts;

/// <summary>A face's glyph lookup finds each glyph at its place across page edges and planes, and nothing else.</summary>
public sealed class GlyphIndexTests
{
    // Both sides of page edges, the first and last codepoint of the plane, and astral ones (an emoji, a rare kanji).
    private static readonly int[] Held = [0, 'A', 0xFF, 0x100, 0x3042, 0xAC00, 0xD7A3, 0xFFFF, 0x1F600, 0x20B9F];

    [Fact]
    public void Every_held_codepoint_is_found_at_its_place()
    {
        var index = new GlyphIndex(Held);

        Assert.Equal(Enumerable.Range(0, Held.Length), Held.Select(index.IndexOf));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData('B')]
    [InlineData(0xFE)]
    [InlineData(0x101)]
    [InlineData(0x3041)]
    [InlineData(0xD7A4)]
    [InlineData(0x10000)]
    [InlineData(0x1F601)]
    [InlineData(0x110000)]
    public void A_codepoint_not_held_is_not_found_even_on_a_page_that_holds_others(int codepoint) =>
        Assert.Equal(-1, new GlyphIndex(Held).IndexOf(codepoint));
}
