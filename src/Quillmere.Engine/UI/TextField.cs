using Quillmere.Engine.Input;

namespace Quillmere.Engine;

/// <summary>
/// A one-field text entry: a click gives it the keyboard, typed and pasted characters are appended in the
/// order they came, Backspace removes the last whole character. While it has the keyboard it owns it: Space and
/// Enter type or do nothing rather than press a button. A caret follows the text. The label is a child text.
/// </summary>
public sealed class TextField : Component, IPointerClickHandler
{
    private const char Caret = '|';
    private string value = "";

    /// <summary>The label that shows the text (or the placeholder while empty).</summary>
    public Text? Label { get; set; }

    /// <summary>Shown dimmed while the field is empty and has no keyboard.</summary>
    public string Placeholder { get; set; } = "";

    public int MaxLength { get; set; } = 1000;

    /// <summary>True while typed keys go into this field.</summary>
    public bool HasKeyboard { get; private set; }

    public string Value
    {
        get => value;
        set
        {
            this.value = TextElements.Cut(value, MaxLength);
            Refresh();
        }
    }

    public void Focus()
    {
        HasKeyboard = true;
        if (Owner is not null)
            Scene.TextEntry = this;
        Refresh();
    }

    public void Blur()
    {
        HasKeyboard = false;
        LetKeyboardGo();
        Refresh();
    }

    public void OnPointerClick(PointerEventData data) => Focus();

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable()
    {
        HasKeyboard = false;
        LetKeyboardGo();
    }

    private void LetKeyboardGo()
    {
        if (Owner is not null && ReferenceEquals(Scene.TextEntry, this))
            Scene.TextEntry = null;
    }

    protected internal override void Update()
    {
        if (!HasKeyboard)
            return;
        string typed = Scene.TypedText;
        if (typed.Length == 0)
            return;
        var next = new System.Text.StringBuilder(value);
        foreach (char c in typed)
        {
            if (c == Scene.BackspaceChar)
            {
                string kept = TextElements.DropLast(next.ToString());
                next.Clear().Append(kept);
            }
            else if (c is '\n' or '\t')
                next.Append(' ');
            else if (!char.IsControl(c))
                next.Append(c);
        }
        Value = next.ToString();
    }

    private void Refresh()
    {
        if (Label is null)
            return;
        bool placeholder = value.Length == 0 && !HasKeyboard;
        Label.Value = placeholder ? Placeholder : HasKeyboard ? value + Caret : value;
        Label.Color = Label.Color.WithAlpha(placeholder ? 0.5f : 1f);
    }
}
