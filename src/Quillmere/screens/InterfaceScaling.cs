using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Screens;

/// <summary>
/// How the interface fits its portrait reference to the screen: by width on screens narrower than 9:16,
/// so nothing is cut off at the sides, and by height on all others.
/// </summary>
public static class InterfaceScaling
{
    public const double PortraitRatio = 0.5625;

    /// <summary>0 (fit the width) below 9:16, else 1 (fit the height).</summary>
    public static float MatchFor(Vector2 screen) =>
        screen.Y > 0 && (double)screen.X / screen.Y < PortraitRatio ? 0f : 1f;

    /// <summary>Sets the match of every interface root of the scene (the game's and the overlays') for its screen size.</summary>
    public static void Apply(Scene scene)
    {
        float match = MatchFor(scene.ScreenSize);
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].GetComponent<Canvas>() is { } canvas)
                canvas.MatchWidthOrHeight = match;
        }
    }
}
