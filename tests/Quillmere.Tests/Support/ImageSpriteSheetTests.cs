/*
 * Checks how ImageSpriteSheet cuts a strip into frames and plays them on an Image. Make builds a
 * host with a spinner object, and the tests step that host and read the resulting sprites. One
 * case leaves the image out to see the component report the problem and switch itself off.
 */
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Mathematics;
using Quillmere.Support;

namespace Quillmere.Tests.Support;

public class ImageSpriteSheetTests
{
    /// <summary>
    /// Width divided by frame count is not rounded: 30 over 4 gives 7.5, so frame 1 starts at 7.5.
    /// One frame covers the whole strip.
    /// </summary>
    [Theory]
    [InlineData(40, 4, 0, 0f, 10f)]
    [InlineData(40, 4, 3, 30f, 10f)]
    [InlineData(30, 4, 1, 7.5f, 7.5f)]
    [InlineData(30, 1, 0, 0f, 30f)]
    public void FramesAreEqualSlicesOfTheWholeStrip(int width, int frames, int index, float x, float w)
    {
        var (host, image, sheet) = Make(width, frames, framesASecond: 2);

        host.Step();

        Assert.Equal(frames, sheet.sprites.Length);
        var frame = sheet.sprites[index];
        Assert.Equal(new RectF(x, 0, w, 8), frame.Region);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), frame.Pivot);
        Assert.Same(image.Owner.GetComponent<Image>(), sheet.image);
    }

    /// <summary>
    /// The index is elapsed time times the rate, rounded down and wrapped: 7 steps are 1.75 s, or
    /// 3.5, so frame 3; 8 steps give 4, which wraps to 0; 11 steps give 5.5, so 5 and then 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(7, 3)]
    [InlineData(8, 0)]
    [InlineData(11, 1)]
    public void TheShownFrameFollowsTheTimeAndWraps(int frames, int shown)
    {
        // Quarter-second frames at two frames a second: the picture changes every other frame.
        var (host, image, sheet) = Make(40, 4, framesASecond: 2);

        host.Step(frames);

        Assert.Same(sheet.sprites[shown], image.Sprite);
    }

    [Fact]
    public void AStripWithoutAnImageIsReportedAndStaysStill()
    {
        // The object gets no Image component, which is the one thing missing here besides the
        // default settings.
        var host = new HeadlessHost();
        var sheet = new SceneObject("Spinner", host.Scene).AddComponent<ImageSpriteSheet>();
        sheet.spriteSheet = new Sprite(Texture.FromPixels("strip", 4, 1, new byte[16]));
        using var cap = Log.Capture();

        host.Step(3);

        Assert.True(cap.Contains("[ImageSpriteSheet] Spinner needs a sprite strip, an image and at least one frame; it stays still."));
        Assert.False(sheet.Enabled);
    }

    /// <summary>
    /// The sheet is configured after it has been added, so these tests rely on it cutting the strip
    /// no earlier than the first step.
    /// </summary>
    private static (HeadlessHost Host, Image Image, ImageSpriteSheet Sheet) Make(int width, int frames, int framesASecond)
    {
        var host = new HeadlessHost { FrameTime = 0.25f };
        var obj = new SceneObject("Spinner", host.Scene);
        var image = obj.AddComponent<Image>();
        var sheet = obj.AddComponent<ImageSpriteSheet>();
        // Four bytes per pixel, 8 pixels high, which is the height expected in the frame regions.
        sheet.spriteSheet = new Sprite(Texture.FromPixels("strip" + width, width, 8, new byte[width * 8 * 4]));
        sheet.numberOfFrames = frames;
        sheet.framesASecond = framesASecond;
        return (host, image, sheet);
    }
}
