namespace Quillmere.Engine;

public sealed partial class Scene
{
    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Set when Backspace was pressed this frame.</summary>
    public bool BackspacePressed { get; private set; }

    /// <summary>The arrow pressed this frame: −1, 0 or +1 across (right +1) and down (down +1).</summary>
    public (int Across, int Down) ArrowPressed { get; private set; }

    /// <summary>False while the window has lost the focus or is minimised.</summary>
    public bool HasFocus { get; private set; } = true;

    internal void SetKeys(string typed, bool backspace, (int Across, int Down) arrow)
    {
        TypedText = typed;
        BackspacePressed = backspace;
        ArrowPressed = arrow;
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
