using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Tweening;
using Quillmere.Game;
using Quillmere.Services;

namespace Quillmere.Screens;

public partial class UIScreenMain
{
    /// <summary>
    /// A mode button, by its place in <c>modeInfos</c>. The controller numbers modes as the main menu's
    /// buttons, which list Quick Start second, so the index is mapped. Classic only selects; the other
    /// modes start their game and go to the game screen, as their main-menu buttons do.
    /// </summary>
    public void OnModeClicked(ModeIndex index)
    {
        var controller = Controller;
        var screens = UIScreenController.Instance;
        if (controller is null || screens is null || screens.IsMoving || PopSlot.IsBusy)
            return;
        if (MenuButtonOf(index) is not { } button)
        {
            Log.Warning("[UIScreenMain] No mode at index " + (int)index);
            return;
        }
        EffectSound.Instance?.SystemSound(SystemSounds.Start);
        SetButtonsSelected(modeButtons, (int)index);
        if (button == MenuModeButton.Classic)
        {
            SelectClassic(controller);
            ShowSelection(controller);
            return;
        }
        controller.SetSelectedMode(button);
        // Quick Start's picker moves to the game screen by itself once its reel stops.
        if (button != MenuModeButton.QuickStart)
            screens.MoveScreen(screens.IndexOf(this), ScreenIndex.Game);
    }

    /// <summary>A difficulty button, by its place in <c>difficultyInfos</c>.</summary>
    public void OnDifficultyClicked(DifficultyIndex difficulty)
    {
        int index = (int)difficulty;
        var controller = Controller;
        if (controller is null || index < 0 || index >= controller.difficultyInfos.Count || controller.difficultyInfos[index].difficultyName == DifficultyNames.TutorialName)
            return;
        EffectSound.Instance?.SystemSound(SystemSounds.Difficulty);
        controller.SetSelectedDifficulty(difficulty);
        ShowSelection(controller);
    }

    /// <summary>Starts a Classic puzzle of that category with the selected difficulty, and slides to the game.</summary>
    public void OnCategoryListItemClicked(int index)
    {
        var controller = Controller;
        var screens = UIScreenController.Instance;
        if (controller is null || screens is null || screens.isAnimating || screens.IsMoving || PopSlot.IsBusy)
            return;
        EffectSound.Instance?.SystemSound(SystemSounds.Start);
        if (controller.SelectedMode?.modeName != ModeNames.Classic || controller.SelectedDifficulty?.difficultyName == DifficultyNames.TutorialName)
            SelectClassic(controller);
        controller.SelectedCategorys(index);
        controller.StartGame();
        SlideToGame(screens);
    }

    // Classic keeps the difficulty chosen here, but never the tutorial's board, which a continued tutorial leaves selected.
    private static void SelectClassic(WordSearchController controller)
    {
        var difficulty = controller.SelectedDifficulty;
        controller.SetSelectedMode(MenuModeButton.Classic);
        if (difficulty is not null && difficulty.difficultyName != DifficultyNames.TutorialName)
            controller.SelectedDifficulty = difficulty;
    }

    public void OnContinueButtonClicked()
    {
        var screens = UIScreenController.Instance;
        if (screens is null || screens.isAnimating || screens.IsMoving)
            return;
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        SlideToGame(screens);
        // A timed puzzle comes back paused: its clock runs again only when the player resumes it.
        if (Controller is { IsTimedMode: true, HasPuzzleToContinue: true })
            screens.PopupOpen(PopupIndex.Pause);
    }

    /// <summary>Back to the home screen.</summary>
    public void OnBackClicked()
    {
        var screens = UIScreenController.Instance;
        if (screens is null || screens.IsMoving || screens.isAnimating)
            return;
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        screens.MoveScreen(screens.IndexOf(this), ScreenIndex.Home);
    }

    // A slide moves screens without switching them on, so the game screen, faded out by its last zoom, is
    // switched on and made whole first.
    private static void SlideToGame(UIScreenController screens)
    {
        var game = screens.returnOBJ(ScreenIndex.Game);
        if (game is null)
            return;
        game.KillTweens();
        game.SetActive(true);
        game.Rect.LocalScale = System.Numerics.Vector3.One;
        if (game.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = 1;
        screens.Show(UIScreenController.GameScreenId, false, true, false, null, "");
    }

    /// <summary>The main-menu button of the mode at <paramref name="index"/> of <c>modeInfos</c>, or null.</summary>
    public static MenuModeButton? MenuButtonOf(ModeIndex index) => index switch
    {
        ModeIndex.Classic => MenuModeButton.Classic,
        ModeIndex.Challenge => MenuModeButton.Challenge,
        ModeIndex.Quiz => MenuModeButton.Quiz,
        ModeIndex.Tutorial => MenuModeButton.Tutorial,
        ModeIndex.Quick => MenuModeButton.QuickStart,
        _ => null,
    };
}
