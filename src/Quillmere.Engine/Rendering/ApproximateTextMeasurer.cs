namespace Quillmere.Engine.Rendering;

/// <summary>
/// A font-free estimate for headless runs: Latin glyphs about half an em wide, Hangul and kana a full em.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float Measure(Font? font, int size, FontStyle style, ReadOnlySpan<char> text)
    {
        float width = 0;
        foreach (char ch in text)
            width += ch >= '\u1100' ? size : size * 0.55f;
        return width;
    }

    public float LineHeight(Font? font, int size) => size * 1.2f;
}
