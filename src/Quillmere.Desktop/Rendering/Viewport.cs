using System.Numerics;
using Quillmere.Engine.Hosting;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Where the game's portrait screen sits in the window: the whole window while it is 9:16 or taller,
/// otherwise a centred 9:16 column with bars at the sides. Converts between the engine's Y-up screen
/// pixels and the window's Y-down pixels.
/// </summary>
public sealed class Viewport : IWindowMapping
{
    /// <summary>Widest width-to-height ratio the game uses; wider windows get side bars.</summary>
    public const float MaxAspect = 9f / 16f;

    public float X { get; private set; }

    public float Y { get; private set; }

    public float Width { get; private set; }

    public float Height { get; private set; }

    public Vector2 Size => new(Width, Height);

    /// <summary>True while the window is minimised or too small to draw into.</summary>
    public bool IsEmpty => Width < 1 || Height < 1;

    public void Update(int windowWidth, int windowHeight)
    {
        float w = Math.Max(0, windowWidth);
        float h = Math.Max(0, windowHeight);
        float width = w > h * MaxAspect ? MathF.Round(h * MaxAspect) : w;
        X = MathF.Floor((w - width) / 2);
        Y = 0;
        Width = width;
        Height = h;
    }

    /// <summary>An engine point (Y up from the viewport's bottom-left) in window pixels (Y down from the top-left).</summary>
    public Vector2 ToWindow(Vector2 engine) => new(X + engine.X, Y + Height - engine.Y);

    /// <summary>The window rectangle (min corner, size; Y down) that a scene rectangle covers, turned or not.</summary>
    public (Vector2 Min, Vector2 Size) WindowBounds(Engine.RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var p = ToWindow(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max - min);
    }

    /// <summary>True when a window point lies on the game's screen, not in a bar beside it.</summary>
    public bool Contains(Vector2 window) => window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    /// <summary>A window point in engine coordinates.</summary>
    public Vector2 ToEngine(Vector2 window) => new(window.X - X, Height - (window.Y - Y));
}
