using System.Numerics;
using Raylib_cs;

namespace Quillmere.FrameFloor;

public enum FloorKind : byte
{
    Clear,
    Rect,
    RectPro,
    Texture,
    Scissor,
    EndScissor,
    Shapes,
    Flush,
}

/// <summary>One Raylib call of the recorded frame, decoded once before timing starts.</summary>
public readonly record struct FloorCall(FloorKind Kind, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Color Color, int Texture);
