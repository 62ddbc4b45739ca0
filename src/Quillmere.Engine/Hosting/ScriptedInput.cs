using Quillmere.Engine.Input;
using System.Numerics;

namespace Quillmere.Engine.Hosting;

/// <summary>Input set by a test: the pointer's state persists until changed; the back key and scroll last one frame.</summary>
public sealed class ScriptedInput : IPlatformInput
{
    private bool backNext;
    private bool confirmNext;
    private float scrollNext;
    private NavigationKey navigationNext;
    private readonly List<PointerTransition> transitionsNext = new();
    private readonly List<PointerTransition> transitions = new();

    public Vector2 PointerPosition { get; set; }

    public bool PointerPressed { get; set; }

    public IReadOnlyList<PointerTransition> PointerTransitions => transitions;

    public float ScrollDelta { get; private set; }

    public bool BackPressed { get; private set; }

    public bool ConfirmPressed { get; private set; }

    private string typedNext = "";
    private bool backspaceNext;

    public string TypedText { get; private set; } = "";

    public bool BackspacePressed { get; private set; }

    /// <summary>The window's focus; it stays as set.</summary>
    public bool HasFocus { get; set; } = true;

    public void Type(string text) => typedNext += text;

    public void PressBackspace()
    {
        typedNext += Scene.BackspaceChar;
        backspaceNext = true;
    }

    public void PressConfirm() => confirmNext = true;

    public void PressBack() => backNext = true;

    public void PressNavigation(NavigationKey key) => navigationNext = key;

    public NavigationKey Navigation { get; private set; }

    public void Scroll(float notches) => scrollNext += notches;

    /// <summary>
    /// Queues a press or release at <paramref name="screen"/> for the next frame, as a backend reports one that
    /// happened between frames; the pointer is left there in that state.
    /// </summary>
    public void Transition(Vector2 screen, bool pressed)
    {
        transitionsNext.Add(new PointerTransition(screen, pressed));
        PointerPosition = screen;
        PointerPressed = pressed;
    }

    public void Poll()
    {
        BackPressed = backNext;
        backNext = false;
        ConfirmPressed = confirmNext;
        confirmNext = false;
        Navigation = navigationNext;
        navigationNext = NavigationKey.None;
        ScrollDelta = scrollNext;
        scrollNext = 0;
        TypedText = typedNext;
        typedNext = "";
        BackspacePressed = backspaceNext;
        backspaceNext = false;
        transitions.Clear();
        transitions.AddRange(transitionsNext);
        transitionsNext.Clear();
    }
}
