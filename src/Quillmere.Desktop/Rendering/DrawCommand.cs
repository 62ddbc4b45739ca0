using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Rendering;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// One renderer call as <see cref="FrameRecorder"/> keeps it. Sprites and fonts compare by reference
/// (they never change once made); a text's characters live in the recorder's buffer.
/// </summary>
public record struct DrawCommand(DrawKind Kind)
{
    public DrawQuad Quad { get; init; }

    public Color Color { get; init; }

    public Sprite? Sprite { get; init; }

    public bool Sliced { get; init; }

    public Font? Font { get; init; }

    public int Size { get; init; }

    public FontStyle Style { get; init; }

    public int TextStart { get; init; }

    public int TextLength { get; init; }

    /// <summary>The screen size of a frame's start, or a text's top-left corner.</summary>
    public Vector2 Point { get; init; }

    public float Rotation { get; init; }

    public float UnitScale { get; init; }

    public RectF Clip { get; init; }
}
