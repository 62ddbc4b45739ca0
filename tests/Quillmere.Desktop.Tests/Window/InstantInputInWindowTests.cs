namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// Input faster than a frame, in the real window: drags whose press, move and release arrive in one
/// burst, and clicks of no length. Each must count every time.
/// </summary>
public sealed class InstantInputInWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(20);

    [DisplayFact]
    public void Instant_drags_find_every_word_and_an_instant_click_on_new_game_starts_the_next_board()
    {
        using var game = new GameProcess(display);
        // Not the first start, so the Classic board comes up rather than the tutorial.
        File.WriteAllText(game.PathIn("preferences.json"), "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1},\"floats\":{},\"strings\":{}}");
        string boardPath = game.PathIn("board.json");
        var process = game.Start("--dump-board", boardPath, "--category", "animal", "--difficulty", "easy", "--language", "en");
        string? window = null;
        foreach (bool zeroLength in new[] { false, true, true })
        {
            var board = BoardFile.WaitForSettled(boardPath, b => b.State == "BoardActive" && b.Words.All(w => !w.Found), Wait);
            window ??= display.X.WindowOf(process.Id);
            var found = new List<string>();
            foreach (var word in board.Words)
            {
                display.X.InstantDrag(window, board.Center(word.StartRow, word.StartCol), board.Center(word.EndRow, word.EndCol));
                found.Add(word.Text);
                board = BoardFile.WaitFor(boardPath, b => b.Words.Count(w => w.Found) == found.Count || b.State != "BoardActive", Wait);
                Assert.Equal(found.Order(), board.Words.Where(w => w.Found).Select(w => w.Text).Order());
            }
            board = BoardFile.WaitForSettled(boardPath, b => b.NewGame is not null, Wait);
            Assert.Equal("Completed", board.State);
            display.X.Click(window, board.NewGame!.Value, zeroLength);
        }
        BoardFile.WaitFor(boardPath, b => b.State == "BoardActive" && b.Words.All(w => !w.Found), Wait);
        game.Stop();
        Assert.DoesNotContain("ERROR", game.Output);
    }
}
