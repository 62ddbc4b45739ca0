using Quillmere.Engine.Rendering;

namespace Quillmere.Engine;

/// <summary>
/// A text label. Lines break at line feeds and, when <see cref="WrapLines"/> is on, at the rectangle's width
/// (between words for Latin text, between any two characters of Hangul or kana/kanji).
/// The layout is cached until the text, font, size or width change.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextLine> lines = new();
    private string text = "";
    private Font? font;
    private int fontSize = 24;
    private FontStyle fontStyle;
    private bool wrapLines = true;
    private float laidOutWidth = float.NaN;
    private ITextMeasurer? laidOutWith;
    private bool dirty = true;

    public string Value
    {
        get => text;
        set
        {
            value ??= "";
            if (ReferenceEquals(text, value) || text == value)
                return;
            text = value;
            dirty = true;
        }
    }

    public Font? Font
    {
        get => font;
        set
        {
            if (font == value)
                return;
            font = value;
            dirty = true;
        }
    }

    public int FontSize
    {
        get => fontSize;
        set
        {
            if (fontSize == value)
                return;
            fontSize = value;
            dirty = true;
        }
    }

    public FontStyle FontStyle
    {
        get => fontStyle;
        set
        {
            if (fontStyle == value)
                return;
            fontStyle = value;
            dirty = true;
        }
    }

    public bool WrapLines
    {
        get => wrapLines;
        set
        {
            if (wrapLines == value)
                return;
            wrapLines = value;
            dirty = true;
        }
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    public float LineHeight => Measurer.LineHeight(font, fontSize) * LineSpacing;

    /// <summary>Width of the longest line when nothing wraps.</summary>
    public float PreferredWidth
    {
        get
        {
            float max = 0;
            int start = 0;
            for (int i = 0; i <= text.Length; i++)
            {
                if (i == text.Length || text[i] == '\n')
                {
                    max = MathF.Max(max, Measurer.Measure(font, fontSize, fontStyle, text.AsSpan(start, i - start)));
                    start = i + 1;
                }
            }
            return max;
        }
    }

    /// <summary>Height of the lines at the current width.</summary>
    public float PreferredHeight => GetLines().Count * LineHeight;

    private ITextMeasurer Measurer => Owner?.Scene.TextMeasurer ?? ApproximateTextMeasurer.Instance;

    /// <summary>The lines at the rectangle's current width (cached).</summary>
    public IReadOnlyList<TextLine> GetLines()
    {
        float width = wrapLines && Owner is not null ? Rect.Size.X : float.PositiveInfinity;
        var measurer = Measurer;
        if (!dirty && width == laidOutWidth && measurer == laidOutWith)
            return lines;
        dirty = false;
        laidOutWidth = width;
        laidOutWith = measurer;
        TextLayout.Break(text, width, font, fontSize, fontStyle, measurer, lines);
        return lines;
    }
}
