namespace Quillmere.Engine;

public sealed partial class Scene
{
    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Set when Backspace was pressed this frame.</summary>
    public bool BackspacePressed { get; private set; }

    /// <summary>False while the window has lost the focus or is minimised.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>
    /// A component that takes the arrows and Enter for itself this frame (the board while it is played);
    /// the focus navigator leaves them alone meanwhile. Cleared by its owner.
    /// </summary>
    public Component? KeyboardClaim { get; set; }

    internal void SetKeys(string typed, bool backspace)
    {
        TypedText = typed;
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
