using System.Text;
using Quillmere.Engine;
using Quillmere.Engine.Rendering;

namespace Quillmere.Desktop.Fonts;

/// <summary>Measures text with the same glyphs and advances <see cref="RaylibRenderer"/> draws it with.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    /// <summary>A line is this many times the font size tall; the glyph box sits centred in it.</summary>
    public const float LineHeightFactor = 1.2f;

    private readonly FontLibrary fonts;
    private readonly CodepointBuffer buffer = new();

    public RaylibTextMeasurer(FontLibrary fonts) => this.fonts = fonts;

    public float Measure(Font? font, int size, FontStyle style, ReadOnlySpan<char> text)
    {
        if (text.IsEmpty || size <= 0)
            return 0;
        var chain = fonts.GetChain(font, style);
        float width = 0;
        foreach (int c in buffer.Decode(text))
        {
            if (FontLibrary.Resolve(chain, c, out var face, out var glyph))
                width += glyph.Advance * size / face.BaseSize;
        }
        return width;
    }

    public float LineHeight(Font? font, int size) => size * LineHeightFactor;

    public int CountMissing(Font? font, FontStyle style, ReadOnlySpan<char> text)
    {
        var chain = fonts.GetChain(font, style);
        int missing = 0;
        foreach (int c in buffer.Decode(text))
        {
            // A lone surrogate has no glyph either; spaces and line breaks need none.
            bool shows = !Rune.IsValid(c) || !(Rune.IsWhiteSpace(new Rune(c)) || Rune.IsControl(new Rune(c)));
            if (shows && !FontLibrary.Resolve(chain, c, out _, out _))
                missing++;
        }
        return missing;
    }
}
