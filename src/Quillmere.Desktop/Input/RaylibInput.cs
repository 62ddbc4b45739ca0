using System.Numerics;
using Raylib_cs;
using Quillmere.Desktop.Rendering;
using Quillmere.Engine.Hosting;

namespace Quillmere.Desktop.Input;

/// <summary>The mouse as the pointer (left button), its wheel, and Escape or the mouse's back button as the back key.</summary>
public sealed class RaylibInput : IPlatformInput
{
    private readonly Viewport viewport;

    public RaylibInput(Viewport viewport) => this.viewport = viewport;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerPressed { get; private set; }

    public float ScrollDelta { get; private set; }

    public bool BackPressed { get; private set; }

    public bool ConfirmPressed { get; private set; }

    public string TypedText { get; private set; } = "";

    public bool BackspacePressed { get; private set; }

    public (int Across, int Down) ArrowPressed { get; private set; }

    public bool HasFocus { get; private set; } = true;

    private readonly System.Text.StringBuilder typed = new();

    public void Poll()
    {
        PointerPosition = viewport.ToEngine(Raylib.GetMousePosition());
        PointerPressed = Raylib.IsMouseButtonDown(MouseButton.Left);
        ScrollDelta = Raylib.GetMouseWheelMove();
        // X11 reports the thumb button as the fourth button, which GLFW (and so Raylib) calls Side.
        BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape)
            || Raylib.IsMouseButtonPressed(MouseButton.Back)
            || Raylib.IsMouseButtonPressed(MouseButton.Side);
        ConfirmPressed = Raylib.IsKeyPressed(KeyboardKey.Enter)
            || Raylib.IsKeyPressed(KeyboardKey.KpEnter)
            || Raylib.IsKeyPressed(KeyboardKey.Space);
        BackspacePressed = Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace);
        ArrowPressed = (Arrow(KeyboardKey.Right) - Arrow(KeyboardKey.Left), Arrow(KeyboardKey.Down) - Arrow(KeyboardKey.Up));
        HasFocus = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized() && !Raylib.IsWindowHidden();
        ReadTyped();
    }

    private static int Arrow(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key) ? 1 : 0;

    // Only builds a string on the frames something was typed.
    private void ReadTyped()
    {
        typed.Clear();
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            if (c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF))
                typed.Append(char.ConvertFromUtf32(c));
        }
        TypedText = typed.Length == 0 ? "" : typed.ToString();
    }
}
