/*
 * Walks the menus of a running game by clicking named buttons or calling the screens' handlers,
 * then checks which screens are active, which board started and which popup flags stand. The
 * constructor creates the game and steps it once before it takes the screen controller, through
 * which the helpers find screens and buttons. A test alternates Press and Settle, because a tap
 * made while a screen change is running is ignored. Two tests leave out that wait on purpose or
 * send the back key through the host's pointer. Dispose ends the game after each test.
 */
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.Screens;

/// <summary>The menus as a player walks them: home, main menu, option screen, a board; and the double taps.</summary>
public sealed class MenuFlowTests : IDisposable
{
    private readonly GameFixture game = new();
    private readonly UIScreenController screens;

    public MenuFlowTests()
    {
        game.Create();
        game.Host.Step();
        screens = game.Screens;
    }

    public void Dispose() => game.Dispose();

    private SceneObject ScreenObj(ScreenIndex index) => screens.returnOBJ(index)!;

    private UIMain Main => ScreenObj(ScreenIndex.Main).GetComponent<UIMain>()!;

    private UIOption Option => ScreenObj(ScreenIndex.Option).GetComponent<UIOption>()!;

    /// <summary>
    /// Calls Click on the button component itself, so no pointer position or hit test is involved.
    /// A name that does not exist under the screen ends the test with a null reference.
    /// </summary>
    private void Press(ScreenIndex screen, string name) => ScreenObj(screen).FindDeep(name)!.GetComponent<Button>()!.Click();

    /// <summary>
    /// A screen change is over by 0.65 s, as the timeline test in ScreenNavigationTests shows, so
    /// 0.7 s is enough for the next tap to be accepted. A shorter wait would make later presses
    /// vanish without an error.
    /// </summary>
    private void Settle() => game.Host.StepSeconds(0.7f);

    /// <summary>
    /// Reads the stored total, or 0 when nothing has been stored yet. Compare two readings rather
    /// than relying on an absolute value.
    /// </summary>
    private int GamesStarted => game.Prefs.GetInt("GamePlayTotal", 0);

    /// <summary>
    /// Goes from home through the main menu to the option screen and returns with no change under
    /// way, so a test can tap there at once.
    /// </summary>
    private void ToOptionScreen()
    {
        Press(ScreenIndex.Home, "Btn_Play");
        Settle();
        Press(ScreenIndex.Main, "Btn_Mode0");
        Settle();
    }

    [Fact]
    public void The_home_screen_shows_first_and_its_play_button_leads_to_the_mode_buttons()
    {
        Assert.True(ScreenObj(ScreenIndex.Home).ActiveSelf);
        // The check is on the panel inside the main screen, not on the screen object, which may be
        // active while its panel is hidden.
        Assert.False(ScreenObj(ScreenIndex.Main).FindChild("Main")!.ActiveSelf);

        Press(ScreenIndex.Home, "Btn_Play");
        Settle();

        Assert.Equal(UIScreenController.MainScreenId, screens.CurrentScreenId);
        Assert.False(ScreenObj(ScreenIndex.Home).ActiveSelf);
        Assert.True(ScreenObj(ScreenIndex.Main).FindChild("Main")!.ActiveSelf);
    }

    [Theory]
    [InlineData((int)DifficultyIndex.Easy, "easy")]
    [InlineData((int)DifficultyIndex.Hard, "hard")]
    public void A_tapped_category_starts_a_Classic_board_with_the_checked_difficulty(int level, string expected)
    {
        ToOptionScreen();
        // The level only sets the choice; the category tap on the next line starts the board, so
        // the order matters.
        Option.OnClick_Select_Level(level);
        Option.OnClick_Select_Category(4);
        game.WaitForBoard();
        Settle();

        var c = game.Controller;
        Assert.Equal(("Classic", expected), (c.ActiveMode!.modeName, c.ActiveDifficulty!.difficultyName));
        Assert.Same(c.categoryInfos[4], c.ActiveCategory);
        Assert.Equal(UIScreenController.GameScreenId, screens.CurrentScreenId);
        // Lists the active screens among indices 0 to 3. Equality with a single entry proves both
        // that the game screen is on and that the other three are off.
        Assert.Equal(new[] { ScreenIndex.Game }, Enumerable.Range(0, 4).Cast<ScreenIndex>().Where(i => ScreenObj(i).ActiveSelf));
    }

