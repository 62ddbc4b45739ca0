/*
 * Calls the click handlers of UIScreenMain directly and reads the outcome from the game
 * controller, the screen controller and the menu's own labels. The constructor creates the game,
 * steps it once and then looks the menu up, and xUnit repeats that for every test, so no board
 * carries over. StartBoard gives the tests that need it a puzzle in progress. Time moves only when
 * a test steps the host or waits for the board, so fades and screen moves are read after explicit
 * steps.
 */
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.Screens;

/// <summary>The generic menu built from the tables: its buttons, its continue card and where its taps lead.</summary>
public sealed class GenericMenuTests : IDisposable
{
    private readonly GameFixture game = new();
    private readonly UIScreenMain menu;

    public GenericMenuTests()
    {
        game.Create();
        game.Host.Step();
        menu = (UIScreenMain)game.Screens.GetScreenInfo(UIScreenMain.ScreenId)!;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Leaves a board ready on the game screen, with time stepped on for the screen to settle.
    /// </summary>
    private void StartBoard(MenuModeButton mode)
    {
        game.Controller.SetSelectedMode(mode);
        // Selecting Classic doesn't start a board, so it needs StartGame; the other mode used
        // here, Challenge, starts on selection.
        if (mode == MenuModeButton.Classic)
            game.Controller.StartGame();
        game.ShowGameScreen();
        game.WaitForBoard();
        game.Host.StepSeconds(0.7f);
    }

    [Fact]
    public void One_button_per_mode_and_playable_difficulty_and_one_entry_per_category_are_made()
    {
        var c = game.Controller;
        // The order matters as much as the names, since ModeIndex is used as a position in this
        // list.
        Assert.Equal(["Classic", "Challenge", "Quiz", "Tutorial", "Quick Start"], menu.modeButtons.Select(b => b.uiText!.Value));
        // The tutorial's board takes no button: a category played on it would be no Classic board.
        Assert.Equal(["EASY", "NORMAL", "HARD"], menu.difficultyButtons.Select(b => b.uiText!.Value));
        // The entries follow the order of categoryInfos, so an entry's position is also its
        // category's index.
        Assert.Equal(c.categoryInfos.Select(x => x.categoryName_ENG), menu.categoryListItems.Select(i => i.categoryNameText!.Value));
        // No button has index -1, so this clears the selection.
        menu.SetButtonsSelected(menu.modeButtons, -1);
        Assert.DoesNotContain(menu.modeButtons, b => b.IsSelected);
    }

    [Theory]
    [InlineData(ModeIndex.Challenge, "Challenge")]
    [InlineData(ModeIndex.Quiz, "Quiz")]
    [InlineData(ModeIndex.Tutorial, "Tutorial")]
    public void A_mode_button_starts_the_mode_it_names(ModeIndex index, string mode)
    {
        menu.OnModeClicked(index);
        game.WaitForBoard();
        Assert.Equal(mode, game.Controller.ActiveMode!.modeName);
        Assert.True(menu.modeButtons[(int)index].IsSelected);
    }

    [Fact]
    public void The_Quick_Start_button_opens_the_slot_picker_and_Classic_only_selects()
    {
        // Checked straight after the click: the mode is selected, yet no board has begun.
        menu.OnModeClicked(ModeIndex.Classic);
        Assert.Equal("Classic", game.Controller.SelectedMode!.modeName);
        Assert.Equal(BoardState.None, game.Controller.ActiveBoardState);

        // The button reads "Quick Start", but the mode behind it is named "Quick".
        menu.OnModeClicked(ModeIndex.Quick);
        Assert.True(game.Controller.PopSlotObj!.IsSpinning);
        Assert.Equal("Quick", game.Controller.SelectedMode!.modeName);
    }

    [Fact]
    public void A_category_entry_starts_that_category_with_the_chosen_difficulty_and_slides_to_the_game()
    {
        // A Challenge board runs first, so the category entry has to replace a mode already in
        // play and not just start from nothing.
        game.Controller.SetSelectedMode(MenuModeButton.Challenge);
        game.WaitForBoard();
        menu.OnDifficultyClicked(DifficultyIndex.Hard);
        // The index into categoryInfos, so at least seven categories must exist.
        menu.OnCategoryListItemClicked(6);
        game.WaitForBoard();

        var c = game.Controller;
        Assert.Equal(("Classic", "hard"), (c.ActiveMode!.modeName, c.ActiveDifficulty!.difficultyName));
        Assert.Same(c.categoryInfos[6], c.ActiveCategory);
        Assert.Equal(UIScreenController.GameScreenId, game.Screens.CurrentScreenId);
    }

    [Fact]
    public void The_continue_card_shows_only_with_a_puzzle_in_progress()
    {
        // OnShowing is called by hand to refresh the card; no board has been started yet, so the
        // card must be hidden.
        menu.OnShowing("");
        Assert.False(menu.continueContent!.ActiveSelf);

        StartBoard(MenuModeButton.Challenge);
        // Set by hand so the label is predictable: 65 seconds is one minute and five seconds,
        // shown as 1:05.
        game.Controller.TimeLeft = 65;
        game.Screens.MoveScreen(ScreenIndex.Game, game.Screens.IndexOf(menu));
        menu.OnShowing("");
        Assert.True(menu.continueContent.ActiveSelf);
        Assert.True(menu.continueTimeLeftText!.Owner.ActiveSelf);
        Assert.Equal("Time Left: 1:05", menu.continueTimeLeftText.Value);
        Assert.StartsWith("Words Found: 0/", menu.continueWordsFoundText!.Value);
        // The card is active at once but starts fully transparent; the steps below let it fade in.
        Assert.Equal(0f, menu.continueItemCanvasGroup!.Alpha);
        game.Host.StepSeconds(0.3f);
        game.Host.StepLate(500);
        game.Host.Step();
        // Compared to two decimal places, so a fade that ends a hair short of 1 still passes.
        Assert.Equal(1f, menu.continueItemCanvasGroup.Alpha, 2);
    }

    /// <summary>
    /// 9 and 10 sit on either side of the zero padding of the seconds; 600 shows that the minutes
    /// can take two digits.
    /// </summary>
    [Theory]
    [InlineData(65, "Time Left: 1:05")]
    [InlineData(9, "Time Left: 0:09")]
    [InlineData(10, "Time Left: 0:10")]
    [InlineData(600, "Time Left: 10:00")]
    public void Time_left_reads_minutes_and_two_digit_seconds(int seconds, string expected) =>
        Assert.Equal(expected, UIScreenMain.TimeLeftText(seconds));

    [Fact]
    public void The_home_play_button_offers_the_menu_while_a_puzzle_is_in_progress()
    {
        StartBoard(MenuModeButton.Classic);
        // Leaves the game screen without finishing the board, which is what makes the play button
        // lead to the menu.
        game.Screens.MoveScreen(ScreenIndex.Game, ScreenIndex.Home);
        game.Host.StepSeconds(0.7f);
        game.Screens.returnOBJ(ScreenIndex.Home)!.GetComponent<UIHome>()!.playBtn();
        game.Host.StepSeconds(0.7f);
        Assert.Equal(UIScreenMain.ScreenId, game.Screens.CurrentScreenId);

        menu.OnContinueButtonClicked();
        // Read with no step in between: the current screen changes with the call itself.
        Assert.Equal(UIScreenController.GameScreenId, game.Screens.CurrentScreenId);
        Assert.True(game.Screens.returnOBJ(ScreenIndex.Game)!.ActiveSelf);
    }

    [Fact]
    public void A_show_delay_of_zero_starts_at_once_and_any_other_waits()
    {
        game.Screens.MoveScreen(ScreenIndex.Main, game.Screens.IndexOf(menu));
        var now = menu.categoryListItems[0];
        var later = menu.categoryListItems[1];
        // Both animations start together and get the same steps, so only the delay can explain why
        // one is fully shown and the other still at 0.
        now.StartShowAnimation(0);
        later.StartShowAnimation(0.5f);
        game.Host.Step();
        game.Host.StepLate(400);
        Assert.Equal(1f, now.itemCanvasGroup!.Alpha, 2);
        Assert.Equal(0f, later.itemCanvasGroup!.Alpha);
    }
}
