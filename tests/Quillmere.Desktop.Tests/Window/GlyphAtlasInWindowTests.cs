using System.Text.Json;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// The letters of a board in each script, in a window small enough that they come from the atlas's smaller
/// sizes: drawn from the atlas made at the first start and from the one read back from the cache at the next.
/// </summary>
public sealed class GlyphAtlasInWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    [DisplayTheory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void Every_letter_of_a_small_board_shows_from_a_made_and_a_cached_atlas(string language)
    {
        using var game = new GameProcess(display);
        File.WriteAllText(game.PathIn("preferences.json"), "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1}}");
        foreach (string start in new[] { "made", "cached" })
        {
            string shot = game.PathIn($"{start}.png"), board = game.PathIn($"{start}.json"), layout = game.PathIn($"{start}-layout.json");
            File.Delete(game.PathIn("puzzle.json"));

            int exit = game.Run("--category", "animal", "--language", language, "--size", "270x480", "--screenshot", shot, "--dump-board", board, "--dump-layout", layout);

            Assert.True(exit == 0, $"{start}: exit code {exit}\n{game.Output}");
            using (var json = JsonDocument.Parse(File.ReadAllText(layout)))
                Assert.Equal(0, json.RootElement.GetProperty("missingGlyphs").GetInt32());
            var onBoard = BoardFile.TryRead(board)!;
            Assert.NotEmpty(onBoard.Cells);
            var image = PngImage.Read(shot);
            var blank = onBoard.Cells.Values.Where(c => image.LumaDeviation(c.X + c.W / 4, c.Y + c.H / 4, c.W / 2, c.H / 2) <= 10).ToList();
            Assert.True(blank.Count == 0, $"{start}: {blank.Count} of {onBoard.Cells.Count} cells show no letter, e.g. {string.Join(", ", blank.Take(3).Select(c => c.Letter))}");
        }
        Assert.Contains("from the cache", File.ReadAllText(game.PathIn("quillmere.log")));
    }
}
