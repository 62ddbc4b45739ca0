using System.Text.Json;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// The game as a player starts it: the run script compiles the native program when a source changed and starts
/// it, and that program finds its fonts, art and settings beside it and reads and writes its documents.
/// </summary>
public sealed class NativeStartTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    [DisplayFact]
    public async Task The_run_script_starts_the_native_program_on_a_drawn_board_and_compiles_only_after_a_change()
    {
        // The first start compiles the whole game, and a second start at the same moment (a double click, or
        // another test) waits for that compile instead of compiling into the same folders beside it.
        var stamp = Path.Combine(GameProcess.RepositoryRoot(), "src", "Quillmere.Desktop", "bin", "Release", "native", ".built");
        if (File.Exists(stamp))
            File.Delete(stamp);
        using var game = new GameProcess(display) { ThroughRunScript = true, RunTimeout = TimeSpan.FromMinutes(10) };
        using var twin = new GameProcess(display) { ThroughRunScript = true, RunTimeout = TimeSpan.FromMinutes(10) };
        const string NotFirstStart = "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1}}";
        File.WriteAllText(game.PathIn("preferences.json"), NotFirstStart);
        File.WriteAllText(twin.PathIn("preferences.json"), NotFirstStart);
        string shot = game.PathIn("shot.png"), board = game.PathIn("board.json"), layout = game.PathIn("layout.json");

        var twinExit = Task.Run(() => twin.Run("--category", "animal", "--frames", "3"));
        int exit = game.Run("--category", "animal", "--language", "en", "--size", "540x960", "--screenshot", shot, "--dump-board", board);

        Assert.True(exit == 0, $"exit code {exit}\n{game.Output}");
        int twinCode = await twinExit;
        Assert.True(twinCode == 0, $"exit code {twinCode}\n{twin.Output}");
        Assert.All(new[] { game.Output, twin.Output }, output => Assert.False(output.Contains("plain build", StringComparison.Ordinal), output));
        // Another test's start may have been the one to compile.
        Assert.True(new[] { game.Output, twin.Output }.Count(output => output.Contains("run-game: compiling", StringComparison.Ordinal)) <= 1,
            $"Both starts compiled:\n{game.Output}\n{twin.Output}");
        string log = File.ReadAllText(game.PathIn("quillmere.log"));
        Assert.Contains("[DesktopHost] Running as a natively compiled program.", log);
        Assert.Contains("[FontLibrary] Loaded NanumSquareRound", log);
        Assert.DoesNotContain(" ERROR ", log);
        Assert.DoesNotContain("[APIData] Cannot read", log);
        var onBoard = BoardFile.TryRead(board)!;
        Assert.Equal("BoardActive", onBoard.State);
        var image = PngImage.Read(shot);
        Assert.All(onBoard.Cells.Values, c => Assert.True(image.LumaDeviation(c.X + c.W / 4, c.Y + c.H / 4, c.W / 2, c.H / 2) > 10, c.Letter));
        // Written through the generated serialisers: the reminders as an indented list, analytics one object a line.
        using (var reminders = JsonDocument.Parse(File.ReadAllText(game.PathIn("reminders.json"))))
            Assert.All(reminders.RootElement.EnumerateArray(), r => Assert.False(string.IsNullOrEmpty(r.GetProperty("Title").GetString())));
        Assert.All(File.ReadAllLines(game.PathIn("analytics.jsonl")), line => Assert.Equal("login", JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()));

        exit = game.Run("--category", "animal", "--language", "en", "--size", "540x960", "--frames", "3", "--dump-layout", layout);

        Assert.True(exit == 0, $"exit code {exit}\n{game.Output}");
        Assert.DoesNotContain("run-game: compiling", game.Output);
        Assert.Contains("[DesktopHost] Running as a natively compiled program.", File.ReadAllText(game.PathIn("quillmere.log")));
        using var dump = JsonDocument.Parse(File.ReadAllText(layout));
        Assert.Equal(0, dump.RootElement.GetProperty("missingGlyphs").GetInt32());
        Assert.Contains(dump.RootElement.GetProperty("labels").EnumerateArray(), l => l.GetProperty("text").GetString() is { Length: > 0 });
    }
}
