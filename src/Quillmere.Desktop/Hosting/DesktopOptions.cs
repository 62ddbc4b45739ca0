using System.Globalization;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Hosting;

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

    /// <summary>During a benchmark, a scripted pointer drags across the board instead of the mouse.</summary>
    public bool BenchDrag { get; private set; }

    /// <summary>Shows the sample scene of the toolkit instead of the game.</summary>
    public bool Sample { get; private set; }

    /// <summary>Category of the first Classic board, by its name in any language; random when unset.</summary>
    public string? Category { get; private set; }

    /// <summary>0 easy, 1 normal, 2 hard; normal when unset.</summary>
    public int? Difficulty { get; private set; }

    /// <summary>0 English, 1 Korean, 2 Japanese; the stored choice or the system language when unset.</summary>
    public int? Language { get; private set; }

    /// <summary>The mode the game opens on, as a main-menu button index; Classic when unset.</summary>
    public int? Mode { get; private set; }

    /// <summary>On a running Quiz board, press the hint every two seconds (for frame benchmarks).</summary>
    public bool BenchHint { get; private set; }

    /// <summary>Where to keep the active board, its cells' window rectangles and the found words, as JSON (for tests).</summary>
    public string? BoardPath { get; private set; }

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
                "--sample" => SetFlag(() => options.Sample = true),
                "--bench-drag" => SetFlag(() => options.BenchDrag = true),
                "--bench-hint" => SetFlag(() => options.BenchHint = true),
                "--category" => SetText(arg, value, v => options.Category = v),
                "--difficulty" => SetChoice(arg, value, ["easy", "normal", "hard"], n => options.Difficulty = n),
                "--language" => SetChoice(arg, value, ["en", "ko", "ja"], n => options.Language = n),
                "--mode" => SetChoice(arg, value, ["classic", "quick", "challenge", "quiz", "tutorial"], n => options.Mode = n),
                "--dump-board" => SetPath(arg, value, p => options.BoardPath = p),
                _ => Unknown(arg),
            };
            if (used)
                i++;
        }
        if (options.ScreenshotPath is not null && options.Frames == 0 && options.BenchFrames == 0)
            options.Frames = 1;
        return options;
    }

    // A flag takes no value, so nothing after it is consumed.
    private static bool SetFlag(Action set)
    {
        set();
        return false;
    }

    private static bool SetText(string arg, string? value, Action<string> set)
    {
        if (string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal))
        {
            Log.Warning($"[DesktopOptions] {arg} needs a value; ignored.");
            return false;
        }
        set(value);
        return true;
    }

    private static bool SetChoice(string arg, string? value, string[] choices, Action<int> set)
    {
        int index = Array.IndexOf(choices, value?.ToLowerInvariant());
        if (index < 0)
        {
            Log.Warning($"[DesktopOptions] {arg} takes {string.Join(", ", choices)}, got \"{value}\"; ignored.");
            return false;
        }
        set(index);
        return true;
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
