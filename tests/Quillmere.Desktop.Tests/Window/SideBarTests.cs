using Quillmere.Desktop.Rendering;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// A window wider than 9:16 shows the game in a centred column with plain bars beside it: nothing of the
/// game (a screen parked or sliding off view, the top bar's other look, a zooming screen, a popup's dimming)
/// may show in the bars.
/// </summary>
public sealed class SideBarTests(PrivateDisplay shared) : IClassFixture<PrivateDisplay>
{
    private const string NotFirstStart = MenuSession.NotFirstStart;

    [DisplayTheory]
    [InlineData("1280x720", "home")]
    [InlineData("1280x720", "main")]
    [InlineData("1280x720", "board")]
    [InlineData("1280x720", "menu")]
    [InlineData("300x420", "home")]  // held to 300x480
    [InlineData("300x420", "main")]
    [InlineData("300x420", "board")]
    [InlineData("300x420", "menu")]
    public void The_bars_beside_the_first_screen_are_plain(string size, string screen)
    {
        using var game = new GameProcess(shared);
        File.WriteAllText(game.PathIn("preferences.json"), NotFirstStart);
        string shot = game.PathIn("shot.png");
        string[] opening = screen switch
        {
            "board" => ["--category", "ANIMAL"],
            "menu" => ["--screen", "menu", "--category", "ANIMAL"],
            _ => ["--screen", screen],
        };

        int exit = game.Run([.. opening, "--size", size, "--language", "en", "--screenshot", shot]);

        Assert.True(exit == 0, $"exit code {exit}\n{game.Output}");
        AssertPlainBars(PngImage.Read(shot), $"{screen} at {size}");
    }

    /// <summary>
    /// From the home screen to a board and back to the continue menu by mouse and keyboard, looking at the
    /// bars while each screen zooms or slides in and each popup fades in, and once it stands.
    /// </summary>
    [DisplayTheory]
    [InlineData("1200x700")]
    [InlineData("300x420")]  // held to 300x480
    public void The_bars_stay_plain_through_every_change_of_screen_and_popup(string size)
    {
        using var s = new MenuSession(new GameProcess(shared), NotFirstStart, "--size", size, "--language", "en");
        int shots = 0;
        // Half-way through a change the column may be blank for a moment; the bars are plain all the same.
        void Look(string what) => AssertPlainBars(Shot(s.Game.X, s.Window, s.Game.PathIn($"shot{shots++}.png")), what, drawn: !what.StartsWith("on the way", StringComparison.Ordinal));

        s.Until(m => m.Settled && m.Buttons.Any(b => b.Name == "Btn_Play"), "the home screen");
        Look("the home screen");
        Press(s, "Btn_Play", m => m.Screen == "main" && m.Settled, "the main menu", Look);
        Press(s, "Btn_Setting", m => m.Popups.Contains(1) && m.Settled, "the settings popup", Look);
        s.Key("Escape");
        Watch(s, m => !m.Popups.Contains(1), "the settings popup closed", Look);
        Press(s, "Btn_Mode0", m => m.Screen == "option" && m.Settled, "the option screen", Look);
        Press(s, "Btn_Cate", m => m.Board == "BoardActive" && m.Screen == "game" && m.Settled, "a board", Look, b => b.Text == "ANIMAL");
        s.Key("Escape");
        Watch(s, m => m.Popups.Contains(2), "the pause popup", Look);
        Press(s, "Btn_Main", m => m.Screen == "main" && m.Settled && m.Popups.Count == 0, "the main menu again", Look);
        Press(s, "Btn_Back", m => m.Screen == "home" && m.Settled, "the home screen again", Look);
        Press(s, "Btn_Play", m => m.Screen == "menu" && m.Settled && m.Buttons.Any(b => b.Name == "ContinueCard"), "the continue menu", Look);
    }

