using Quillmere.Engine;

namespace Quillmere.View;

/// <summary>
/// Keeps its label on one line: a text wider than its box (a longer name in another language) is set smaller
/// instead of breaking in two, and gets its own size back when it fits again.
/// </summary>
public sealed class OneLineFit : Component
{
    private Text? label;
    private int baseSize;
    private string? fittedValue;
    private float fittedRoom = -1;
    private Font? fittedFont;
    private FontStyle fittedStyle;

    /// <summary>The size the label has when its text fits; taken from the label when first fitted.</summary>
    public int BaseSize => baseSize;

    protected override void Update() => Fit();

    /// <summary>Sets the label's size for its current text and box; does nothing when neither changed since.</summary>
    public void Fit()
    {
        if (label is null)
        {
            label = GetComponent<Text>();
            if (label is null)
                return;
            baseSize = label.FontSize;
        }
        float room = label.Rect.Size.X;
        if (ReferenceEquals(label.Value, fittedValue) && room == fittedRoom && label.Font == fittedFont && label.FontStyle == fittedStyle)
            return;
        fittedValue = label.Value;
        fittedRoom = room;
        fittedFont = label.Font;
        fittedStyle = label.FontStyle;
        label.FontSize = baseSize;
        float width = label.PreferredWidth;
        if (width > room && room > 0)
            label.FontSize = Math.Max(1, (int)(baseSize * room / width));
    }
}
