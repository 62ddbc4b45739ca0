using System.Diagnostics;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// Under a window manager, a minimised window stops drawing, and once restored (activated from the task list,
/// or mapped again) draws its whole frame and plays on; it never comes back black.
/// </summary>
public sealed class MinimiseTests(PrivateDisplay shared) : IClassFixture<PrivateDisplay>
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    /// <summary>How soon a restored window must show its board again (a restore that went unseen left it black for good).</summary>
    private static readonly TimeSpan RedrawWait = TimeSpan.FromSeconds(3);

    private const string Hidden = "[DesktopHost] The window is hidden";
    private const string Shown = "[DesktopHost] The window is shown again";

    [ManagedDisplayFact]
    public void A_board_minimised_and_restored_again_and_again_is_drawn_again_every_time_and_plays_on()
    {
        using var display = new ManagedDisplay();
        using var game = new GameProcess(shared);
        File.WriteAllText(game.PathIn("preferences.json"), MenuSession.NotFirstStart);
        string boardPath = game.PathIn("board.json");
        string window = display.Launch(game, out var process, "--size", "540x960", "--category", "ANIMAL", "--language", "en", "--dump-board", boardPath);
        var board = BoardFile.WaitForSettled(boardPath, b => b.State == "BoardActive", Wait);
        var before = Still(display, window, game.PathIn("before.png"));
        Assert.True(before.LumaDeviation(0, 0, before.Width, before.Height) > 20, "The board was never drawn.");

        // Both ways back that the reports name: the task list (activate) and mapping the window again.
        foreach (var (round, restore) in new[] { "windowactivate", "windowmap", "windowactivate", "windowmap", "windowactivate", "windowmap" }.Select((r, i) => (i, r)))
        {
            int hidden = Count(game, Hidden), shown = Count(game, Shown);
            display.Run("xdotool", "windowminimize", window);
            Until(game, () => Count(game, Hidden) > hidden && !display.IsShown(window, process.Id), $"round {round}: the game to see its window minimised");

            display.Run("xdotool", restore, window);
            Until(game, () => Count(game, Shown) > shown, $"round {round}: the game to see its window shown again after {restore}");
            var watch = Stopwatch.StartNew();
            double difference;
            PngImage after;
            do
            {
                after = display.Screenshot(window, game.PathIn($"after{round}.png"));
                difference = PngImage.MeanDifference(before, after, 0, 0, before.Width, before.Height);
            }
            while (difference > 2 && watch.Elapsed < RedrawWait);
            Assert.True(difference <= 2, $"Round {round}: after {restore} the window shows something else than the board (mean difference {difference:F1}, brightness {after.MeanLuma((0, 0, after.Width, after.Height)):F0}).");
        }

        // The restored board still takes a word.
        var word = board.Words[0];
        Drag(display, window, board.Center(word.StartRow, word.StartCol), board.Center(word.EndRow, word.EndCol));
        board = BoardFile.WaitFor(boardPath, b => b.Words.Any(w => w.Found), Wait);
        Assert.Equal(new[] { word.Text }, board.Words.Where(w => w.Found).Select(w => w.Text));
        game.Stop();
        Assert.DoesNotContain("ERROR", game.Output);
    }

    /// <summary>Screenshots until two in a row are the same: the letters have faded in.</summary>
    private static PngImage Still(ManagedDisplay display, string window, string path)
    {
        var last = display.Screenshot(window, path);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Wait)
        {
            Thread.Sleep(300);
            var next = display.Screenshot(window, path);
            if (PngImage.MeanDifference(last, next, 0, 0, next.Width, next.Height) < 0.01)
                return next;
            last = next;
        }
        Assert.Fail("The board never stood still.");
        return last;
    }

    private static int Count(GameProcess game, string line) =>
        Log(game).Split('\n').Count(l => l.Contains(line, StringComparison.Ordinal));

    /// <summary>The game's log so far; the game keeps writing it.</summary>
    private static string Log(GameProcess game)
    {
        using var stream = new FileStream(game.PathIn("quillmere.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static void Until(GameProcess game, Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < Wait, $"Waited {Wait.TotalSeconds} s for {what}. The game's log:\n{Log(game)}");
            Thread.Sleep(50);
        }
    }

    /// <summary>A hand's drag on this display, as <see cref="XTool.Drag"/> makes one on the shared display.</summary>
    private static void Drag(ManagedDisplay display, string window, (int X, int Y) from, (int X, int Y) to)
    {
        display.Run("xdotool", "mousemove", "--window", window, from.X.ToString(System.Globalization.CultureInfo.InvariantCulture), from.Y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(250);
        display.Run("xdotool", "mousedown", "1");
        Thread.Sleep(300);
        for (int i = 1; i <= 10; i++)
        {
            display.Run("xdotool", "mousemove", "--window", window, (from.X + (to.X - from.X) * i / 10).ToString(System.Globalization.CultureInfo.InvariantCulture), (from.Y + (to.Y - from.Y) * i / 10).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Thread.Sleep(30);
        }
        Thread.Sleep(300);
        display.Run("xdotool", "mouseup", "1");
    }
}
