namespace Quillmere.Engine;

public sealed partial class Scene
{
    /// <summary>Stands for one press of Backspace in <see cref="TypedText"/>, where it keeps its place among the characters.</summary>
    public const char BackspaceChar = '\b';

    /// <summary>Characters typed (and pasted) this frame in order, each Backspace as <see cref="BackspaceChar"/>.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Set when Backspace was pressed this frame.</summary>
    public bool BackspacePressed { get; private set; }

    /// <summary>
    /// The text field that has the keyboard, or null. While one has it, Space, Enter and the navigation keys
    /// are its own: no button is pressed or focused by them.
    /// </summary>
    public TextField? TextEntry { get; internal set; }

    /// <summary>False while the window has lost the focus or is minimised.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>
    /// A component that takes the arrows and Enter for itself this frame (the board while it is played);
    /// the focus navigator leaves them alone meanwhile. Cleared by its owner.
    /// </summary>
    public Component? KeyboardClaim { get; set; }

    /// <summary>A button holds the keyboard focus: Enter and Space are its own, even beside a claimed board.</summary>
    public bool ButtonFocused { get; internal set; }

    internal void SetKeys(string typed, bool backspace)
    {
        // A backend that reports Backspace only as a flag still has it counted once, after what was typed.
        TypedText = backspace && !typed.Contains(BackspaceChar) ? typed + BackspaceChar : typed;
        BackspacePressed = backspace;
    }

    /// <summary>Records the window's focus; a change tells every component that the application paused or resumed.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;
        HasFocus = focused;
        Pause(!focused);
    }
}
