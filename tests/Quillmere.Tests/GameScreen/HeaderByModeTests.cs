/*
 * Starts modes through GameScreenScript and checks which of the word list's four header panels is
 * active, together with the pause button, the tutorial's hand and the header tint. ShownPanels
 * names the active panels, so comparing it with a one-element array proves that the expected panel
 * shows and the other three are hidden. The header is reached by three routes: a fresh start,
 * leaving the tutorial as a player would, and calling UIModeChanger directly after swapping
 * SelectedMode.
 */
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Screens;

namespace Quillmere.Tests.GameScreen;

/// <summary>The header above the word list shows the panel of the mode being played, and nothing the tutorial left.</summary>
public sealed class HeaderByModeTests
{
    [Theory]
    [InlineData(MenuModeButton.Classic, "UI_Classic", true)]
    [InlineData(MenuModeButton.QuickStart, "UI_Classic", true)]
    [InlineData(MenuModeButton.Challenge, "UI_Challenge", true)]
    [InlineData(MenuModeButton.Quiz, "UI_Quiz", true)]
    [InlineData(MenuModeButton.Tutorial, "UI_Tutorial", false)]
    public void Each_mode_shows_its_own_header_panel_alone(MenuModeButton mode, string panel, bool pauseButton)
    {
        using var s = new GameScreenScript();
        s.Start(mode);
        // Waits for both an active board and the Quick mode, so a board belonging to another mode
        // cannot satisfy it.
        if (mode == MenuModeButton.QuickStart)
            Assert.True(s.Until(() => s.C.ActiveBoardState == BoardState.BoardActive && s.C.ActiveMode?.modeName == ModeNames.Quick, 600));
        s.Step();

        Assert.Equal(new[] { panel }, ShownPanels(s));
        Assert.Equal(pauseButton, PauseButton(s).ActiveSelf);
        Assert.Equal(mode == MenuModeButton.Tutorial, s.List.UI_Hand!.ActiveSelf);
        // Challenge, Quiz and Tutorial have a colour of their own; Classic and QuickStart take
        // theirs from the difficulty, and anything other than Easy or Hard counts as normal.
        var tint = mode switch
        {
            MenuModeButton.Challenge => GameScreenTheme.ChallengeColor,
            MenuModeButton.Quiz => GameScreenTheme.QuizColor,
            MenuModeButton.Tutorial => GameScreenTheme.TutorialColor,
            _ => DifficultyNames.Of(s.C.ActiveDifficulty!.difficultyName) switch
            {
                DifficultyIndex.Easy => GameScreenTheme.EasyColor,
                DifficultyIndex.Hard => GameScreenTheme.HardColor,
                _ => GameScreenTheme.NormalColor,
            },
        };
        Assert.Equal(tint, s.List.UI_BG!.GetComponent<Image>()!.Color);
        // A quiz question may come from any topic, so its header names the mode, not a category.
        if (mode == MenuModeButton.Quiz)
            Assert.Equal("QUIZ", s.Text(Panel(s, panel), "Category"));
        else if (mode != MenuModeButton.Tutorial)
            Assert.Equal(s.C.ActiveCategory!.categoryName_ENG, s.Text(Panel(s, panel), "Category"));
    }

