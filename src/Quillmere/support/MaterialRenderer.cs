using Quillmere.Engine;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Support;

/// <summary>
/// The material colour of a non-interface renderer. The 2D engine draws only interface graphics, so
/// nothing reads this colour yet; it exists so that material colour tweens have a real target.
/// </summary>
public sealed class MaterialRenderer : Component
{
    public Color Color { get; set; } = Color.White;
}
