/*
 * Starts the game as a player or script would and checks what can be seen from outside: exit code,
 * console output, log, window size and screenshot. Most tests set up a GameProcess, run it for a
 * few frames and then read the files it left in its data folder. The window size tests go through
 * RunAndMeasure, which takes the size from the layout dump, and Count tells a message reported
 * once from one repeated. The run script is the exception, being started directly through bash.
 */
using System.Text.Json;
using Quillmere.Desktop.Hosting;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>Starting the real game: without a display, on screens of several sizes, with a bad command line, and when it crashes.</summary>
public sealed class LaunchTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    /// <summary>
    /// Written to preferences.json before the start, so that the game opens on a board and not on
    /// the tutorial.
    /// </summary>
    private static readonly string NotFirstStart = "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1},\"floats\":{},\"strings\":{}}";

    /// <summary>
    /// Covers a variable that is empty and one that names a display nobody serves; each has its own
    /// reason text but the same exit code.
    /// </summary>
    [Theory]
    [InlineData("", "no display is set")]
    [InlineData(":987", "the display :987 cannot be reached")]
    public void Without_a_display_the_game_says_how_to_get_one_and_exits_with_an_error(string variable, string reason)
    {
        using var game = new GameProcess(display) { NeedsDisplay = false };
        game.Environment["DISPLAY"] = variable;

        int exit = game.Run("--frames", "3");

        Assert.Equal(DesktopHost.NoDisplayExitCode, exit);
        string log = File.ReadAllText(game.PathIn("quillmere.log"));
        // A player may see only the console or only the log, so each must hold both the reason and
        // the remedy.
        foreach (var text in new[] { game.Output, log })
        {
            Assert.Contains(reason, text);
            Assert.Contains("xvfb-run", text);
        }
    }

    [Fact]
    public void The_run_script_without_a_display_says_how_to_get_one()
    {
        string script = Path.Combine(GameProcess.RepositoryRoot(), "scripts", "run-game.sh");
        var start = new System.Diagnostics.ProcessStartInfo("bash") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(script);
        // Overrides the value inherited from the test run, which may well name a working display.
        start.Environment["DISPLAY"] = "";
        using var process = System.Diagnostics.Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "The run script hung.");

        // The script has to pass the game's own exit code on unchanged.
        Assert.Equal(DesktopHost.NoDisplayExitCode, process.ExitCode);
        Assert.Contains("xvfb-run", errors);
    }

    [DisplayFact]
    public void The_first_window_is_the_largest_portrait_that_fits_the_screen()
    {
        using var game = new GameProcess(display);

        // The tool prints width and height separated by a space, e.g. "1280 1024", which becomes
        // screen[0] = 1280 and screen[1] = 1024.
        var screen = display.X.Run("xdotool", "getdisplaygeometry").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();

        var (width, height) = RunAndMeasure(game);

        Assert.Equal(WindowSize.First(screen[0], screen[1], (0, 0)), (width, height));
        // The expected size above comes from the game's own WindowSize, so this checks
        // independently that the window is smaller than the screen both ways.
        Assert.True(width < screen[0] && height < screen[1], $"{width}x{height} does not fit {screen[0]}x{screen[1]}");
    }

    /// <summary>
    /// The sizes include the largest int, where any further addition would overflow, and one that
    /// is too large in width only.
    /// </summary>
    [DisplayTheory]
    [InlineData("2147483647x2147483647")]
    [InlineData("100000x100000")]
    [InlineData("100000x500")]
    public void A_window_larger_than_the_screen_is_cut_to_it_and_said_so(string size)
    {
        using var game = new GameProcess(display);

        var (width, height) = RunAndMeasure(game, "--size", size);

        // The upper bounds are constants and not queried from the display, so a fixture with a
        // larger screen needs them raised. The lower bound rules out a zero or negative size.
        Assert.InRange(width, 1, 1280);
        Assert.InRange(height, 1, 1024);
        Assert.Contains($"[DesktopHost] --size {size} does not fit the screen", File.ReadAllText(game.PathIn("quillmere.log")));
    }

    [DisplayFact]
    public void Each_bad_switch_is_reported_once_on_the_console_and_in_the_log()
    {
        using var game = new GameProcess(display);

        int exit = game.Run("--frames", "2", "--nodes", "abc", "--no-such-switch");

        // Bad switches are reported but do not stop the game.
        Assert.Equal(0, exit);
        string log = File.ReadAllText(game.PathIn("quillmere.log"));
        foreach (var line in new[] { "[DesktopOptions] --nodes needs a whole number, got \"abc\"", "[DesktopOptions] Unknown switch --no-such-switch" })
        {
            Assert.Equal(1, Count(game.Output, line));
            Assert.Equal(1, Count(log, line));
        }
        // The word after --nodes is used up as its value even though it is no number, so it must
        // not be reported a second time as a switch.
        Assert.DoesNotContain("Unknown switch abc", game.Output);
    }

    [DisplayTheory]
    [InlineData("crash", "[CrashReport] The game stops on an unhandled exception: System.InvalidOperationException: Fault drill")]
    [InlineData("task", "[CrashReport] A background task failed and nobody looked")]
    public void An_exception_nothing_caught_is_written_to_the_log(string fault, string logged)
    {
        using var game = new GameProcess(display);
        game.Environment["QUILLMERE_FAULT"] = fault;

        // The exit code is ignored; the log alone decides, read after the process has ended.
        game.Run("--frames", "3");

        Assert.Contains(logged, File.ReadAllText(game.PathIn("quillmere.log")));
    }

    [DisplayFact]
    public void A_screenshot_without_a_frame_count_shows_the_board_fully_drawn()
    {
        using var game = new GameProcess(display);
        File.WriteAllText(game.PathIn("preferences.json"), NotFirstStart);
        string shot = game.PathIn("shot.png"), boardPath = game.PathIn("board.json");

        // No --frames here: the game itself must choose the moment for the picture, and "did not
        // settle" must not appear.
        int exit = game.Run("--screenshot", shot, "--dump-board", boardPath, "--category", "animal", "--language", "en");

        Assert.True(exit == 0, $"exit code {exit}\n{game.Output}");
        Assert.DoesNotContain("did not settle", game.Output);
        var image = PngImage.Read(shot);
        var board = BoardFile.TryRead(boardPath)!;
        Assert.Equal("BoardActive", board.State);
        foreach (var ((row, col), (x, y, w, h, letter)) in board.Cells)
        {
            // Dark ink on a light cell once the letters have faded in.
            double darkest = Enumerable.Range(y, h).SelectMany(py => Enumerable.Range(x, w).Select(px => image.Luma(px, py))).Min();
            // One pixel is enough to pass: a cell whose darkest luma is 95 counts as drawn, while
            // one that only reaches 140, as a half-faded letter might, fails.
            Assert.True(darkest < 110, $"The letter {letter} at ({row},{col}) is not fully drawn (darkest luma {darkest:F0}).");
        }
    }

    /// <summary>Runs a few frames and reads the window's size from the layout the game writes.</summary>
    private static (int Width, int Height) RunAndMeasure(GameProcess game, params string[] args)
    {
        string layout = game.PathIn("layout.json");
        // The caller's switches come first and the fixed ones follow, so a test only passes what
        // it wants to vary.
        int exit = game.Run([.. args, "--sample", "--frames", "3", "--dump-layout", layout]);
        Assert.True(exit == 0, $"exit code {exit}\n{game.Output}");
        using var json = JsonDocument.Parse(File.ReadAllText(layout));
        return (json.RootElement.GetProperty("windowWidth").GetInt32(), json.RootElement.GetProperty("windowHeight").GetInt32());
    }

    /// <summary>
    /// Counts matches that do not overlap, by ordinal comparison. The search resumes behind each
    /// match: "abc" in "abcabc" is found at 0 and 3, the search from 6 gives -1, and the result is
    /// 2. The part must not be empty, since the search advances by its length.
    /// </summary>
    private static int Count(string text, string part)
    {
        int n = 0;
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal))
            n++;
        return n;
    }
}
