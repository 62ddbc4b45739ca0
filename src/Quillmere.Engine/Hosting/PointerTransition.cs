using System.Numerics;

namespace Quillmere.Engine.Hosting;

/// <summary>The pointer went down (or up) at a screen point (pixels, Y up).</summary>
public readonly record struct PointerTransition(Vector2 Position, bool Pressed);
