namespace Quillmere.Desktop.Tests.Window;

/// <summary>Plays a board in the real window with real X mouse events, the way a player meets it.</summary>
public sealed class DragInWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    [DisplayFact]
    public void Dragging_across_a_word_finds_it_and_dragging_across_no_word_finds_nothing()
    {
        using var game = new GameProcess(display);
        // Not the first start, so the Classic board comes up rather than the tutorial.
        File.WriteAllText(game.PathIn("preferences.json"), "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1},\"floats\":{},\"strings\":{}}");
        string boardPath = game.PathIn("board.json");
        var process = game.Start("--dump-board", boardPath, "--category", "animal", "--difficulty", "normal", "--language", "en");
        var board = BoardFile.WaitForSettled(boardPath, b => b.State == "BoardActive", Wait);
        string window = display.X.WindowOf(process.Id);
        Thread.Sleep(800); // let the letters fade in
        var before = display.X.Screenshot(window, game.PathIn("before.png"));

        var word = board.Words.OrderByDescending(w => w.Text.Length).First();
        // Drag from the last letter to the first: a word counts in both reading directions.
        display.X.Drag(window, board.Center(word.EndRow, word.EndCol), board.Center(word.StartRow, word.StartCol));
        board = BoardFile.WaitFor(boardPath, b => b.Words.Any(w => w.Found), Wait);

        Assert.Equal(new[] { word.Text }, board.Words.Where(w => w.Found).Select(w => w.Text));
        Thread.Sleep(300);
        var after = display.X.Screenshot(window, game.PathIn("after.png"));
        var (x, y, w, h, _) = board.Cells[(word.StartRow, word.StartCol)];
        Assert.True(ColourDistance(before, after, x, y, w, h) > 40, "No bar appeared over the found word's first letter.");

        // Two neighbours that are no word and lie on no word: nothing is found and nothing stays drawn.
        var (a, b) = FreePair(board);
        display.X.Drag(window, board.Center(a.Row, a.Col), board.Center(b.Row, b.Col));
        Thread.Sleep(1500);
        var end = BoardFile.TryRead(boardPath)!;
        Assert.Single(end.Words, w => w.Found);
        var last = display.X.Screenshot(window, game.PathIn("last.png"));
        var cell = board.Cells[a];
        Assert.True(ColourDistance(after, last, cell.X, cell.Y, cell.W, cell.H) < 10, "A rejected drag left a mark.");
        game.Stop();
        Assert.DoesNotContain("ERROR", game.Output);
    }

    /// <summary>Two cells side by side in a row, on no word and clear of the found word's bar and label.</summary>
    private static ((int Row, int Col), (int Row, int Col)) FreePair(BoardFile board)
    {
        var used = new HashSet<(int, int)>();
        foreach (var w in board.Words)
        {
            int n = Math.Max(Math.Abs(w.EndRow - w.StartRow), Math.Abs(w.EndCol - w.StartCol));
            int dr = Math.Sign(w.EndRow - w.StartRow), dc = Math.Sign(w.EndCol - w.StartCol);
            int margin = w.Found ? 1 : 0;
            for (int i = 0; i <= n; i++)
            {
                for (int r = -margin; r <= margin; r++)
                    for (int c = -margin; c <= margin; c++)
                        used.Add((w.StartRow + i * dr + r, w.StartCol + i * dc + c));
            }
        }
        foreach (var (row, col) in board.Cells.Keys.OrderBy(k => k))
        {
            if (!used.Contains((row, col)) && !used.Contains((row, col + 1)) && board.Cells.ContainsKey((row, col + 1)))
                return ((row, col), (row, col + 1));
        }
        Assert.Fail("The board has no free pair of cells.");
        return default;
    }

    /// <summary>Mean per-channel difference of a rectangle between two screenshots.</summary>
    private static double ColourDistance(PngImage a, PngImage b, int x0, int y0, int w, int h)
    {
        double sum = 0;
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
        {
            for (int x = x0; x < x0 + w; x++)
            {
                var p = a[x, y];
                var q = b[x, y];
                sum += (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B)) / 3.0;
                n++;
            }
        }
        return n == 0 ? 0 : sum / n;
    }
}
