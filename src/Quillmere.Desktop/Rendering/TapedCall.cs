using System.Numerics;
using Raylib_cs;

namespace Quillmere.Desktop.Rendering;

/// <summary>The Raylib calls a frame is made of, as <see cref="CallTape"/> keeps them.</summary>
public enum TapedKind : byte
{
    Clear,
    Rectangle,
    RotatedRectangle,
    Texture,
    Scissor,
    EndScissor,
    Flush,

    /// <summary>The texture plain shapes are drawn from (id 0: Raylib's own texel); kept only by a <see cref="DrawRun"/>.</summary>
    Shapes,

    /// <summary>An opaque rectangle made as a clear of the scissor box it covered (<see cref="RaylibCalls.TryFill"/>).</summary>
    Fill,

    /// <summary>
    /// A piece of a texture that shows its tint alone, made as a clear of the pixels it covers
    /// (<see cref="RaylibCalls.DrawPlainPiece"/>); a run of frames keeps the calls made instead.
    /// </summary>
    PlainPiece,
}

/// <summary>
/// One Raylib call with its arguments. A scissor keeps its pixel box in <see cref="Dest"/>.
/// </summary>
public readonly record struct TapedCall(TapedKind Kind, Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Color Color);
