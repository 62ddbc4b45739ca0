using System.Globalization;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop;

/// <summary>The command line. Unknown or malformed switches are logged and ignored.</summary>
public sealed class DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    /// <summary>Frames to run before quitting; 0 runs until the window closes.</summary>
    public int Frames { get; private set; }

    /// <summary>Where to save a PNG of the window after the last frame.</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>Where to write the screen rectangles of the scene's labels, as JSON, after the last frame.</summary>
    public string? LayoutPath { get; private set; }

    /// <summary>Frames to time and report as one JSON line; 0 for none.</summary>
    public int BenchFrames { get; private set; }

    /// <summary>Extra tiles and labels in the sample scene.</summary>
    public int Nodes { get; private set; }

    /// <summary>True when the run ends by itself (tests, screenshots, benchmarks): no vsync, no frame cap.</summary>
    public bool IsScripted => Frames > 0 || BenchFrames > 0;

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            bool used = arg switch
            {
                "--frames" => options.SetCount(arg, value, n => options.Frames = n),
                "--bench-frames" => options.SetCount(arg, value, n => options.BenchFrames = n),
                "--nodes" => options.SetCount(arg, value, n => options.Nodes = n),
                "--screenshot" => SetPath(arg, value, p => options.ScreenshotPath = p),
                "--dump-layout" => SetPath(arg, value, p => options.LayoutPath = p),
                "--size" => options.SetSize(value),
                _ => Unknown(arg),
            };
            if (used)
                i++;
        }
        if (options.ScreenshotPath is not null && options.Frames == 0 && options.BenchFrames == 0)
            options.Frames = 1;
        return options;
    }

    private static bool Unknown(string arg)
    {
        Log.Warning($"[DesktopOptions] Unknown switch {arg}; ignored.");
        return false;
    }

    private bool SetCount(string arg, string? value, Action<int> set)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 0)
        {
            set(n);
            return true;
        }
        Log.Warning($"[DesktopOptions] {arg} needs a whole number, got \"{value}\"; ignored.");
        return false;
    }

    private static bool SetPath(string arg, string? value, Action<string> set)
    {
        if (string.IsNullOrEmpty(value) || value.StartsWith("--", StringComparison.Ordinal))
        {
            Log.Warning($"[DesktopOptions] {arg} needs a file path; ignored.");
            return false;
        }
        set(Path.GetFullPath(value));
        return true;
    }

    private bool SetSize(string? value)
    {
        var parts = value?.Split('x', 'X') ?? [];
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)
            && w > 0 && h > 0)
        {
            Width = w;
            Height = h;
            return true;
        }
        Log.Warning($"[DesktopOptions] --size needs WIDTHxHEIGHT, got \"{value}\"; ignored.");
        return false;
    }
}
