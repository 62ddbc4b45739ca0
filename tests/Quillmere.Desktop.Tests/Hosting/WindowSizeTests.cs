/*
 * Checks two size rules as pure arithmetic, without opening a window: the size a first window gets
 * from its screen area, and the limit put on a size that was asked for.
 */
using Quillmere.Desktop.Hosting;

namespace Quillmere.Desktop.Tests.Hosting;

public sealed class WindowSizeTests
{
    private static readonly (int, int) Fallback = (540, 960);

    /// <summary>
    /// Nine tenths of the tighter side sets the size and fractions are dropped: 768 gives 691.2, so
    /// 691, and 9/16 of that is 388.7, so 388.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, 388, 691)]     // a small laptop: the height decides
    [InlineData(1920, 1080, 546, 972)]
    [InlineData(3840, 2160, 1080, 1920)]  // never beyond the reference size
    [InlineData(500, 2000, 450, 800)]     // a tall narrow screen: the width decides
    [InlineData(0, 0, 540, 960)]          // unknown screen
    public void The_first_window_is_the_largest_nine_by_sixteen_in_most_of_the_screen(int areaWidth, int areaHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowSize.First(areaWidth, areaHeight, Fallback));
    }

    /// <summary>
    /// Each side is cut on its own, so 720 by 1280 on a 1080-high screen becomes 720 by 1080 and
    /// loses its shape. With a screen of 0 by 0 only LargestSide limits.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1920, 1080, 720, 1080)]
    [InlineData(int.MaxValue, int.MaxValue, 1280, 1024, 1280, 1024)]
    [InlineData(100000, 100000, 0, 0, WindowSize.LargestSide, WindowSize.LargestSide)]
    [InlineData(300, 400, 1280, 1024, 300, 400)]
    public void An_asked_size_is_cut_to_the_screen(int width, int height, int screenWidth, int screenHeight, int boundWidth, int boundHeight)
    {
        Assert.Equal((boundWidth, boundHeight), WindowSize.Bound(width, height, screenWidth, screenHeight));
    }
}
