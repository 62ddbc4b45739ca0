/*
 * Stands in for a real renderer in frame-order tests: its drawing calls do nothing, and the end of
 * each frame appends one entry to the caller's list.
 */
using System.Numerics;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Rendering;

namespace Quillmere.Engine.Tests.Hosting;

/// <summary>A renderer that only notes in a shared journal when a frame's drawing ends.</summary>
internal sealed class JournalRenderer(List<string> journal) : IRenderer
{
    public void BeginFrame(Vector2 screenSize) { }

    public void FillQuad(in DrawQuad quad, Color color) { }

    public void DrawSprite(Sprite sprite, in DrawQuad quad, Color color, bool sliced) { }

    public void DrawText(Font? font, int size, FontStyle style, ReadOnlySpan<char> text, Vector2 topLeft, float rotation, float unitScale, Color color) { }

    public void PushClip(RectF screenRect) { }

    public void PopClip() { }

    /// <summary>
    /// Noted here and not in the drawing calls, so the number of quads or texts drawn cannot change
    /// the journal.
    /// </summary>
    public void EndFrame() => journal.Add("draw");
}
