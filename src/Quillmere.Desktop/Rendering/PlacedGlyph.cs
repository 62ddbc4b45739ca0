using System.Numerics;
using Raylib_cs;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// One glyph of a laid-out line as its draw call takes it: the atlas and the glyph's place in it, its size on
/// screen, and where it sits from the line's top-left (as a turning origin, negated).
/// </summary>
public readonly record struct PlacedGlyph(Texture2D Atlas, Rectangle Source, float Width, float Height, Vector2 Origin);
