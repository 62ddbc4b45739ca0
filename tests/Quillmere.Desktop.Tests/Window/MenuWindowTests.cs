/*
 * Plays the game's menus in a real window and checks that they lead to the right board. Most tests
 * start a MenuSession, which launches the game and tells it to dump its menu state to a file, and
 * then alternate input with waits on that file, so each step begins only once the dump shows the
 * previous one has taken effect. What the dump cannot prove, such as a reel that moves, is read
 * from screenshots. The glyph test at the end needs no input: it runs the game for a set number of
 * frames and reads a layout dump afterwards.
 */
namespace Quillmere.Desktop.Tests.Window;

/// <summary>The way from launch to a board through the menus, in the real window, with X mouse and keyboard events.</summary>
public sealed class MenuWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    [DisplayFact]
    public void The_menus_lead_from_launch_to_a_board_of_the_tapped_category_and_checked_difficulty()
    {
        using var s = new MenuSession(display);
        s.Until(m => m.Buttons.Any(b => b.Name == "Btn_Play"), "the home screen");
        s.Click("Btn_Play", m => m.Screen == "main" && m.Settled, "the main menu");
        s.Click("Btn_Mode0", m => m.Screen == "option" && m.Settled, "the option screen");
        s.Click("Btn_Level2", m => m.OptionDifficulty == 2, "hard checked");
        // The name alone would settle for the first Btn_Cate in the list, so the text picks the
        // category to press.
        var menu = s.Click("Btn_Cate", m => m.Board == "BoardActive", "a board", b => b.Text == "CELEBRITY");

        Assert.Equal("game", menu.Screen);
        Assert.Equal(("Classic", "CELEBRITY", "hard"), (menu.Mode, menu.Category, menu.Difficulty));
    }

    [DisplayFact]
    public void Quick_Start_spins_the_category_reel_and_starts_an_easy_board()
    {
        using var s = new MenuSession(display, "--screen", "main");
        s.Click("Btn_Mode1", m => m.Spinning, "the slot picker spinning");
        Thread.Sleep(900);
        // The reel's rectangle is read while it is on show, because both screenshots are measured
        // inside it after the board has replaced the menu.
        var reel = s.Until(m => m.ReelWindow is not null, "the reel window").ReelWindow!;
        var first = display.X.Screenshot(s.Window, s.Game.PathIn("spin1.png"));
        Thread.Sleep(250);
        var second = display.X.Screenshot(s.Window, s.Game.PathIn("spin2.png"));
        var menu = s.Until(m => m.Board == "BoardActive" && m.Settled, "the Quick Start board");

        Assert.Equal(("Quick", "easy", "game"), (menu.Mode, menu.Difficulty, menu.Screen));
        // Two checks are needed: brightness varying within one shot shows that something is drawn
        // there, and a difference between shots taken about 250 ms apart shows that it moves. A
        // still reel would pass only the first.
        Assert.True(first.LumaDeviation((int)reel.X, (int)reel.Y, (int)reel.W, (int)reel.H) > 10, "The reel window shows no labels.");
        Assert.True(PngImage.MeanDifference(first, second, (int)reel.X, (int)reel.Y, (int)reel.W, (int)reel.H) > 2, "The category reel did not move.");
    }

    [DisplayFact]
    public void The_language_popup_switches_every_label_to_Korean_and_Japanese_and_every_label_fits()
    {
        using var s = new MenuSession(display, "--screen", "main");
        // The session starts with Language 0, so English comes last: every flag then has to change
        // the language, and no wait is met by the value already there.
        foreach (var (flag, language, classic) in new[] { ("Btn_KOR", 1, "클래식게임"), ("Btn_JPN", 2, "クラシックモード"), ("Btn_ENG", 0, "Classic Mode") })
        {
            s.Click("Btn_Language", m => m.Buttons.Any(b => b.Name == flag) && m.Settled, "the language popup");
            Thread.Sleep(400);
            // Waiting for the flag button to go as well means the labels checked below are read
            // with the popup closed.
            var menu = s.Click(flag, m => m.Language == language && !m.Buttons.Any(b => b.Name == flag), "language " + language);
            Assert.Contains(menu.Labels, l => l.Text == classic);
            // A label with no box width has nothing to be measured against and is skipped. The
            // others may exceed their box by 2: in a box of 100, 102 passes and 103 fails.
            foreach (var label in menu.Labels.Where(l => l.BoxWidth > 0))
            {
                Assert.True(label.PreferredWidth <= label.BoxWidth + 2, $"'{label.Text}' ({label.Name}) is {label.PreferredWidth} wide in a box of {label.BoxWidth}.");
                Assert.True(label.PreferredHeight <= label.BoxHeight + 2, $"'{label.Text}' ({label.Name}) is {label.PreferredHeight} high in a box of {label.BoxHeight}.");
            }
        }
    }

    [DisplayTheory]
    [InlineData("Btn_Mode2", "Challenge")]
    [InlineData("Btn_Mode3", "Quiz")]
    [InlineData("Btn_Mode4", "Tutorial")]
    public void The_ladder_and_tutorial_buttons_start_their_board(string button, string mode)
    {
        using var s = new MenuSession(display, "--screen", "main");
        var menu = s.Click(button, m => m.Board == "BoardActive" && m.Settled, mode + " board");
        Assert.Equal((mode, "game"), (menu.Mode, menu.Screen));
    }

    [DisplayFact]
    public void The_keyboard_alone_reaches_a_board()
    {
        using var s = new MenuSession(display);
        s.Until(m => m.Buttons.Any(b => b.Name == "Btn_Play"), "the home screen");
        FocusAndPress(s, "Btn_Play", m => m.Screen == "main" && m.Settled);
        FocusAndPress(s, "Btn_Mode0", m => m.Screen == "option" && m.Settled);
        FocusAndPress(s, "Btn_Cate", m => m.Board == "BoardActive");
    }

    /// <summary>
    /// Moves the focus to the button with Tab, presses Return and waits for the result; the mouse
    /// is never used.
    /// </summary>
    private static void FocusAndPress(MenuSession s, string button, Func<MenuFile, bool> after)
    {
        s.Until(m => m.Settled && m.Buttons.Any(b => b.Name == button), "button " + button);
        for (int i = 0; i < 20; i++)
        {
            // The condition accepts any dump, so this reads the current focus without waiting for
            // a change.
            var before = s.Until(_ => true, "the dump").Focused;
            if (before == button)
                break;
            s.Key("Tab");
            // Waiting for the focus to leave its old place keeps Tabs from piling up and
            // overshooting the button.
            s.Until(m => m.Focused != before, "the focus to move from " + before);
        }
        // The loop also ends after 20 Tabs without success, so the focus is checked before Return
        // could press another button.
        Assert.Equal(button, s.Until(_ => true, "the dump").Focused);
        s.Key("Return");
        s.Until(after, "after pressing " + button);
    }
}

/// <summary>Every menu in every language draws every glyph it needs, in a scripted run.</summary>
public sealed class MenuGlyphTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    [DisplayTheory]
    [InlineData("en", "main")]
    [InlineData("ko", "main")]
    [InlineData("ja", "main")]
    [InlineData("ko", "option")]
    [InlineData("ja", "option")]
    [InlineData("ja", "home")]
    public void No_glyph_is_missing(string language, string screen)
    {
        using var game = new GameProcess(display);
        File.WriteAllText(game.PathIn("preferences.json"), "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1},\"floats\":{},\"strings\":{}}");
        string layout = game.PathIn("layout.json");
        int exit = game.Run("--language", language, "--screen", screen, "--frames", "60", "--dump-layout", layout);

        Assert.True(exit == 0, game.Output);
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(layout));
        Assert.Equal(0, json.RootElement.GetProperty("missingGlyphs").GetInt32());
        // Without labels the count of missing glyphs would be zero for nothing, so at least one
        // label must have been laid out.
        Assert.NotEmpty(json.RootElement.GetProperty("labels").EnumerateArray());
    }
}
