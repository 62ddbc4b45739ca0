/*
 * Checks that the window keeps its least size on both ways of shrinking it: the --size argument at
 * launch, and a resize request under a window manager. The first test compares the opened window
 * with WindowSize's minimums and the screen height, then looks for the notice in the log. The
 * second sends resize requests to a running game and polls the size until it reacts.
 */
using Quillmere.Desktop.Hosting;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>A window too small to press anything is never made: neither asked for on the command line nor dragged to a sliver.</summary>
public sealed class MinimumSizeTests(PrivateDisplay shared) : IClassFixture<PrivateDisplay>
{
    [DisplayTheory]
    [InlineData(1, 1)]
    [InlineData(1, 5000)]  // too tall as well: cut to the screen
    [InlineData(100, 300)]
    public void An_asked_size_too_small_opens_the_least_window_and_says_so_once(int width, int height)
    {
        using var game = new GameProcess(shared);
        File.WriteAllText(game.PathIn("preferences.json"), MenuSession.NotFirstStart);
        string size = $"{width}x{height}";
        var process = game.Start("--size", size);
        string window = game.X.WindowOf(process.Id);
        var (shownWidth, shownHeight) = SizeOf(game.X.Run("xdotool", "getwindowgeometry", "--shell", window));
        var (_, screenHeight) = SizeOf(game.X.Run("xdotool", "getdisplaygeometry", "--shell"));
        game.Stop();

        // All the widths asked for must end at the minimum, while the height is clamped between
        // the minimum and the screen: 5000 becomes the screen height wherever the screen is lower
        // than that. Math.Clamp throws if the screen is lower than the minimum height.
        Assert.True(shownWidth == WindowSize.MinimumWidth && shownHeight == Math.Clamp(height, WindowSize.MinimumHeight, screenHeight),
            $"--size {size} opened a {shownWidth}x{shownHeight} window on a screen {screenHeight} high.");
        // The log is read after the game has stopped, and the filter includes the asked size, so a
        // repeated notice would make the count 2 and fail.
        var lines = File.ReadAllLines(game.PathIn("quillmere.log")).Where(l => l.Contains($"[DesktopHost] --size {size}", StringComparison.Ordinal)).ToList();
        Assert.True(lines.Count == 1 && lines[0].Contains("too small to press anything"), $"Expected one line about --size {size}, got:\n{string.Join('\n', lines)}");
    }

    [ManagedDisplayFact]
    public void A_window_manager_holds_a_resize_to_the_least_window()
    {
        using var display = new ManagedDisplay();
        using var game = new GameProcess(shared);
        File.WriteAllText(game.PathIn("preferences.json"), MenuSession.NotFirstStart);
        string window = display.Launch(game, out _, "--size", "540x960");

        // A size within the limit is taken as asked: the requests arrive.
        display.Run("xdotool", "windowsize", "--sync", window, "400", "700");
        Assert.Equal((400, 700), display.SizeOf(window));
        // The cases break both limits, then only the width, then only the height.
        foreach (var (width, height) in new[] { (1, 1), (50, 700), (400, 20) })
        {
            display.Run("xdotool", "windowsize", window, width.ToString(System.Globalization.CultureInfo.InvariantCulture), height.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Waits until the size is no longer 400x700, so the assertion measures the answer to
            // this request and not the size left from before.
            var size = WaitForSize(display, window, s => s != (400, 700));
            Assert.True(size.Width >= WindowSize.MinimumWidth && size.Height >= WindowSize.MinimumHeight,
                $"Resized to {width}x{height}, the window became {size.Width}x{size.Height}.");
            // Back to the known size, which the next round's wait relies on to notice a change.
            display.Run("xdotool", "windowsize", "--sync", window, "400", "700");
        }
        game.Stop();
        Assert.DoesNotContain("ERROR", game.Output);
    }

    /// <summary>WIDTH and HEIGHT from xdotool's --shell output.</summary>
    private static (int Width, int Height) SizeOf(string shell)
    {
        // Turns lines such as WIDTH=540 into name and number pairs. Every value is parsed, so one
        // that is not a whole number would throw even if its name is not used.
        var values = shell.Split('\n').Where(l => l.Contains('=')).ToDictionary(l => l.Split('=')[0], l => int.Parse(l.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
        return (values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>
    /// Polls every 50 ms for up to 10 seconds and returns the first size that meets the condition;
    /// on a timeout the test fails with the last size seen.
    /// </summary>
    private static (int Width, int Height) WaitForSize(ManagedDisplay display, string window, Func<(int Width, int Height), bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var size = display.SizeOf(window);
        while (!condition(size) && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(50);
            size = display.SizeOf(window);
        }
        Assert.True(condition(size), $"The window stayed {size.Width}x{size.Height}.");
        return size;
    }
}
