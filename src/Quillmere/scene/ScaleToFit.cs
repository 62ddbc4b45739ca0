using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.SceneSetup;

/// <summary>
/// Shrinks its object evenly so that its rectangle fits inside its parent's, less a margin; never grows it.
/// A list of long words then stays inside its panel instead of running off the screen.
/// </summary>
public sealed class ScaleToFit : Component
{
    public Vector2 margin = new(40, 40);

    protected override void Update()
    {
        var parent = Owner.Parent;
        if (parent is null)
            return;
        var size = Rect.Size;
        var room = parent.Rect.Size - margin;
        float scale = 1;
        if (size.X > 0 && room.X > 0)
            scale = MathF.Min(scale, room.X / size.X);
        if (size.Y > 0 && room.Y > 0)
            scale = MathF.Min(scale, room.Y / size.Y);
        Rect.LocalScale = new Vector3(scale, scale, 1);
    }
}