    /// <summary>
    /// Continuing a puzzle slides the continue menu off to the left, where a wide window's bar is: a click there,
    /// on the hidden FOOD button, must start nothing.
    /// </summary>
    [DisplayFact]
    public void A_click_in_a_bar_presses_nothing_that_lies_hidden_there()
    {
        using var s = new MenuSession(new GameProcess(shared), NotFirstStart, "--size", "1200x700", "--screen", "menu", "--category", "ANIMAL", "--language", "en");
        var menu = s.Until(m => m.Screen == "menu" && m.Settled && m.Buttons.Any(b => b.Text == "FOOD"), "the continue menu");
        var food = menu.Buttons.First(b => b.Text == "FOOD").Center;
        var canvas = new Viewport();
        canvas.Update(1200, 700);
        var ghost = (X: food.X - (int)canvas.Width, food.Y);
        Assert.True(ghost.X > 0 && ghost.X < canvas.X, "The slid-away FOOD button would not lie in the left bar.");

        // The slid-away menu's buttons lie in the bar, where no player can press them: the menu file lists none of them.
        var slid = s.Click("ContinueCard", m => m.Screen == "game" && m.Settled && m.Buttons.Any(b => b.Name == "Btn_Pause"), "the continue menu slid away");
        Assert.DoesNotContain(slid.Buttons, b => b.Name is "ContinueCard" or "CategoryListItem" or "OptionButton");
        s.Game.X.Click(s.Window, ghost, zeroLength: false);
        // Keys are read in order with clicks: once the pause popup is up, the click was taken too.
        s.Key("Escape");
        menu = s.Until(m => m.Popups.Contains(2), "the pause popup");

        Assert.Equal(("game", "ANIMAL", "BoardActive"), (menu.Screen, menu.Category, menu.Board));
    }

    /// <summary>The window columns left and right of the game's 9:16 column are all the bar colour (and, when <paramref name="drawn"/>, the column shows something).</summary>
    public static void AssertPlainBars(PngImage image, string what, bool drawn = true)
    {
        var canvas = new Viewport();
        canvas.Update(image.Width, image.Height);
        int left = (int)canvas.X, right = (int)(canvas.X + canvas.Width);
        Assert.True(left > 0 && right < image.Width, $"{what}: the {image.Width}x{image.Height} window has no side bars.");
        var bar = RaylibRenderer.BarColor;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < image.Width; x = x == left - 1 ? right : x + 1)
            {
                var (r, g, b, _) = image[x, y];
                Assert.True((r, g, b) == (bar.R, bar.G, bar.B),
                    $"{what}: the side bar at ({x},{y}) is ({r},{g},{b}), not the plain bar colour; the game's column is {left}..{right}.");
            }
        }
        if (drawn)
            Assert.True(image.LumaDeviation(left, 0, right - left, image.Height) > 5, $"{what}: the game's column shows nothing.");
    }

    /// <summary>The window as it is on the screen, always written with 8-bit channels (a frame of few colours would get a palette).</summary>
    public static PngImage Shot(XTool x, string window, string path)
    {
        x.Run("import", "-window", window, "PNG24:" + path);
        return PngImage.Read(path);
    }

    /// <summary>Clicks a button once the menus stand, and looks at every frame it can catch until <paramref name="after"/> holds, then once more.</summary>
    private static void Press(MenuSession s, string button, Func<MenuFile, bool> after, string what, Action<string> look, Func<MenuFile.Item, bool>? which = null)
    {
        var menu = s.Until(m => m.Settled && m.Buttons.Any(b => b.Name == button && (which?.Invoke(b) ?? true)), "button " + button);
        var (x, y) = menu.Buttons.First(b => b.Name == button && (which?.Invoke(b) ?? true)).Center;
        s.Game.X.Run("xdotool", "mousemove", "--window", s.Window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(120);
        s.Game.X.Run("xdotool", "mousedown", "1");
        Thread.Sleep(150);
        s.Game.X.Run("xdotool", "mouseup", "1");
        Watch(s, after, what, look);
    }

    private static void Watch(MenuSession s, Func<MenuFile, bool> after, string what, Action<string> look)
    {
        for (int i = 0; i < 8 && !(MenuFile.TryRead(s.MenuPath) is { } now && after(now)); i++)
            look("on the way to " + what);
        s.Until(after, what);
        look(what);
    }
}
