using System.Numerics;
using Quillmere.Screens;

namespace Quillmere.Tests.Screens;

public sealed class InterfaceScalingTests
{
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 1f)]
    [InlineData(450, 1000, 0f)]
    [InlineData(400, 1200, 0f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(0, 0, 1f)]
    public void Narrower_than_nine_by_sixteen_fits_the_width(int width, int height, float match) =>
        Assert.Equal(match, InterfaceScaling.MatchFor(new Vector2(width, height)));
}
