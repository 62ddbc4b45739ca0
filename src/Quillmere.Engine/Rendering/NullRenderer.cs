/*
 * Each draw call raises one counter, and BeginFrame sets all three to zero, so the totals read
 * after a frame cover that frame alone. RepeatFrame and RepeatPart keep their interface defaults
 * of false, so TreeRenderer walks the tree anew for each frame it draws here.
 */
using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine.Rendering;

/// <summary>Draws nothing but counts what it was asked to draw, for headless runs and tests.</summary>
public sealed class NullRenderer : IRenderer
{
    public int Quads { get; private set; }

    public int Sprites { get; private set; }

    public int TextLines { get; private set; }

    public void BeginFrame(Vector2 screenSize)
    {
        Quads = 0;
        Sprites = 0;
        TextLines = 0;
    }

    public void FillQuad(in DrawQuad quad, Color color) => Quads++;

    public void DrawSprite(Sprite sprite, in DrawQuad quad, Color color, bool sliced) => Sprites++;

    public void DrawText(Font? font, int size, FontStyle style, ReadOnlySpan<char> text, Vector2 topLeft, float rotation, float unitScale, Color color) => TextLines++;

    public void PushClip(RectF screenRect) { }

    public void PopClip() { }

    public void EndFrame() { }
}
