using System.Text.Json;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>The board file the game keeps with --dump-board: cells with window rectangles, words with their ends, the centre of the cleared banner's "New Game" button, the keyboard cursor's cell.</summary>
public sealed record BoardFile(string State, IReadOnlyDictionary<(int Row, int Col), (int X, int Y, int W, int H, string Letter)> Cells, IReadOnlyList<BoardFile.Word> Words,
    (int X, int Y)? NewGame = null, (int Row, int Col)? Cursor = null)
{
    public sealed record Word(string Text, bool Found, int StartRow, int StartCol, int EndRow, int EndCol);

    public (int X, int Y) Center(int row, int col)
    {
        var c = Cells[(row, col)];
        return (c.X + c.W / 2, c.Y + c.H / 2);
    }

    /// <summary>Reads the file once it exists and parses; null while the game has not written it.</summary>
    public static BoardFile? TryRead(string path)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            var root = json.RootElement;
            var cells = new Dictionary<(int, int), (int, int, int, int, string)>();
            foreach (var c in root.GetProperty("cells").EnumerateArray())
            {
                cells[(c.GetProperty("row").GetInt32(), c.GetProperty("col").GetInt32())] = (
                    (int)c.GetProperty("x").GetDouble(), (int)c.GetProperty("y").GetDouble(),
                    (int)c.GetProperty("width").GetDouble(), (int)c.GetProperty("height").GetDouble(),
                    c.GetProperty("letter").GetString()!);
            }
            var words = root.GetProperty("words").EnumerateArray().Select(w => new Word(
                w.GetProperty("word").GetString()!, w.GetProperty("found").GetBoolean(),
                w.GetProperty("startRow").GetInt32(), w.GetProperty("startCol").GetInt32(),
                w.GetProperty("endRow").GetInt32(), w.GetProperty("endCol").GetInt32())).ToList();
            (int, int)? newGame = null;
            if (root.TryGetProperty("newGame", out var button))
            {
                newGame = ((int)(button.GetProperty("x").GetDouble() + button.GetProperty("width").GetDouble() / 2),
                    (int)(button.GetProperty("y").GetDouble() + button.GetProperty("height").GetDouble() / 2));
            }
            (int, int)? cursor = root.TryGetProperty("cursorRow", out var row) && row.GetInt32() >= 0
                ? (row.GetInt32(), root.GetProperty("cursorCol").GetInt32())
                : null;
            return new BoardFile(root.GetProperty("state").GetString()!, cells, words, newGame, cursor);
        }
        catch (Exception e) when (e is IOException or JsonException or FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Polls the file until <paramref name="condition"/> holds and the cells have stopped moving (a screen
    /// change zooms the board in), so that input aimed at them lands where they stay.
    /// </summary>
    public static BoardFile WaitForSettled(string path, Func<BoardFile, bool> condition, TimeSpan timeout)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var board = WaitFor(path, condition, timeout);
        var still = System.Diagnostics.Stopwatch.StartNew();
        while (still.Elapsed < TimeSpan.FromMilliseconds(500))
        {
            if (watch.Elapsed > timeout)
                Assert.Fail($"The board in {path} did not stop moving within {timeout.TotalSeconds} s.");
            Thread.Sleep(50);
            var next = TryRead(path);
            if (next is null || !condition(next))
                continue;
            if (!next.Cells.OrderBy(c => c.Key).SequenceEqual(board.Cells.OrderBy(c => c.Key)))
                still.Restart();
            board = next;
        }
        return board;
    }

    /// <summary>Polls the file until <paramref name="condition"/> holds.</summary>
    public static BoardFile WaitFor(string path, Func<BoardFile, bool> condition, TimeSpan timeout)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < timeout)
        {
            var board = TryRead(path);
            if (board is not null && condition(board))
                return board;
            Thread.Sleep(100);
        }
        Assert.Fail($"The board file {path} did not reach the expected state within {timeout.TotalSeconds} s.");
        return null!;
    }
}
