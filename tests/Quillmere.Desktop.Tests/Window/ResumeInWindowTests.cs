/*
 * Plays part of a Classic board, ends the game from outside, and starts it again on the same
 * GameProcess to compare the two boards. The first run is followed through its board dump and
 * puzzle.json, the second through a MenuSession that goes by Play and the continue card. Both ways
 * of closing share the same checks: a clean exit, both words still in the puzzle file, and the
 * same letters and found words afterwards.
 */
using System.Text.Json;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>A puzzle left by closing the window (or by SIGTERM) comes back on the next start, through Play and the continue card.</summary>
public sealed class ResumeInWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    [DisplayTheory]
    [InlineData("window close")]
    [InlineData("SIGTERM")]
    public void A_Classic_board_with_two_words_found_comes_back_after_the_game_is_closed(string how)
    {
        using var game = new GameProcess(display);
        // Written before Start, so that the game finds the preferences on launch and does not open
        // the tutorial.
        File.WriteAllText(game.PathIn("preferences.json"), MenuSession.NotFirstStart);
        string boardPath = game.PathIn("board.json");
        var process = game.Start("--dump-board", boardPath, "--category", "animal", "--difficulty", "normal", "--language", "en");
        var board = BoardFile.WaitForSettled(boardPath, b => b.State == "BoardActive", Wait);
        string window = game.X.WindowOf(process.Id);
        Thread.Sleep(800); // let the letters fade in
        var words = board.Words.OrderByDescending(w => w.Text.Length).Take(2).ToList();
        // The count runs 1, then 2, and each drag waits until the dump shows that many found
        // words, so the second drag starts only after the first was accepted.
        foreach (var (word, count) in words.Select((w, i) => (w, i + 1)))
        {
            game.X.Drag(window, board.Center(word.StartRow, word.StartCol), board.Center(word.EndRow, word.EndCol));
            board = BoardFile.WaitFor(boardPath, b => b.Words.Count(w => w.Found) == count, Wait);
        }
        string puzzle = game.PathIn("puzzle.json");
        // The board dump and the puzzle file are separate files, so a word found in one need not
        // be in the other yet. Closing waits until both words are stored.
        WaitUntil(() => FoundInPuzzleFile(puzzle) == 2, "the puzzle file to hold both words");

        if (how == "SIGTERM")
            game.X.Run("kill", "-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        else
            WindowCloseRequest.Send(display.Name, window);
        Assert.True(process.WaitForExit(15_000), $"The game did not close after the {how}.");
        // Also holds for SIGTERM, where a process that did not handle the signal would end with a
        // code other than 0.
        Assert.Equal(0, process.ExitCode);
        game.Stop();
        Assert.DoesNotContain("ERROR", game.Output);
        Assert.Equal(2, FoundInPuzzleFile(puzzle));

        // A new file name, because the first run's dump is still in the folder and could satisfy
        // the wait for an active board.
        string againPath = game.PathIn("board-again.json");
        using var s = new MenuSession(game, null, "--dump-board", againPath);
        s.Until(m => m.Buttons.Any(b => b.Name == "Btn_Play"), "the home screen");
        s.Click("Btn_Play", m => m.Screen == "menu" && m.Settled && m.Buttons.Any(b => b.Name == "ContinueCard"), "the continue menu with its card");
        s.Click("ContinueCard", m => m.Screen == "game" && m.Board == "BoardActive" && m.Settled, "the board again");
        var again = BoardFile.WaitForSettled(againPath, b => b.State == "BoardActive", Wait);

        // Sorting by key makes the comparison independent of the order in which the cells are
        // listed.
        Assert.Equal(board.Cells.OrderBy(c => c.Key).Select(c => (c.Key, c.Value.Letter)), again.Cells.OrderBy(c => c.Key).Select(c => (c.Key, c.Value.Letter)));
        Assert.Equal(words.Select(w => w.Text).Order(), again.Words.Where(w => w.Found).Select(w => w.Text).Order());
        Assert.Equal(board.Words.Count, again.Words.Count);
    }

    /// <summary>
    /// A file that is absent, half written or without "found" gives -1, which equals no real count,
    /// so WaitUntil simply polls again.
    /// </summary>
    private static int FoundInPuzzleFile(string path)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            return json.RootElement.GetProperty("found").GetArrayLength();
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException)
        {
            return -1;
        }
    }

    /// <summary>
    /// Tests the condition before the time, so one that already holds passes at once; otherwise it
    /// tries every 100 ms and fails the test after 30 seconds.
    /// </summary>
    private static void WaitUntil(Func<bool> condition, string what)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < Wait, $"Waited in vain for {what}.");
            Thread.Sleep(100);
        }
    }
}
