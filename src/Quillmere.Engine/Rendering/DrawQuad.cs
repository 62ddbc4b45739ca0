using System.Numerics;

namespace Quillmere.Engine.Rendering;

/// <summary>
/// A rectangle placed in the world (screen pixels, Y up): its centre, its size in pixels, its turn
/// (degrees, counter-clockwise) and how many pixels one interface unit takes (for sliced borders and text).
/// </summary>
public readonly record struct DrawQuad(Vector2 Center, Vector2 Size, float Rotation, float UnitScale);