    /// <summary>
    /// The first argument is both the description and the key of the switch below. A row whose text
    /// matches no case label takes the pause popup route.
    /// </summary>
    [Theory]
    [InlineData("finish it and take the Classic button", MenuModeButton.Classic, "UI_Classic")]
    [InlineData("skip it", MenuModeButton.Challenge, "UI_Challenge")]
    [InlineData("leave it from the pause popup", MenuModeButton.Quiz, "UI_Quiz")]
    public void After_the_tutorial_the_next_mode_has_its_header_and_pause_button_and_no_hand(string way, MenuModeButton next, string panel)
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Tutorial);
        s.Seconds(0.5f);
        // Confirms the tutorial's hand is showing and the pause button is hidden, so the later
        // checks prove a real change.
        Assert.True(s.List.UI_Hand!.ActiveSelf);
        Assert.False(PauseButton(s).ActiveSelf);
        // What shows under the loading overlay while the next board is made (the screen has seen the change first).
        (string[] Panels, bool Hand)? whileLoading = null;
        // Subscribed once the tutorial's board is up, so the Generating state it sees belongs to a
        // later board. The tuple stays null if that state is never announced, which the NotNull
        // check below reports.
        s.C.OnBoardStateChanged += () =>
        {
            if (s.C.ActiveBoardState == BoardState.Generating)
                whileLoading = (ShownPanels(s), s.List.UI_Hand.ActiveSelf);
        };

        switch (way)
        {
            case "finish it and take the Classic button":
                s.FindAll();
                // The result popup comes only after the screen's own delay, so the wait is that
                // delay plus half a second.
                s.Seconds(s.Screen.resultDelaySeconds + 0.5f);
                // This button starts Classic by itself, so "next" is not passed to SetSelectedMode
                // on this route.
                s.Click(s.Popup(PopupIndex.TutorialDone).FindDeep("Btn_Classic")!);
                break;
            case "skip it":
                // Skipping returns to the home screen, so the test has to move back to the game
                // screen before it selects the next mode.
                s.Click(s.List.UI_Tutorial!.FindDeep("Btn_Skip")!);
                Assert.True(s.Until(() => s.Screens.CurrentScreenId == UIScreenController.HomeScreenId, 10));
                s.Seconds(1);
                s.Game.Screens.MoveScreen(ScreenIndex.Home, ScreenIndex.Game);
                s.C.SetSelectedMode(next);
                break;
            default:
                // The tutorial hides the pause button, so the pause popup is reached with the back
                // key instead.
                s.Game.Host.Pointer.PressBack();
                s.Step();
                Assert.True(s.IsOpen(PopupIndex.Pause));
                s.Seconds(0.5f);
                s.Click(s.Popup(PopupIndex.Pause).FindDeep("Btn_Confirm")!);
                Assert.True(s.Until(() => s.Screens.CurrentScreenId == UIScreenController.HomeScreenId, 10));
                s.Seconds(1);
                s.Game.Screens.MoveScreen(ScreenIndex.Home, ScreenIndex.Game);
                s.C.SetSelectedMode(next);
                break;
        }

        s.Game.WaitForBoard();
        Assert.NotNull(whileLoading);
        // The old header and the hand must already be gone while the board is being generated, not
        // merely replaced when it is ready.
        Assert.Empty(whileLoading.Value.Panels);
        Assert.False(whileLoading.Value.Hand);
        s.Seconds(0.5f);
        Assert.Equal(new[] { panel }, ShownPanels(s));
        Assert.False(s.List.UI_Hand.ActiveSelf);
        Assert.True(PauseButton(s).ActiveSelf);
    }

    [Theory]
    [InlineData(MenuModeButton.Tutorial, ModeIndex.Classic, "UI_Classic")]
    [InlineData(MenuModeButton.Tutorial, ModeIndex.Challenge, "UI_Challenge")]
    [InlineData(MenuModeButton.Tutorial, ModeIndex.Quiz, "UI_Quiz")]
    [InlineData(MenuModeButton.Classic, ModeIndex.Challenge, "UI_Challenge")]
    [InlineData(MenuModeButton.Challenge, ModeIndex.Quiz, "UI_Quiz")]
    [InlineData(MenuModeButton.Quiz, ModeIndex.Classic, "UI_Classic")]
    [InlineData(MenuModeButton.Quiz, ModeIndex.Tutorial, "UI_Tutorial")]
    public void The_header_drawn_for_another_mode_replaces_whatever_the_last_one_showed(MenuModeButton from, ModeIndex to, string panel)
    {
        using var s = new GameScreenScript();
        s.Start(from);
        Assert.Single(ShownPanels(s));

        // No new board is made here: the mode is swapped in place and UIModeChanger redraws the
        // header, so the checks judge that method alone. The cast relies on modeInfos being in the
        // order of ModeIndex.
        s.C.SelectedMode = s.C.modeInfos[(int)to];
        s.List.UIModeChanger();

        Assert.Equal(new[] { panel }, ShownPanels(s));
        // The hand comes with the tutorial's first word, not with its header.
        Assert.False(s.List.UI_Hand!.ActiveSelf);
        // Only the tutorial hides the pause button, so a change from it must bring the button back
        // and a change to it must take it away.
        Assert.Equal(to != ModeIndex.Tutorial, PauseButton(s).ActiveSelf);
    }

    /// <summary>
    /// Any name other than the first three yields the tutorial panel, so a mistyped name would read
    /// its texts rather than fail here.
    /// </summary>
    private static SceneObject Panel(GameScreenScript s, string name) => name switch
    {
        "UI_Classic" => s.List.UI_Classic!,
        "UI_Challenge" => s.List.UI_Challenge!,
        "UI_Quiz" => s.List.UI_Quiz!,
        _ => s.List.UI_Tutorial!,
    };

    private static SceneObject PauseButton(GameScreenScript s) => s.Screens.returnOBJ(ScreenIndex.Game)!.FindChild("Btn_Pause")!;

    /// <summary>
    /// The order is fixed by this array, not by the scene, and no active panel gives an empty
    /// array.
    /// </summary>
    private static string[] ShownPanels(GameScreenScript s) =>
        new[] { ("UI_Classic", s.List.UI_Classic), ("UI_Challenge", s.List.UI_Challenge), ("UI_Quiz", s.List.UI_Quiz), ("UI_Tutorial", s.List.UI_Tutorial) }
            .Where(p => p.Item2!.ActiveSelf)
            .Select(p => p.Item1)
            .ToArray();
}
