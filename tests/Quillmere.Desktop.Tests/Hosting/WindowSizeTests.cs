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

    [Theory]
    [InlineData(720, 1280, 1920, 1080, 720, 1080)]
    [InlineData(int.MaxValue, int.MaxValue, 1280, 1024, 1280, 1024)]
    [InlineData(100000, 100000, 0, 0, WindowSize.LargestSide, WindowSize.LargestSide)]
    [InlineData(300, 480, 1280, 1024, 300, 480)]
    [InlineData(300, 420, 1280, 1024, 300, WindowSize.MinimumHeight)]        // too low to press anything
    [InlineData(1, 1, 1280, 1024, WindowSize.MinimumWidth, WindowSize.MinimumHeight)]
    [InlineData(1, 5000, 1280, 1024, WindowSize.MinimumWidth, 1024)]          // too narrow and too tall at once
    [InlineData(0, -7, 0, 0, WindowSize.MinimumWidth, WindowSize.MinimumHeight)]
    [InlineData(1, 1, 200, 300, 200, 300)]                                     // a screen smaller than the least window wins
    public void An_asked_size_is_held_to_the_least_window_and_cut_to_the_screen(int width, int height, int screenWidth, int screenHeight, int boundWidth, int boundHeight)
    {
        Assert.Equal((boundWidth, boundHeight), WindowSize.Bound(width, height, screenWidth, screenHeight));
    }
}