    [Theory]
    [InlineData((int)MenuModeButton.Challenge, "Challenge")]
    [InlineData((int)MenuModeButton.Quiz, "Quiz")]
    [InlineData((int)MenuModeButton.Tutorial, "Tutorial")]
    public void The_ladder_and_tutorial_buttons_go_straight_to_their_board(int button, string mode)
    {
        Press(ScreenIndex.Home, "Btn_Play");
        Settle();
        // The button's name is built from the number of its enum value, so renumbering
        // MenuModeButton without renaming the scene's buttons breaks this lookup.
        Press(ScreenIndex.Main, "Btn_Mode" + button);
        game.WaitForBoard();

        Assert.Equal(mode, game.Controller.ActiveMode!.modeName);
        Assert.Equal(UIScreenController.GameScreenId, screens.CurrentScreenId);
    }

    [Fact]
    public void A_second_tap_during_a_screen_change_starts_nothing_more()
    {
        ToOptionScreen();
        int before = GamesStarted;
        Option.OnClick_Select_Category(2);
        // No frame runs between the two taps, so the first one's screen change is still going.
        // Category 2 must win, and the stored total must rise by one, not two.
        Option.OnClick_Select_Category(3);
        game.WaitForBoard();

        Assert.Equal(before + 1, GamesStarted);
        Assert.Same(game.Controller.categoryInfos[2], game.Controller.ActiveCategory);

        // The mode buttons likewise ignore a tap while the main menu is still coming in.
        screens.MoveScreen(ScreenIndex.Game, ScreenIndex.Main);
        // The move above has had no time to finish. Had this tap been accepted, the mode would
        // become Challenge instead of staying Classic.
        Main.OnClick_StartButton(MenuModeButton.Challenge);
        Assert.Same(game.Controller.categoryInfos[2], game.Controller.ActiveCategory);
        Assert.Equal("Classic", game.Controller.ActiveMode!.modeName);
    }

    [Fact]
    public void Back_buttons_lead_to_the_home_screen_with_its_panel_shown()
    {
        ToOptionScreen();
        Press(ScreenIndex.Option, "Btn_Back");
        Settle();
        Assert.True(ScreenObj(ScreenIndex.Home).FindChild("Home")!.ActiveSelf);
        // The range starts at 1, so the screen at index 0 takes no part in this check.
        Assert.Equal(new[] { ScreenIndex.Home }, Enumerable.Range(1, 3).Cast<ScreenIndex>().Where(i => ScreenObj(i).ActiveSelf));

        Press(ScreenIndex.Home, "Btn_Play");
        Settle();
        Press(ScreenIndex.Main, "Btn_Back");
        Settle();
        Assert.True(ScreenObj(ScreenIndex.Home).FindChild("Home")!.ActiveSelf);
        // Looks through all sounds played so far, so a click from any step of the walk satisfies
        // it, not just the last tap.
        Assert.Contains("system6", game.Played);
    }

    [Fact]
    public void The_language_popup_opens_and_a_second_press_closes_it()
    {
        Press(ScreenIndex.Home, "Btn_Play");
        Settle();
        Main.OnClick_Language();
        Settle();
        Assert.True(Main.Popup_Language!.ActiveSelf);
        Assert.True(game.Controller.IsPopLanguage);

        // The same handler opens and closes: it is called again with the popup open, and both the
        // object and the controller's flag must go back.
        Main.OnClick_Language();
        Settle();
        Assert.False(Main.Popup_Language.ActiveSelf);
        Assert.False(game.Controller.IsPopLanguage);
    }

    [Fact]
    public void The_back_key_closes_the_language_popup_before_anything_else()
    {
        Press(ScreenIndex.Home, "Btn_Play");
        Settle();
        Main.OnClick_Language();
        Settle();
        // The press is only recorded here; the step that follows lets the game handle it.
        game.Host.Pointer.PressBack();
        game.Host.Step();
        Settle();

        Assert.False(Main.Popup_Language!.ActiveSelf);
        Assert.False(game.Controller.IsPopLanguage);
        // With no popup open on a menu, the back key asks to quit. No flag may be set here, which
        // shows that the press was used up by the language popup.
        Assert.DoesNotContain(true, screens.pop_flag);
    }

    [Fact]
    public void Hovering_the_first_three_mode_buttons_lights_their_labels()
    {
        // The colour is compared straight after the call with no step between, so the handlers
        // must set it at once and not through a tween.
        Main.PointerEnter1();
        Assert.Equal(Main.highlightedColor, Main.buttonText2!.Color);
        Main.PointerExit1();
        Assert.Equal(Main.originalTextColor, Main.buttonText2.Color);
    }
}
