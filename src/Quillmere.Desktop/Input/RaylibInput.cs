using Quillmere.Engine.Input;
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

    public NavigationKey Navigation { get; private set; }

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
        Navigation = ReadNavigation();
    }

    private static NavigationKey ReadNavigation()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Tab))
        {
            bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
            return shift ? NavigationKey.Previous : NavigationKey.Next;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Up))
            return NavigationKey.Up;
        if (Raylib.IsKeyPressed(KeyboardKey.Down))
            return NavigationKey.Down;
        if (Raylib.IsKeyPressed(KeyboardKey.Left))
            return NavigationKey.Left;
        if (Raylib.IsKeyPressed(KeyboardKey.Right))
            return NavigationKey.Right;
        return NavigationKey.None;
    }
}
