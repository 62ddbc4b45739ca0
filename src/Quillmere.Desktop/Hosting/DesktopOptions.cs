using System.Globalization;
using Quillmere.Game;
using Quillmere.Support;
using Quillmere.Tools;

namespace Quillmere.Desktop.Hosting;

/// <summary>
/// The command line. Unknown or malformed switches are ignored with a warning each, kept in
/// <see cref="Warnings"/> for the host to log once the run's log has started.
/// </summary>
public sealed class DesktopOptions
{
    /// <summary>The window size when the screen's size is unknown.</summary>
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    private readonly List<string> warnings = new();

    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    /// <summary>True when --size asked for the window's size; otherwise it is chosen from the screen.</summary>
    public bool SizeGiven { get; private set; }

    /// <summary>What was wrong with the command line, one line each, "[DesktopOptions] …".</summary>
    public IReadOnlyList<string> Warnings => warnings;

    /// <summary>Frames to run before quitting; 0 runs until the window closes.</summary>
    public int Frames { get; private set; }

    /// <summary>Where to save a PNG of the window: after the last frame with --frames, otherwise once the first screen is fully drawn.</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>
    /// With <see cref="ScreenshotPath"/>: where to save the same frame drawn again with every opaque rectangle
    /// blended as a quad rather than filled by clearing, so the two can be compared pixel for pixel.
    /// </summary>
    public string? PlainScreenshotPath { get; private set; }

    /// <summary>Where to write the screen rectangles of the scene's labels, as JSON, after the last frame.</summary>
    public string? LayoutPath { get; private set; }

    /// <summary>Where to write the Raylib calls of the last frame and the textures they read, for the frame-floor program.</summary>
    public string? DrawListPath { get; private set; }

    /// <summary>Frames to time and report as one JSON line; 0 for none.</summary>
    public int BenchFrames { get; private set; }

    /// <summary>With <see cref="BenchFrames"/>: where the Raylib calls of every measured frame are written, for the floor to replay the same run.</summary>
    public string? DrawRunPath { get; private set; }

    /// <summary>Where the time of every shown frame, and the input read before it, is written at the end (input-to-screen figures).</summary>
    public string? PresentTracePath { get; private set; }

    /// <summary>Extra tiles and labels in the sample scene.</summary>
    public int Nodes { get; private set; }

    /// <summary>During a benchmark, a scripted pointer drags across the board instead of the mouse.</summary>
    public bool BenchDrag { get; private set; }

    /// <summary>With --bench-frames: the menus change screens over and over (1) or the slot picker spins (2); 0 for neither.</summary>
    public int BenchMenus { get; private set; }

    /// <summary>Shows the sample scene of the toolkit instead of the game.</summary>
    public bool Sample { get; private set; }

    /// <summary>Category of the first Classic board, by its name in any language; random when unset.</summary>
    public string? Category { get; private set; }

    /// <summary>0 easy, 1 normal, 2 hard; normal when unset.</summary>
    public DifficultyIndex? Difficulty { get; private set; }

    /// <summary>0 English, 1 Korean, 2 Japanese; the stored choice or the system language when unset.</summary>
    public GameLanguage? Language { get; private set; }

    /// <summary>The mode the game opens on, as a main-menu button index; Classic when unset.</summary>
    public MenuModeButton? Mode { get; private set; }

    /// <summary>On a running Quiz board, press the hint every two seconds (for frame benchmarks).</summary>
    public bool BenchHint { get; private set; }

    /// <summary>With --bench-frames: leave out the Raylib drawing calls, so what is timed is the game's own work per frame.</summary>
    public bool BenchOwnWork { get; private set; }
    /// <summary>The screen to open on: 0 home, 1 main menu, 2 option screen, 3 the generic menu; the home screen when unset.</summary>
    public int? Screen { get; private set; }

    /// <summary>Where to keep what the menus show, for window tests; null for none.</summary>
    public string? MenuPath { get; private set; }

    /// <summary>Where to keep the active board, its cells' window rectangles and the found words, as JSON (for tests).</summary>
    public string? BoardPath { get; private set; }

    /// <summary>Seconds of a scripted long session (the game plays itself while the window is resized); 0 for none.</summary>
    public int SoakSeconds { get; private set; }

    /// <summary>The stand-in ad network shows its demo interstitials ("--ads demo").</summary>
    public bool AdsDemo { get; private set; }

    /// <summary>A device service to run once the game has settled, for window tests ("--service-action share").</summary>
    public string? ServiceAction { get; private set; }

    /// <summary>True when the run ends after a set number of frames (tests, benchmarks): no vsync, no frame cap.</summary>
    public bool IsScripted => Frames > 0 || BenchFrames > 0;

