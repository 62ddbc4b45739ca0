using Quillmere.Engine.Input;
using System.Numerics;

namespace Quillmere.Engine.Hosting;

/// <summary>The input a backend hands over once a frame.</summary>
public interface IPlatformInput
{
    /// <summary>Pointer position in screen pixels, Y up from the bottom-left.</summary>
    Vector2 PointerPosition { get; }

    bool PointerPressed { get; }

    /// <summary>
    /// Presses and releases since the last poll, oldest first, each where it happened, so a click shorter
    /// than a frame still counts and a drag starts where the button went down. The position and state
    /// above are where the pointer is after them.
    /// </summary>
    IReadOnlyList<PointerTransition> PointerTransitions { get; }

    /// <summary>Wheel notches since the last frame.</summary>
    float ScrollDelta { get; }

    /// <summary>True on the frame the back key (Escape, the mouse's back button) went down.</summary>
    bool BackPressed { get; }

    /// <summary>True on the frame Enter or Space went down.</summary>
    bool ConfirmPressed { get; }

    /// <summary>The focus key that went down this frame (Tab, Shift+Tab, an arrow), if any.</summary>
    NavigationKey Navigation => NavigationKey.None;

    void Poll();

    /// <summary>Characters typed since the last frame, in order.</summary>
    string TypedText => "";

    /// <summary>True on the frame Backspace went down.</summary>
    bool BackspacePressed => false;

    /// <summary>False while the window has lost the focus or is minimised.</summary>
    bool HasFocus => true;
}
