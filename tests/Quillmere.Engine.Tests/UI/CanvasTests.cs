/*
 * Checks how a canvas turns screen and reference sizes into one scale, first through ComputeScale
 * alone and then on a scene whose screen is resized.
 */
using System.Numerics;

namespace Quillmere.Engine.Tests.UI;

public class CanvasTests
{
    [Theory]
    [InlineData(540, 960, 1080, 1920, 0f, 0.5f)]
    [InlineData(540, 960, 1080, 1920, 1f, 0.5f)]
    [InlineData(1000, 1000, 1080, 1920, 1f, 1000f / 1920f)]
    [InlineData(1000, 1000, 1080, 1920, 0f, 1000f / 1080f)]
    [InlineData(1080, 1080, 1080, 1920, 0.5f, 0.75f)]
    [InlineData(800, 1920, 1080, 1920, 2f, 1f)]
    [InlineData(0, 960, 1080, 1920, 0f, 1f)]
    public void The_scale_blends_width_and_height_ratios_in_log_space(float sw, float sh, float rw, float rh, float match, float expected)
    {
        // Match 0 takes the width ratio and 1 the height ratio, with a geometric mean between:
        // 1080×1080 gives ratios 1 and 0.5625, and at 0.5 the result is √0.5625 = 0.75. A match of
        // 2 counts as 1, and a zero width gives scale 1.
        Assert.Equal(expected, Canvas.ComputeScale(new Vector2(sw, sh), new Vector2(rw, rh), match), 4);
    }

    [Fact]
    public void A_canvas_covers_the_screen_in_reference_units()
    {
        var scene = new Scene { ScreenSize = new Vector2(540, 960) };
        var root = new SceneObject("Canvas", scene);
        var canvas = root.AddComponent<Canvas>();

        Assert.Equal(0.5f, canvas.ScaleFactor, 5);
        Assert.Equal(new Vector2(1080, 1920), root.Rect.Size);
        var top = new SceneObject("Top", root);
        top.Rect.Anchor = new Vector2(0.5f, 1);
        top.Rect.Pivot = new Vector2(0.5f, 1);
        top.Rect.SizeDelta = new Vector2(1080, 200);
        Assert.Equal(new Vector2(270, 960), new Vector2(top.Rect.Position.X, top.Rect.Position.Y));

        scene.ScreenSize = new Vector2(1080, 1920);
        // No host steps this scene, so the canvas is refitted by hand.
        canvas.Fit();
        Assert.Equal(new Vector2(540, 1920), new Vector2(top.Rect.Position.X, top.Rect.Position.Y));
    }
}
