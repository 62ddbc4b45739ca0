namespace Quillmere.Engine;

/// <summary>Clips drawing and pointer hits of the subtree to this object's rectangle (axis-aligned).</summary>
public sealed class RectMask : Component
{
}
