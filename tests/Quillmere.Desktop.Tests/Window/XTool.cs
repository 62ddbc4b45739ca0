using System.Globalization;
using System.Diagnostics;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>Runs the X tools that drive and read a real window (xdotool, ImageMagick's import, xclip) on one display.</summary>
public sealed class XTool(string display)
{
    public string Display => display;

    public string Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{tool} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(30_000))
        {
            process.Kill();
            Assert.Fail($"{tool} {string.Join(' ', args)} on {display} hung.");
        }
        Assert.True(process.ExitCode == 0, $"{tool} {string.Join(' ', args)} on {display} failed: {errors.Result}");
        return output.Result;
    }

    /// <summary>The window of a process, waiting until it is mapped.</summary>
    public string WindowOf(int pid) =>
        Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>Presses the left button at one point of the window, moves in steps to another and releases, as a hand would.</summary>
    public void Drag(string window, (int X, int Y) from, (int X, int Y) to, int steps = 10)
    {
        // Settle the pointer on the first cell before pressing.
        Run("xdotool", "mousemove", "--window", window, (from.X + 1).ToString(CultureInfo.InvariantCulture), from.Y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(100);
        Run("xdotool", "mousemove", "--window", window, from.X.ToString(CultureInfo.InvariantCulture), from.Y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(250);
        Run("xdotool", "mousedown", "1");
        // The game reads the mouse once a frame: a press and a move in the same frame would start the drag
        // where the move ended, so let a few frames see the press first, however busy the machine is.
        Thread.Sleep(300);
        for (int i = 1; i <= steps; i++)
        {
            int x = from.X + (to.X - from.X) * i / steps, y = from.Y + (to.Y - from.Y) * i / steps;
            Run("xdotool", "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
            Thread.Sleep(30);
        }
        Thread.Sleep(300);
        Run("xdotool", "mouseup", "1");
    }

    /// <summary>Presses, moves and releases in one burst of X events, with no time between them.</summary>
    public void InstantDrag(string window, (int X, int Y) from, (int X, int Y) to) =>
        Run("xdotool", "mousemove", "--window", window, from.X.ToString(CultureInfo.InvariantCulture), from.Y.ToString(CultureInfo.InvariantCulture), "mousedown", "1",
            "mousemove", "--window", window, to.X.ToString(CultureInfo.InvariantCulture), to.Y.ToString(CultureInfo.InvariantCulture), "mouseup", "1");

    /// <summary>Clicks at a point: xdotool's own click (the button held 12 ms), or a press and release in one burst.</summary>
    public void Click(string window, (int X, int Y) at, bool zeroLength)
    {
        string[] press = zeroLength ? ["mousedown", "1", "mouseup", "1"] : ["click", "1"];
        Run("xdotool", ["mousemove", "--window", window, at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture), .. press]);
    }

    /// <summary>Moves to a point, then holds the left button for a few frames, as a player's click is.</summary>
    public void Press(string window, (int X, int Y) at)
    {
        Run("xdotool", "mousemove", "--window", window, at.X.ToString(System.Globalization.CultureInfo.InvariantCulture), at.Y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(120);
        Run("xdotool", "mousedown", "1");
        Thread.Sleep(150);
        Run("xdotool", "mouseup", "1");
    }

    /// <summary>Presses and releases a key (an X key name: Escape, Left, space…) on the focused window.</summary>
    public void Key(string window, string key)
    {
        Run("xdotool", "windowfocus", "--sync", window);
        Run("xdotool", "key", "--delay", "60", key);
        // Longer than a frame, so two presses never land in one.
        Thread.Sleep(120);
    }

    public PngImage Screenshot(string window, string path)
    {
        Run("import", "-window", window, path);
        return PngImage.Read(path);
    }
}
