using Quillmere.Desktop.Hosting;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Tests.Hosting;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Reads_every_switch()
    {
        var options = DesktopOptions.Parse(["--size", "720x1280", "--frames", "5", "--screenshot", "shot.png", "--dump-layout", "l.json", "--bench-frames", "100", "--nodes", "1000"]);

        Assert.Equal((720, 1280, 5, 100, 1000), (options.Width, options.Height, options.Frames, options.BenchFrames, options.Nodes));
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("l.json"), options.LayoutPath);
        Assert.True(options.IsScripted);
    }

    [Fact]
    public void A_screenshot_alone_runs_one_frame()
    {
        var options = DesktopOptions.Parse(["--screenshot", "a.png"]);

        Assert.Equal(1, options.Frames);
    }

    [Theory]
    [InlineData("--size", "wide", "[DesktopOptions] --size needs WIDTHxHEIGHT")]
    [InlineData("--size", "0x100", "[DesktopOptions] --size needs WIDTHxHEIGHT")]
    [InlineData("--frames", "-3", "[DesktopOptions] --frames needs a whole number")]
    [InlineData("--bench-frames", "many", "[DesktopOptions] --bench-frames needs a whole number")]
    [InlineData("--screenshot", "--frames", "[DesktopOptions] --screenshot needs a file path")]
    [InlineData("--fullscreen", "now", "[DesktopOptions] Unknown switch --fullscreen")]
    public void Bad_switches_are_logged_and_leave_the_defaults(string name, string value, string logged)
    {
        using var cap = Log.Capture();

        var options = DesktopOptions.Parse([name, value]);

        Assert.True(cap.Contains(logged), logged);
        Assert.Equal((DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight), (options.Width, options.Height));
        Assert.Null(options.ScreenshotPath);
    }
}
