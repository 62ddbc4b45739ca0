using Quillmere.Engine.Input;
using System.Numerics;
using Raylib_cs;
using Quillmere.Desktop.Rendering;
using Quillmere.Engine.Hosting;

namespace Quillmere.Desktop.Input;

/// <summary>
/// The mouse as the pointer (left button), its wheel, and Escape or the mouse's back button as the back key.
/// Input is pumped many times between frames (<see cref="Pump"/>), and every press and release is kept in
/// order with its position, so a click shorter than a frame counts and a drag starts where it was pressed.
/// </summary>
public sealed class RaylibInput : IPlatformInput
{
    private readonly Viewport viewport;
    private readonly X11EventPeek? peek;
    private readonly List<PeekedPress> peeked = new();
    private readonly List<PeekedPress> pending = new();
    private readonly List<PointerTransition> transitions = new();
    private bool down;
    // The button went down in a bar beside the game's screen: that press and its release are nobody's. What lies
    // in the bars (a screen slid away) is not shown, so it must not be pressed either.
    private bool downOutside;
    private bool back;
    // The arrows, Tab and Enter in the order they were pressed, one handed to the game each frame: under load
    // several land between two frames, and a cursor that took only the first would stop short.
    private readonly Queue<(NavigationKey Navigation, bool Confirm)> keys = new();
    private const int MaxQueuedKeys = 64;
    private float scroll;

    /// <param name="peek">The window system's event queue, when it can be read; without it presses are read from Raylib's state after each poll.</param>
    public RaylibInput(Viewport viewport, X11EventPeek? peek)
    {
        this.viewport = viewport;
        this.peek = peek;
    }

    public Vector2 PointerPosition { get; private set; }

    public bool PointerPressed { get; private set; }

    public IReadOnlyList<PointerTransition> PointerTransitions => transitions;

    public float ScrollDelta { get; private set; }

    public bool BackPressed { get; private set; }

    public bool ConfirmPressed { get; private set; }

    public string TypedText { get; private set; } = "";

    public bool BackspacePressed { get; private set; }

    public bool HasFocus { get; private set; } = true;

    private const int MaxPasteLength = 4096;

    private bool backspace;
    private readonly System.Text.StringBuilder typed = new();

    public NavigationKey Navigation { get; private set; }

    /// <summary>Presses, releases and keys read so far, counted as they are read between frames.</summary>
    public int EventsRead { get; private set; }

    /// <summary><see cref="EventsRead"/> as of the last <see cref="Poll"/>: those the last frame ran with.</summary>
    public int EventsTaken { get; private set; }

    /// <summary>Reads what arrived since the last pump; cheap enough to call every millisecond.</summary>
    public void Pump()
    {
        bool waiting = true;
        if (peek is not null)
        {
            peeked.Clear();
            waiting = peek.Peek(peeked) > 0;
            foreach (var press in peeked)
                Add(press);
            scroll += peek.Wheel;
            peek.Wheel = 0;
        }
        // Raylib forgets the keys and characters of its last poll at the next one, and EndDrawing polls too:
        // what that poll left is taken before polling again, so a fast typist loses nothing between frames.
        DrainKeys();
        // With nothing queued Raylib's poll would find nothing either; skipping it keeps its per-poll
        // "pressed" flags from being read twice.
        if (!waiting)
            return;
        Raylib.PollInputEvents();
        if (peek is null)
            scroll += Raylib.GetMouseWheelMove();
        // X11 reports the thumb button as the fourth button, which GLFW (and so Raylib) calls Side.
        back |= Raylib.IsMouseButtonPressed(MouseButton.Back) || Raylib.IsMouseButtonPressed(MouseButton.Side);
        DrainKeys();
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            PressBackspace();
        // A press the queue did not show (or no queue at all): take it from the state, where the pointer is now.
        bool now = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (now != down)
            Add(new PeekedPress(Raylib.GetMousePosition(), now));
    }

    private void DrainKeys()
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            EventsRead++;
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.Escape:
                    back = true;
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space:
                    Queue(NavigationKey.None, confirm: true);
                    break;
                case KeyboardKey.Backspace:
                    PressBackspace();
                    break;
                case KeyboardKey.V when IsDown(KeyboardKey.LeftControl, KeyboardKey.RightControl):
                case KeyboardKey.Insert when IsDown(KeyboardKey.LeftShift, KeyboardKey.RightShift):
                    Paste();
                    break;
                default:
                    if (NavigationOf((KeyboardKey)key) is var step and not NavigationKey.None)
                        Queue(step, confirm: false);
                    break;
            }
        }
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            if (c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF))
                typed.Append(char.ConvertFromUtf32(c));
        }
    }

    private void PressBackspace()
    {
        backspace = true;
        typed.Append(Engine.Scene.BackspaceChar);
    }

    // The clipboard may hold a whole document; a field takes a thousand characters at most.
    private void Paste()
    {
        string text = Raylib.GetClipboardText_() ?? "";
        typed.Append(Engine.TextElements.Cut(text, MaxPasteLength).Replace(Engine.Scene.BackspaceChar, ' '));
    }

    private static bool IsDown(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b);

    public void Poll()
    {
        Pump();
        EventsTaken = EventsRead;
        transitions.Clear();
        foreach (var press in pending)
        {
            if (press.Pressed)
                downOutside = !viewport.Contains(press.Position);
            bool outside = downOutside;
            if (!press.Pressed)
                downOutside = false;
            if (!outside)
                transitions.Add(new PointerTransition(viewport.ToEngine(press.Position), press.Pressed));
        }
        pending.Clear();
        PointerPosition = viewport.ToEngine(Raylib.GetMousePosition());
        PointerPressed = down && !downOutside;
        ScrollDelta = scroll;
        BackPressed = back;
        var (step, confirmed) = keys.Count > 0 ? keys.Dequeue() : (NavigationKey.None, false);
        ConfirmPressed = confirmed;
        Navigation = step;
        BackspacePressed = backspace;
        // Only builds a string on the frames something was typed.
        TypedText = typed.Length == 0 ? "" : typed.ToString();
        HasFocus = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized() && !Raylib.IsWindowHidden();
        scroll = 0;
        back = false;
        backspace = false;
        typed.Clear();
    }

    private void Queue(NavigationKey step, bool confirm)
    {
        if (keys.Count < MaxQueuedKeys)
            keys.Enqueue((step, confirm));
    }

    private void Add(PeekedPress press)
    {
        if (press.Pressed == down)
            return;
        down = press.Pressed;
        pending.Add(press);
        EventsRead++;
    }

    private static NavigationKey NavigationOf(KeyboardKey key) => key switch
    {
        KeyboardKey.Tab => Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)
            ? NavigationKey.Previous
            : NavigationKey.Next,
        KeyboardKey.Up => NavigationKey.Up,
        KeyboardKey.Down => NavigationKey.Down,
        KeyboardKey.Left => NavigationKey.Left,
        KeyboardKey.Right => NavigationKey.Right,
        _ => NavigationKey.None,
    };
}
