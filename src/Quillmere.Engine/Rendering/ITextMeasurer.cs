namespace Quillmere.Engine.Rendering;

/// <summary>How wide a run of text is and how tall a line is, in interface units, for a font and size.</summary>
public interface ITextMeasurer
{
    float Measure(Font? font, int size, FontStyle style, ReadOnlySpan<char> text);

    float LineHeight(Font? font, int size);

    /// <summary>How many visible characters of <paramref name="text"/> the font has no glyph for, so they draw nothing (0 when it cannot tell).</summary>
    int CountMissing(Font? font, FontStyle style, ReadOnlySpan<char> text) => 0;
}
