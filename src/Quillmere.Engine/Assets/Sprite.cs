using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine;

/// <summary>A region of a texture, with optional 9-slice borders in pixels (left, bottom, right, top).</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, RectF? region = null, Vector4 border = default, Vector2? pivot = null, float pixelsPerUnit = 1f)
    {
        Texture = texture;
        Region = region ?? new RectF(0, 0, texture.Width, texture.Height);
        Border = border;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    public Texture Texture { get; }

    /// <summary>Pixels of the texture, X from the left and Y from the top.</summary>
    public RectF Region { get; }

    public Vector4 Border { get; }

    public Vector2 Pivot { get; }

    /// <summary>How many texture pixels make one interface unit of a sliced border.</summary>
    public float PixelsPerUnit { get; }

    public bool HasBorder => Border != Vector4.Zero;
}
