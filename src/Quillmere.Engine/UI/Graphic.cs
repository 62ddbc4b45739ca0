using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine;

/// <summary>Something drawn in the object's rectangle: an image or a text.</summary>
public abstract class Graphic : Component
{
    private Color color = Color.White;
    private bool raycastTarget = true;

    public Color Color
    {
        get => color;
        set => SetLook(ref color, value);
    }

    /// <summary>Whether the pointer hit test sees this graphic.</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set => SetHitInput(ref raycastTarget, value);
    }
}
