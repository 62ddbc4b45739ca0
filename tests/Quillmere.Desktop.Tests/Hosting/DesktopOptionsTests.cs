/*
 * Checks how DesktopOptions.Parse turns a list of switches and values into settings. Each test
 * parses one argument list and reads the resulting properties, so no window or game is started.
 * Bad input is expected to come back as text in Warnings, with the affected settings left at their
 * defaults and later switches still read.
 */
using Quillmere.Desktop.Hosting;
using Quillmere.Tools;

namespace Quillmere.Desktop.Tests.Hosting;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Reads_every_switch()
    {
        // The five numbers all differ, so a value stored under the wrong property would fail the
        // comparison.
        var options = DesktopOptions.Parse(["--size", "720x1280", "--frames", "5", "--screenshot", "shot.png", "--dump-layout", "l.json", "--bench-frames", "100", "--nodes", "1000"]);

        Assert.Equal((720, 1280, 5, 100, 1000), (options.Width, options.Height, options.Frames, options.BenchFrames, options.Nodes));
        Assert.Equal(Path.GetFullPath("shot.png"), options.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("l.json"), options.LayoutPath);
        Assert.True(options.IsScripted);
    }

    /// <summary>
    /// Only the value "demo" turns the ads on here; "always" leaves them off just as "off" does.
    /// The unknown action "format-disk" comes out as null instead of being passed on.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, null)]
    [InlineData(new[] { "--ads", "demo", "--service-action", "share" }, true, "share")]
    [InlineData(new[] { "--ads", "off" }, false, null)]
    [InlineData(new[] { "--ads", "always", "--service-action", "format-disk" }, false, null)]
    public void Ads_stay_off_unless_the_demo_is_asked_for(string[] args, bool demo, string? action)
    {
        var options = DesktopOptions.Parse(args);

        Assert.Equal((demo, action), (options.AdsDemo, options.ServiceAction));
    }

    [Theory]
    [InlineData(new[] { "--screenshot", "a.png" }, true)]
    [InlineData(new[] { "--dump-layout", "l.json" }, true)]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "3" }, false)]
    [InlineData(new[] { "--frames", "3" }, false)]
    public void A_capture_without_a_frame_count_waits_for_the_first_screen(string[] args, bool settles)
    {
        var options = DesktopOptions.Parse(args);

        // The two flags are opposites in these cases: a capture alone waits for the screen to
        // settle, while adding "--frames 3" makes the same capture scripted.
        Assert.Equal(settles, options.CapturesWhenSettled);
        Assert.Equal(!settles, options.IsScripted);
    }

    [Theory]
    [InlineData("--size", "wide", "[DesktopOptions] --size needs WIDTHxHEIGHT")]
    [InlineData("--size", "0x100", "[DesktopOptions] --size needs WIDTHxHEIGHT")]
    [InlineData("--frames", "-3", "[DesktopOptions] --frames needs a whole number")]
    [InlineData("--bench-frames", "many", "[DesktopOptions] --bench-frames needs a whole number")]
    [InlineData("--screenshot", "--frames", "[DesktopOptions] --screenshot needs a file path")]
    [InlineData("--fullscreen", "now", "[DesktopOptions] Unknown switch --fullscreen")]
    public void Bad_switches_are_reported_and_leave_the_defaults(string name, string value, string reported)
    {
        var options = DesktopOptions.Parse([name, value]);

        // Only the start of the message is compared, and further warnings are allowed beside it.
        Assert.Contains(options.Warnings, w => w.StartsWith(reported, StringComparison.Ordinal));
        // "0x100" has the right shape but no width, so the whole size is refused and the valid
        // height is dropped with it.
        Assert.Equal((DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight), (options.Width, options.Height));
        Assert.False(options.SizeGiven);
        Assert.Null(options.ScreenshotPath);
    }

    [Theory]
    [InlineData("--frames", "abc")]
    [InlineData("--size", "huge")]
    [InlineData("--language", "xx")]
    [InlineData("--difficulty", "extreme")]
    public void A_rejected_value_is_reported_once_and_the_switches_after_it_still_apply(string name, string value)
    {
        var options = DesktopOptions.Parse([name, value, "--nodes", "7"]);

        // A refused value must be consumed with its switch: if "abc" were then read as a switch
        // itself, a second warning would appear.
        Assert.Single(options.Warnings);
        Assert.Equal(7, options.Nodes);
    }

    [Fact]
    public void A_switch_missing_its_value_leaves_the_next_switch_alone()
    {
        var options = DesktopOptions.Parse(["--category", "--frames", "4"]);

        // "--frames" cannot serve as the category, so it is read as a switch of its own and still
        // takes the 4.
        Assert.Single(options.Warnings);
        Assert.Null(options.Category);
        Assert.Equal(4, options.Frames);
    }
}
