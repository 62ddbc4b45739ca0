using Quillmere.Engine.Input;

namespace Quillmere.Engine;

/// <summary>
/// A one-field text entry: a click gives it the keyboard, typed characters are appended, Backspace removes
/// the last one. A caret follows the text while the field has the keyboard. The label is a child text.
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
            this.value = value.Length > MaxLength ? value[..MaxLength] : value;
            Refresh();
        }
    }

    public void Focus()
    {
        HasKeyboard = true;
        Refresh();
    }

    public void Blur()
    {
        HasKeyboard = false;
        Refresh();
    }

    public void OnPointerClick(PointerEventData data) => Focus();

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable() => HasKeyboard = false;

    protected internal override void Update()
    {
        if (!HasKeyboard)
            return;
        string typed = Scene.TypedText;
        bool back = Scene.BackspacePressed;
        if (typed.Length == 0 && !back)
            return;
        string next = value;
        if (back && next.Length > 0)
            next = next[..^(char.IsLowSurrogate(next[^1]) && next.Length > 1 ? 2 : 1)];
        foreach (char c in typed)
        {
            if (!char.IsControl(c))
                next += c;
        }
        Value = next;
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
