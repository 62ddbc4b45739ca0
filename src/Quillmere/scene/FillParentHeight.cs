using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.SceneSetup;

/// <summary>
/// Keeps a scaled, top-anchored box as tall as its parent leaves room for, less a margin above and below
/// (in the parent's units): a list then uses the extra height of screens taller than 9:16.
/// </summary>
public sealed class FillParentHeight : Component
{
    public float top;
    public float bottom;

    protected override void Update()
    {
        var parent = Owner.Parent;
        float scale = Rect.LocalScale.Y;
        if (parent is null || scale <= 0)
            return;
        float height = MathF.Max(0, (parent.Rect.Size.Y - top - bottom) / scale);
        if (MathF.Abs(Rect.SizeDelta.Y - height) > 0.01f)
            Rect.SizeDelta = new Vector2(Rect.SizeDelta.X, height);
    }
}
