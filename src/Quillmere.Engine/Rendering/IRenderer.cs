using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine.Rendering;

/// <summary>
/// What the scene asks of a backend to draw one frame. Coordinates are screen pixels with Y up from the
/// bottom-left corner; the backend flips them for its own surface.
/// </summary>
public interface IRenderer
{
    void BeginFrame(Vector2 screenSize);

    void FillQuad(in DrawQuad quad, Color color);

    /// <summary>Draws a sprite stretched over the quad, or 9-sliced when <paramref name="sliced"/>.</summary>
    void DrawSprite(Sprite sprite, in DrawQuad quad, Color color, bool sliced);

    /// <summary>Draws one line of text whose top-left corner is at <paramref name="topLeft"/>, turned about that point.</summary>
    void DrawText(Font? font, int size, FontStyle style, ReadOnlySpan<char> text, Vector2 topLeft, float rotation, float unitScale, Color color);

    /// <summary>Limits drawing to the rectangle until the matching <see cref="PopClip"/>; clips nest by intersection.</summary>
    void PushClip(RectF screenRect);

    void PopClip();

    void EndFrame();

    /// <summary>
    /// The part of the scene (screen pixels, Y up) that can reach the window; what lies wholly outside it is
    /// not drawn. The whole screen unless the window shows more or less of it.
    /// </summary>
    RectF VisibleArea(Vector2 screenSize) => new(0, 0, screenSize.X, screenSize.Y);

    /// <summary>
    /// Asked before each frame with the scene's <see cref="Scene.Version"/>. A renderer that kept the calls of
    /// the frame it last drew, at this same version and with nothing of its own changed since, may make them
    /// again and return true; the tree is then not walked. False (the default) has the frame drawn anew.
    /// </summary>
    bool RepeatFrame(long sceneVersion) => false;

    /// <summary>
    /// Asked before drawing a part of the frame (a child of a root object, with all below it, or a part of such a part). A renderer that
    /// kept the calls it made for <paramref name="part"/> under an equal <paramref name="key"/> may make them
    /// again and return true; the part is then not walked. On false the part is drawn, then <see cref="EndPart"/>.
    /// </summary>
    bool RepeatPart(SceneObject part, in PartKey key) => false;

    /// <summary>The part that <see cref="RepeatPart"/> declined is drawn.</summary>
    void EndPart(SceneObject part) { }

    /// <summary>
    /// Asked when <see cref="RepeatPart"/> declined <paramref name="part"/>: true lets the children of the part be
    /// asked for as parts in turn, each between the part's <see cref="RepeatPart"/> and <see cref="EndPart"/>.
    /// </summary>
    bool KeepsPartsWithin(SceneObject part) => true;
}
