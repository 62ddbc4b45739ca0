/*
 * Starts the game in a window narrower than 9:16 and checks that the interface was scaled to fit
 * it. The test waits for a settled board in the file the game dumps, reads the window's real size
 * through xdotool and compares each cell's rectangle with that size. It then drags one word, using
 * cell centres from the same dump, and waits for the file to report it found.
 */
namespace Quillmere.Desktop.Tests.Window;

/// <summary>Windows taller than 9:16 fit the interface by width, so the whole board stays in the window.</summary>
public sealed class TallWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    [DisplayTheory]
    [InlineData("400x1200")]
    [InlineData("450x1000")]
    public void Every_cell_of_a_12_by_12_board_lies_in_the_window_and_a_word_can_be_dragged(string size)
    {
        using var game = new GameProcess(display);
        File.WriteAllText(game.PathIn("preferences.json"), "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1},\"floats\":{},\"strings\":{}}");
        string boardPath = game.PathIn("board.json");
        var process = game.Start("--size", size, "--dump-board", boardPath, "--category", "animal", "--difficulty", "hard", "--language", "en");
        var board = BoardFile.WaitForSettled(boardPath, b => b.State == "BoardActive", Wait);
        string window = display.X.WindowOf(process.Id);
        // A window taller than the screen is cut to it; it stays taller than 9:16 all the same.
        var geometry = display.X.Run("xdotool", "getwindowgeometry", "--shell", window).Split('\n')
            .Where(l => l.Contains('=')).ToDictionary(l => l.Split('=')[0], l => int.Parse(l.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
        int width = geometry["WIDTH"], height = geometry["HEIGHT"];
        // Integer arithmetic: for 400x1200 the limit is 1200 * 9 / 16 = 675, and 400 passes. Were
        // the height cut to 600, the limit would be 337 and the test would stop here.
        Assert.True(width < height * 9 / 16, $"The window is {width}x{height}, not taller than 9:16.");

        // 12 x 12 = 144. Without this count an empty or partial cell list would pass the loop
        // below.
        Assert.Equal(144, board.Cells.Count);
        foreach (var ((row, col), (x, y, w, h, _)) in board.Cells)
            Assert.True(x >= 0 && y >= 0 && x + w <= width && y + h <= height, $"cell ({row},{col}) at {x},{y} {w}x{h} is outside the {width}x{height} window");

        // The corner-most word reaches toward the board's edges.
        var word = board.Words.OrderByDescending(w => Math.Max(Math.Max(w.StartCol, w.EndCol), 11 - Math.Min(w.StartCol, w.EndCol))).First();
        display.X.Drag(window, board.Center(word.StartRow, word.StartCol), board.Center(word.EndRow, word.EndCol));
        board = BoardFile.WaitFor(boardPath, b => b.Words.Any(w => w.Found), Wait);
        Assert.Equal(new[] { word.Text }, board.Words.Where(w => w.Found).Select(w => w.Text));
        game.Stop();
        Assert.DoesNotContain("ERROR", game.Output);
    }
}
