using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Screens;

/// <summary>
/// How the interface fits its portrait reference to the screen: by width on screens narrower than 9:16,
/// so nothing is cut off at the sides, and by height on all others.
/// </summary>
public static class InterfaceScaling
{
    public const string CanvasName = "Canvas";
    public const double PortraitRatio = 0.5625;

    /// <summary>0 (fit the width) below 9:16, else 1 (fit the height).</summary>
    public static float MatchFor(Vector2 screen) =>
        screen.Y > 0 && (double)screen.X / screen.Y < PortraitRatio ? 0f : 1f;

    /// <summary>Sets the match of the scene's interface root for its current screen size.</summary>
    public static void Apply(Scene scene)
    {
        var canvas = scene.Find(CanvasName)?.GetComponent<Canvas>();
        if (canvas is not null)
            canvas.MatchWidthOrHeight = MatchFor(scene.ScreenSize);
    }
}
