using System.Numerics;

namespace Quillmere.Engine.Hosting;

/// <summary>Where scene rectangles land in the backend's window, for tools that aim real input at them.</summary>
public interface IWindowMapping
{
    /// <summary>The window rectangle (min corner, size; pixels, Y down) that <paramref name="rect"/> covers.</summary>
    (Vector2 Min, Vector2 Size) WindowBounds(RectTransform rect);
}
