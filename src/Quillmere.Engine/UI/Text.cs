using Quillmere.Engine.Rendering;

namespace Quillmere.Engine;

/// <summary>
/// A text label. Lines break at line feeds and, when <see cref="WrapLines"/> is on, at the rectangle's width
/// (between words; between two characters of Hangul or kana/kanji only where the paragraph has no spaces or a word is longer than the line).
/// The layout is cached until the text, font, size, width or the measurement change.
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
    private int laidOutGeneration;
    private bool dirty = true;
    private TextAnchor alignment = TextAnchor.MiddleCenter;
    private float lineSpacing = 1f;

    public string Value
    {
        get => text;
        set
        {
            value ??= "";
            if (ReferenceEquals(text, value) || text == value)
                return;
            text = value;
            TextChanged();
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
            TextChanged();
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
            TextChanged();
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
            TextChanged();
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
            TextChanged();
        }
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => SetLook(ref alignment, value);
    }

    /// <summary>Multiplier of the font's line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => SetLayoutInput(ref lineSpacing, value);
    }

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

    /// <summary>The lines must be broken again, and a size fitter on the object may need to follow.</summary>
    private void TextChanged()
    {
        dirty = true;
        if (Owner is null)
            return;
        Owner.MarkLayoutDirty();
        Owner.Scene.NoteChange(Owner, structural: false);
    }

    private ITextMeasurer Measurer => Owner?.Scene.TextMeasurer ?? ApproximateTextMeasurer.Instance;

    /// <summary>The lines at the rectangle's current width (cached).</summary>
    public IReadOnlyList<TextLine> GetLines()
    {
        float width = wrapLines && Owner is not null ? Rect.Size.X : float.PositiveInfinity;
        var measurer = Measurer;
        int generation = Owner?.Scene.TextGeneration ?? 0;
        if (!dirty && width == laidOutWidth && measurer == laidOutWith && generation == laidOutGeneration)
            return lines;
        dirty = false;
        laidOutWidth = width;
        laidOutWith = measurer;
        laidOutGeneration = generation;
        TextLayout.Break(text, width, font, fontSize, fontStyle, measurer, lines);
        return lines;
    }
}
