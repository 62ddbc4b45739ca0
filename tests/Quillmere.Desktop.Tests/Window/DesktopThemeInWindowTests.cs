using System.Text.Json;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// A first start follows the desktop's light or dark theme, though the scene is built on a worker while the
/// window opens: the choice is stored, and what the window's thread makes afterwards (the board that arrives
/// after the first frame) is drawn in the same palette, every letter standing out from its cell.
/// </summary>
public sealed class DesktopThemeInWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    [DisplayTheory]
    [InlineData("Adwaita:dark", 1)]
    [InlineData("Adwaita", 0)]
    public void A_first_start_takes_the_desktops_theme_for_the_board_it_opens_on(string gtkTheme, int dark)
    {
        using var game = new GameProcess(display);
        game.Environment["GTK_THEME"] = gtkTheme;
        // Past the tutorial, but no theme chosen yet: the desktop's is taken and stored.
        File.WriteAllText(game.PathIn("preferences.json"), "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1},\"floats\":{},\"strings\":{}}");
        string shot = game.PathIn("shot.png"), boardPath = game.PathIn("board.json");

        int exit = game.Run("--category", "animal", "--language", "en", "--size", "540x960", "--dump-board", boardPath, "--screenshot", shot);

        Assert.True(exit == 0, $"exit code {exit}\n{game.Output}");
        using (var prefs = JsonDocument.Parse(File.ReadAllText(game.PathIn("preferences.json"))))
            Assert.Equal(dark, prefs.RootElement.GetProperty("ints").GetProperty("DarkTheme").GetInt32());
        var image = PngImage.Read(shot);
        double corner = image.Luma(4, image.Height / 2);
        Assert.True(dark == 1 ? corner < 100 : corner > 150, $"The window's edge has luma {corner} in the {(dark == 1 ? "dark" : "light")} theme.");
        var board = BoardFile.TryRead(boardPath)!;
        Assert.Equal("BoardActive", board.State);
        Assert.All(board.Cells.Values, c => Assert.True(image.LumaDeviation(c.X + c.W / 4, c.Y + c.H / 4, c.W / 2, c.H / 2) > 10, c.Letter));
    }
}
