namespace Quillmere.Desktop.Tests.Window;

/// <summary>A second start draws from the cached atlases; damaged cache files are rasterised again and the board still reads.</summary>
public sealed class FontCacheInWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    [DisplayFact]
    public void The_second_start_uses_the_cache_and_a_damaged_cache_is_rebuilt()
    {
        using var game = new GameProcess(display);
        File.WriteAllText(game.PathIn("preferences.json"), "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1}}");
        string cache = game.PathIn("cache"), shot = game.PathIn("shot.png"), board = game.PathIn("board.json");
        string[] run = ["--category", "animal", "--language", "en", "--frames", "60", "--screenshot", shot, "--dump-board", board];

        var first = Loads(game, run);
        Assert.NotEmpty(first);
        Assert.DoesNotContain(first, l => l.Contains("from the cache"));
        Assert.NotEmpty(Directory.GetFiles(cache, "*.atlas"));

        var second = Loads(game, run);
        Assert.Equal(first.Count, second.Count);
        Assert.All(second, l => Assert.Contains("from the cache", l));
        // The faces every first screen needs were read while the window opened, for the characters then asked for.
        Assert.Contains(second, l => l.Contains("NanumSquareRoundR.ttf (script group 0) from the cache (read ahead)"));

        foreach (var file in Directory.GetFiles(cache, "*.atlas"))
        {
            var bytes = File.ReadAllBytes(file);
            bytes[bytes.Length / 2] ^= 0x55;
            File.WriteAllBytes(file, bytes);
        }
        var third = Loads(game, run);
        Assert.Equal(first.Count, third.Count);
        Assert.DoesNotContain(third, l => l.Contains("from the cache"));
        Assert.Contains("[FontAtlasCache] Damaged cached atlas", File.ReadAllText(game.PathIn("quillmere.log")));
        var onBoard = BoardFile.TryRead(board)!;
        var image = PngImage.Read(shot);
        Assert.All(onBoard.Cells.Values, c => Assert.True(image.LumaDeviation(c.X + c.W / 4, c.Y + c.H / 4, c.W / 2, c.H / 2) > 10, c.Letter));
    }

    /// <summary>Runs the game once and returns the font loads it logged.</summary>
    private static List<string> Loads(GameProcess game, string[] args)
    {
        string log = game.PathIn("quillmere.log");
        if (File.Exists(log))
            File.Delete(log);
        int exit = game.Run(args);
        Assert.True(exit == 0, game.Output);
        return File.ReadAllLines(log).Where(l => l.Contains("[FontLibrary] Loaded ")).ToList();
    }
}
