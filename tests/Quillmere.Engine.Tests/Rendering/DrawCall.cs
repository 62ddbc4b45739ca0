/*
 * Holds one renderer call as a comparable value; fields a call lacks stay default.
 */
using System.Numerics;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Rendering;

namespace Quillmere.Engine.Tests.Rendering;

public readonly record struct DrawCall(string Kind, Color Color, DrawQuad Quad, string? Text, Vector2 TopLeft, RectF Clip);
