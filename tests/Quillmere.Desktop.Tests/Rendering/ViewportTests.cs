using System.Numerics;
using Quillmere.Desktop.Rendering;

namespace Quillmere.Desktop.Tests.Rendering;

public sealed class ViewportTests
{
    [Theory]
    [InlineData(540, 960, 0, 540, 960)]     // the default portrait window
    [InlineData(1600, 900, 547, 506, 900)]  // landscape: a centred 9:16 column
    [InlineData(360, 1400, 0, 360, 1400)]   // taller than 9:16: all of it
    [InlineData(0, 0, 0, 0, 0)]             // minimised
    [InlineData(-5, 10, 0, 0, 10)]
    public void Fits_a_portrait_column_into_the_window(int width, int height, float x, float w, float h)
    {
        var viewport = new Viewport();

        viewport.Update(width, height);

        Assert.Equal((x, 0f, w, h), (viewport.X, viewport.Y, viewport.Width, viewport.Height));
        Assert.Equal(w < 1 || h < 1, viewport.IsEmpty);
    }

    [Fact]
    public void Flips_between_window_and_engine_coordinates()
    {
        var viewport = new Viewport();
        viewport.Update(1600, 900);

        // The viewport's top-left window pixel is the engine's top-left: x 0, y = height.
        Assert.Equal(new Vector2(0, 900), viewport.ToEngine(new Vector2(547, 0)));
        Assert.Equal(new Vector2(547, 900), viewport.ToWindow(Vector2.Zero));
        var p = new Vector2(123.5f, 456.25f);
        Assert.Equal(p, viewport.ToEngine(viewport.ToWindow(p)));
    }
}
