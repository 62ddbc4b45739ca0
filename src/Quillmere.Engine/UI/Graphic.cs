using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine;

/// <summary>Something drawn in the object's rectangle: an image or a text.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hit test sees this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;
}
