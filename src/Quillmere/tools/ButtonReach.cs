using Quillmere.Engine;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tools;

/// <summary>
/// Whether a player can press a button now: on, seen (its alpha through every canvas group above), its centre
/// inside the game's column, and the top-most thing under that centre. A screen that a slide left off to the
/// side stays on, but its buttons lie outside the column, in the bars or beyond the window.
/// </summary>
public static class ButtonReach
{
    /// <summary>Below this a button is still fading in or out, not one a player is shown.</summary>
    public const float SeenAlpha = 0.99f;

    public static bool CanBePressed(Scene scene, Button button)
    {
        if (!button.IsActiveAndEnabled || Alpha(button.Owner) < SeenAlpha)
            return false;
        var centre = HeadlessHost.CenterOf(button.Owner);
        if (CanvasOf(button.Owner) is not { } canvas || !canvas.Rect.ContainsScreenPoint(centre))
            return false;
        for (var o = scene.Input.Raycast(centre); o is not null; o = o.Parent)
        {
            if (o == button.Owner)
                return true;
        }
        return false;
    }

    /// <summary>The object's alpha as drawn: the product of the canvas groups from it up to the first that ignores its parents.</summary>
    public static float Alpha(SceneObject obj)
    {
        float alpha = 1;
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<CanvasGroup>() is not { IsActiveAndEnabled: true } group)
                continue;
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups)
                break;
        }
        return alpha;
    }

    /// <summary>The outermost canvas above the object: the game's column.</summary>
    public static SceneObject? CanvasOf(SceneObject obj)
    {
        SceneObject? canvas = null;
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is not null)
                canvas = o;
        }
        return canvas;
    }
}
