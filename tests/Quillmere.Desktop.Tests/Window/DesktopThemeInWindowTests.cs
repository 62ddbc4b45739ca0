using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;
using static Quillmere.Desktop.Tests.Window.ScreenGraph;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// A first start follows the desktop's light or dark theme, though the scene is built on a worker while the
/// window opens: the choice is stored, and what the window's thread makes afterwards (the board that arrives
/// after the first frame) is drawn in the same palette, every letter standing out from its cell, and the
/// settings' toggle, run on that thread, knows which theme is shown.
/// </summary>
public sealed class DesktopThemeInWindowTests(PrivateDisplay display, ITestOutputHelper log) : IClassFixture<PrivateDisplay>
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

    [DisplayFact]
    public void The_settings_toggle_turns_a_start_in_the_dark_theme_light()
    {
        using var walk = new PathWalk(display, log, "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1,\"Language\":0,\"DarkTheme\":1},\"floats\":{},\"strings\":{}}");
        walk.Step("the home screen shows first", () => walk.Sees(Home));
        walk.Take(HomePlay);
        walk.Take(new Edge(Main, "Btn_Setting", Settings(Main)));
        walk.Step("the dark theme's toggle turns the game light, and says so in the preferences", () =>
        {
            walk.Click("Btn_Dark");
            string prefs = walk.Game.PathIn("preferences.json");
            var waited = Stopwatch.StartNew();
            while (!StoredLight(prefs) && waited.Elapsed < TimeSpan.FromSeconds(20))
                Thread.Sleep(50);
            walk.Check("DarkTheme stored as 0", StoredLight(prefs), File.ReadAllText(prefs));
        });
        walk.Finish();
    }

    private static bool StoredLight(string path)
    {
        try
        {
            using var prefs = JsonDocument.Parse(File.ReadAllText(path));
            return prefs.RootElement.GetProperty("ints").GetProperty("DarkTheme").GetInt32() == 0;
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException)
        {
            return false;
        }
    }
}
