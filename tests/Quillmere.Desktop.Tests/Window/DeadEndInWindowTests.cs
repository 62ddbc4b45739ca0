/*
 * Runs a copy of the game whose animal word list is random bytes, then checks from its output
 * files that another category was played. The layout file gives the notice's text and place, the
 * board file gives the words, and the screenshot shows whether the notice was drawn. The damage
 * and the preferences must be in place before the run starts.
 */
using System.Text.Json;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>A broken word list in a copy of the real game: another category is played and the window says which list failed.</summary>
public sealed class DeadEndInWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    [DisplayFact]
    public void A_garbage_list_plays_another_category_and_the_notice_is_drawn()
    {
        using var game = new GameProcess(display);
        string copy = Path.Combine(game.DataFolder, "game");
        GameCopy.Make(copy);
        var garbage = new byte[8192];
        // The fixed seed gives the same garbage on every run, so a failure can be repeated.
        new Random(15).NextBytes(garbage);
        File.WriteAllBytes(Path.Combine(copy, "assets", "words", "en", "animal.txt"), garbage);
        game.Assembly = Path.Combine(copy, "Quillmere.Desktop.dll");
        // Past the first start, whose tutorial comes before any category.
        File.WriteAllText(game.PathIn("preferences.json"), "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1}}");
        string shot = game.PathIn("shot.png"), layout = game.PathIn("layout.json"), board = game.PathIn("board.json");

        int exit = game.Run("--category", "animal", "--language", "en", "--frames", "90", "--screenshot", shot, "--dump-layout", layout, "--dump-board", board);

        Assert.True(exit == 0, game.Output);
        using var json = JsonDocument.Parse(File.ReadAllText(layout));
        // Single also fails the test when the notice is missing or there twice.
        var notice = json.RootElement.GetProperty("labels").EnumerateArray().Single(l => l.GetProperty("name").GetString() == "Text_Notice");
        string text = notice.GetProperty("text").GetString()!;
        Assert.StartsWith("The word list of ANIMAL could not be used;", text);
        // The notice names the category played, and the board's words are that category's.
        string played = text.Split("; ")[1].Split(' ')[0];
        // Both sides lose their spaces and go to upper case, so a list entry "polar bear" matches
        // a board word "POLARBEAR".
        var playedWords = File.ReadAllLines(Path.Combine(copy, "assets", "words", "en", played.ToLowerInvariant() + ".txt"))
            .Select(w => w.Trim().Replace(" ", "").ToUpperInvariant()).ToHashSet();
        var onBoard = BoardFile.TryRead(board)!;
        // Assert.All passes on an empty collection, so a board without words has to be ruled out
        // first.
        Assert.NotEmpty(onBoard.Words);
        Assert.All(onBoard.Words, w => Assert.Contains(w.Text.Replace(" ", "").ToUpperInvariant(), playedWords));
        var image = PngImage.Read(shot);
        int x = notice.GetProperty("x").GetInt32(), y = notice.GetProperty("y").GetInt32();
        int width = notice.GetProperty("width").GetInt32(), height = notice.GetProperty("height").GetInt32();
        // A label in the layout file does not prove visible text; a flat patch of background would
        // have almost no spread in brightness.
        Assert.True(image.LumaDeviation(x, y, width, height) > 10, "the notice is not drawn");
    }
}
