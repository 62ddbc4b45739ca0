using System.Diagnostics;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// One game in a real window, walked from screen to screen by X mouse and key events in named steps; at every
/// arrival it checks what the player sees there (the screen's buttons and labels present, inside the window,
/// with text, drawn). A failure names the step and the steps before it.
/// </summary>
public sealed partial class PathWalk : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    private readonly ITestOutputHelper log;
    private readonly List<string> steps = new();
    private readonly (int Width, int Height) window;
    private int shots;

    /// <param name="preferences">The preference file to start with; null for a fresh data folder (the first start).</param>
    public PathWalk(PrivateDisplay display, ITestOutputHelper log, string? preferences, params string[] extra)
    {
        this.log = log;
        var game = new GameProcess(display);
        // The review's Yes opens the store page: a stand-in opener records it instead of a browser.
        string bin = Directory.CreateDirectory(game.PathIn("bin")).FullName;
        File.WriteAllText(Path.Combine(bin, "xdg-open"), $"#!/bin/sh\nprintf '%s\\n' \"$@\" >> '{game.PathIn("opened.txt")}'\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Path.Combine(bin, "xdg-open"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        game.Environment["PATH"] = bin + ":" + System.Environment.GetEnvironmentVariable("PATH");
        BoardPath = game.PathIn("board.json");
        Session = new MenuSession(game, preferences, ["--dump-board", BoardPath, "--language", "en", .. extra]);
        var geometry = X.Run("xdotool", "getwindowgeometry", "--shell", Session.Window).Split('\n')
            .Where(l => l.Contains('=')).ToDictionary(l => l.Split('=')[0], l => int.Parse(l.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
        window = (geometry["WIDTH"], geometry["HEIGHT"]);
    }

    public MenuSession Session { get; }

    public string BoardPath { get; }

    public string ScreenPath => ScreenFile.PathBeside(BoardPath);

    public GameProcess Game => Session.Game;

    private XTool X => Session.Game.X;

    /// <summary>Runs one named step; a failure inside it is reported with the walk so far.</summary>
    public void Step(string name, Action act)
    {
        steps.Add(name);
        log.WriteLine($"{steps.Count,3}. {name}");
        try
        {
            act();
        }
        catch (Exception e) when (e is not WalkFailed)
        {
            string before = string.Join("\n", steps.SkipLast(1).TakeLast(8).Select(s => "   … " + s));
            throw new WalkFailed($"Step {steps.Count} \"{name}\" failed:\n{e.Message}\nafter:\n{before}");
        }
    }

    /// <summary>Walks one edge of the graph: presses its button (or key) and checks the arrival.</summary>
    public MenuFile Take(Edge edge) => Take(edge, keyboard: false);

    /// <summary>Walks an edge by the keyboard alone: Tab moves the focus to its button, Enter presses it.</summary>
    public MenuFile TakeByKeys(Edge edge) => Take(edge, keyboard: true);

    private MenuFile Take(Edge edge, bool keyboard)
    {
        MenuFile arrived = null!;
        string how = edge.IsKey ? "press " + edge.Key : keyboard ? "Tab to " + edge.Input + " and press Enter" : "click " + edge.Input;
        Step($"{how} on the {edge.From}, to the {edge.To}", () =>
        {
            if (edge.IsKey)
                Key(edge.Key);
            else if (keyboard)
                FocusAndEnter(edge.Input);
            else
                Click(edge.Input, edge.Which);
            arrived = Sees(edge.To);
        });
        return arrived;
    }

    public MenuFile Until(string what, Func<MenuFile, bool> condition) => Session.Until(condition, what);

    public ScreenFile UntilScreen(string what, Func<ScreenFile, bool> condition, TimeSpan? timeout = null) =>
        ScreenFile.WaitFor(ScreenPath, condition, timeout ?? Wait, what);

    public ScreenFile ScreenNow() => ScreenFile.TryRead(ScreenPath) ?? UntilScreen("the screen file", _ => true);

    public MenuFile MenuNow() => Until("the menu file", _ => true);

    public void Check(string what, bool condition, string detail = "")
    {
        if (!condition)
            throw new XunitException($"Expected {what}{(detail.Length > 0 ? ": " + detail : "")}");
    }

    /// <summary>Clicks a button with the mouse once the menus are settled and it can be reached.</summary>
    public void Click(string button, Func<MenuFile.Item, bool>? which = null)
    {
        var menu = Until("the button " + button + " to be there and the menus still",
            m => m.Settled && m.Buttons.Any(b => b.Name == button && (which?.Invoke(b) ?? true)));
        X.Press(Session.Window, menu.Buttons.First(b => b.Name == button && (which?.Invoke(b) ?? true)).Center);
    }

    public void Key(string key) => Session.Key(key);

    /// <summary>Tab until the button has the focus (each press seen to move it), then Enter.</summary>
    public void FocusAndEnter(string button)
    {
        Until("the button " + button + " to be there and the menus still", m => m.Settled && m.Buttons.Any(b => b.Name == button));
        for (int i = 0; i < 30 && MenuNow().Focused != button; i++)
        {
            string before = MenuNow().Focused;
            Key("Tab");
            Until($"Tab to move the focus on from '{before}'", m => m.Focused != before);
        }
        Check("the focus on " + button, MenuNow().Focused == button, "it is on " + MenuNow().Focused);
        Key("Return");
    }

    /// <summary>Waits for the sight and checks that the player sees it whole.</summary>
    public MenuFile Sees(Sight sight)
    {
        var clock = Stopwatch.StartNew();
        MenuFile? last = null;
        while (clock.Elapsed < Wait)
        {
            last = MenuFile.TryRead(Session.MenuPath) ?? last;
            if (last is not null && last.Settled && Missing(sight, last).Count == 0)
                break;
            Thread.Sleep(50);
        }
        if (last is null || !last.Settled || Missing(sight, last).Count > 0)
        {
            string seen = last is null ? "no menu file" :
                $"screen '{last.Screen}', popups [{string.Join(",", last.Popups)}], board {last.Board}, mode '{last.Mode}', buttons [{string.Join(", ", last.Buttons.Select(b => b.Name))}]";
            throw new XunitException($"The {sight} did not show within {Wait.TotalSeconds} s: {string.Join("; ", last is null ? [] : Missing(sight, last))}\nseen: {seen}");
        }
        InsideTheWindow(sight, last);
        Drawn(sight, last);
        return last;
    }

    private static List<string> Missing(Sight sight, MenuFile m)
    {
        var missing = new List<string>();
        if (!sight.Screen.Split('|').Contains(m.Screen))
            missing.Add($"screen '{m.Screen}' is not '{sight.Screen}'");
        if (!m.Popups.SequenceEqual(sight.Popups))
            missing.Add($"popups [{string.Join(",", m.Popups)}] are not [{string.Join(",", sight.Popups)}]");
        missing.AddRange(sight.Buttons.Where(b => !m.Buttons.Any(x => x.Name == b)).Select(b => "no button " + b));
        if (sight.AnyOf.Length > 0 && !m.Buttons.Any(x => sight.AnyOf.Contains(x.Name)))
            missing.Add("none of the buttons " + string.Join(", ", sight.AnyOf));
        missing.AddRange(sight.Labels.Where(l => Label(m, l) is null).Select(l => "no label " + l + " with text"));
        if (!sight.Also(m))
            missing.Add("its own condition does not hold");
        return missing;
    }

    /// <summary>A label with text by "Name" or "Parent/Name".</summary>
    public static MenuFile.Item? Label(MenuFile m, string which)
    {
        var parts = which.Split('/');
        return m.Labels.FirstOrDefault(l => l.Text.Trim().Length > 0 && (parts.Length == 1 ? l.Name == which : l.Parent == parts[0] && l.Name == parts[1]));
    }

    private void InsideTheWindow(Sight sight, MenuFile m)
    {
        var items = sight.Buttons.Select(b => m.Buttons.First(x => x.Name == b))
            .Concat(m.Buttons.Where(x => sight.AnyOf.Contains(x.Name)).Take(1))
            .Concat(sight.Labels.Select(l => Label(m, l)!));
        foreach (var item in items)
        {
            bool inside = item.X >= -1 && item.Y >= -1 && item.X + item.W <= window.Width + 1 && item.Y + item.H <= window.Height + 1 && item.W > 1 && item.H > 1;
            Check($"{item.Name} ('{item.Text}') of the {sight} inside the {window.Width}x{window.Height} window", inside,
                $"it lies at {item.X},{item.Y} {item.W}x{item.H}");
        }
    }

    /// <summary>Each button of the sight is drawn: its rectangle in a screenshot is not one flat colour (waits out a fade).</summary>
    private void Drawn(Sight sight, MenuFile m)
    {
        var buttons = sight.Buttons.Select(b => m.Buttons.First(x => x.Name == b)).Where(b => b.W >= 8 && b.H >= 8).ToList();
        var clock = Stopwatch.StartNew();
        List<string> flat;
        do
        {
            string path = Game.PathIn($"walk{shots++ % 2}.png");
            X.Run("import", "-window", Session.Window, "PNG24:" + path);
            var shot = PngImage.Read(path);
            flat = buttons.Where(b => Deviation(shot, b) < 3).Select(b => b.Name).ToList();
        }
        while (flat.Count > 0 && clock.Elapsed < TimeSpan.FromSeconds(5));
        Check($"every button of the {sight} drawn", flat.Count == 0, "flat: " + string.Join(", ", flat));
    }

    private static double Deviation(PngImage shot, MenuFile.Item b)
    {
        int x = Math.Max(0, (int)b.X + 2), y = Math.Max(0, (int)b.Y + 2);
        int w = Math.Min(shot.Width, (int)(b.X + b.W) - 2) - x, h = Math.Min(shot.Height, (int)(b.Y + b.H) - 2) - y;
        return w <= 0 || h <= 0 ? 0 : shot.LumaDeviation(x, y, w, h);
    }

    /// <summary>The last step of a walk: the game ends and logged no error on the way.</summary>
    public void Finish() => Step("end the game: nothing was logged as an error", () =>
    {
        Session.Game.Stop();
        Check("no ERROR line", !Session.Game.Output.Contains("ERROR"), Session.Game.Output);
    });

    public void Dispose() => Session.Game.Dispose();

    private sealed class WalkFailed(string message) : XunitException(message);
}