    /// <summary>True when a screenshot or layout is asked for without a frame count: it is taken once the first screen is drawn and still.</summary>
    public bool CapturesWhenSettled => !IsScripted && (ScreenshotPath is not null || LayoutPath is not null || DrawListPath is not null);

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            bool consumed = arg switch
            {
                "--frames" => options.SetCount(arg, value, n => options.Frames = n),
                "--bench-frames" => options.SetCount(arg, value, n => options.BenchFrames = n),
                "--nodes" => options.SetCount(arg, value, n => options.Nodes = n),
                "--screenshot" => options.SetPath(arg, value, p => options.ScreenshotPath = p),
                "--screenshot-plain" => options.SetPath(arg, value, p => options.PlainScreenshotPath = p),
                "--dump-layout" => options.SetPath(arg, value, p => options.LayoutPath = p),
                "--dump-draws" => options.SetPath(arg, value, p => options.DrawListPath = p),
                "--dump-draw-run" => options.SetPath(arg, value, p => options.DrawRunPath = p),
                "--trace-presents" => options.SetPath(arg, value, p => options.PresentTracePath = p),
                "--size" => options.SetSize(value),
                "--sample" => options.SetFlag(() => options.Sample = true),
                "--bench-drag" => options.SetFlag(() => options.BenchDrag = true),
                "--bench-hint" => options.SetFlag(() => options.BenchHint = true),
                "--bench-own-work" => options.SetFlag(() => options.BenchOwnWork = true),
                "--bench-menus" => options.SetChoice(arg, value, ["none", "move", "spin"], n => options.BenchMenus = n),
                "--category" => options.SetText(arg, value, v => options.Category = v),
                "--difficulty" => options.SetChoice(arg, value, ["easy", "normal", "hard"], n => options.Difficulty = (DifficultyIndex)n),
                "--language" => options.SetChoice(arg, value, ["en", "ko", "ja"], n => options.Language = (GameLanguage)n),
                "--mode" => options.SetChoice(arg, value, ["classic", "quick", "challenge", "quiz", "tutorial"], n => options.Mode = (MenuModeButton)n),
                "--dump-board" => options.SetPath(arg, value, p => options.BoardPath = p),
                "--dump-menu" => options.SetPath(arg, value, p => options.MenuPath = p),
                "--screen" => options.SetChoice(arg, value, ["home", "main", "option", "menu"], n => options.Screen = n),
                "--soak" => options.SetCount(arg, value, n => options.SoakSeconds = n),
                "--ads" => options.SetChoice(arg, value, ["off", "demo"], n => options.AdsDemo = n == 1),
                "--service-action" => options.SetChoice(arg, value, Tools.ServiceAction.Names, n => options.ServiceAction = Tools.ServiceAction.Names[n]),
                _ => options.Unknown(arg),
            };
            if (consumed)
                i++;
        }
        return options;
    }

    /// <summary>
    /// A switch's value is the next argument unless that is another switch. A bad value is still
    /// consumed, so it is reported once (as a bad value) and not again as an unknown switch.
    /// </summary>
    private static bool IsValue(string? value) => value is not null && !value.StartsWith("--", StringComparison.Ordinal);

    // A flag takes no value, so nothing after it is consumed.
    private bool SetFlag(Action set)
    {
        set();
        return false;
    }

    private bool Reject(string? value, string warning)
    {
        warnings.Add(warning);
        return IsValue(value);
    }

    private bool SetText(string arg, string? value, Action<string> set)
    {
        if (!IsValue(value) || string.IsNullOrWhiteSpace(value))
            return Reject(value, $"[DesktopOptions] {arg} needs a value; ignored.");
        set(value);
        return true;
    }

    private bool SetChoice(string arg, string? value, string[] choices, Action<int> set)
    {
        int index = IsValue(value) ? Array.IndexOf(choices, value!.ToLowerInvariant()) : -1;
        if (index < 0)
            return Reject(value, $"[DesktopOptions] {arg} takes {string.Join(", ", choices)}, got \"{value}\"; ignored.");
        set(index);
        return true;
    }

    private bool Unknown(string arg) => Reject(null, $"[DesktopOptions] Unknown switch {arg}; ignored.");

    private bool SetCount(string arg, string? value, Action<int> set)
    {
        if (IsValue(value) && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n >= 0)
        {
            set(n);
            return true;
        }
        return Reject(value, $"[DesktopOptions] {arg} needs a whole number, got \"{value}\"; ignored.");
    }

    private bool SetPath(string arg, string? value, Action<string> set)
    {
        if (!IsValue(value) || value!.Length == 0)
            return Reject(value, $"[DesktopOptions] {arg} needs a file path; ignored.");
        set(Path.GetFullPath(value));
        return true;
    }

    private bool SetSize(string? value)
    {
        var parts = IsValue(value) ? value!.Split('x', 'X') : [];
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h)
            && w > 0 && h > 0)
        {
            Width = w;
            Height = h;
            SizeGiven = true;
            return true;
        }
        return Reject(value, $"[DesktopOptions] --size needs WIDTHxHEIGHT, got \"{value}\"; ignored.");
    }
}
