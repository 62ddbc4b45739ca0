using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Services;
using Quillmere.Support;

namespace Quillmere.Screens;

public sealed partial class UIGameScreen
{
    /// <summary>"New Game" of a result popup; <paramref name="pop_num"/> is the popup holding the button.</summary>
    public void OnNewGameButtonClicked(PopupIndex pop_num)
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        Screens?.PopupClose(pop_num);
        var controller = Controller;
        if (controller is null)
            return;
        switch (controller.ActiveMode?.modeName)
        {
            case ModeNames.Challenge:
                controller.Challenge_New_Game();
                break;
            case ModeNames.Quiz:
                controller.Quiz_New_Game();
                break;
            case ModeNames.Classic:
                controller.GamePlayCounter();
                popup_Slot?.GetComponent<PopSlot>()?.PopOpen();
                break;
            default:
                controller.GamePlayCounter();
                popup_Slot?.GetComponent<PopSlot>()?.PopOpen1();
                break;
        }
    }

    public void OnMainMenuButtonClicked(PopupIndex pop_num)
    {
        Screens?.PopupClose(pop_num);
        Screens?.MoveScreen(ScreenIndex.Game, ScreenIndex.Main);
    }

    /// <summary>The tutorial's skip button: straight to the home screen, the practice board dropped.</summary>
    public void OnClicked_Skip()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        Owner.FindChild("Hand")?.SetActive(false);
        Screens?.MoveScreen(ScreenIndex.Game, ScreenIndex.Home);
        Controller?.EndPuzzle();
    }

    public void OnClick_Pause()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        Screens?.PopupOpen(PopupIndex.Pause);
    }

    /// <summary>
    /// The tutorial's completion popup leads on instead of restarting the tutorial: to the first Classic
    /// board (<paramref name="playClassic"/>) or to the main menu.
    /// </summary>
    public void OnTutorialDoneClicked(bool playClassic)
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        Screens?.PopupClose(PopupIndex.TutorialDone);
        var controller = Controller;
        if (!playClassic || controller is null)
        {
            OnMainMenuButtonClicked(PopupIndex.TutorialDone);
            controller?.EndPuzzle();
            return;
        }
        controller.SetSelectedMode(MenuModeButton.Classic);
        controller.StartGame();
    }

    /// <summary>Tries the level (or board) whose generation failed once more.</summary>
    public void OnRetryBoardClicked()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        boardFailedPanel?.SetActive(false);
        var controller = Controller;
        if (controller is null)
            return;
        // A ladder level waits for its intro again; the intro lifts the pause.
        if (controller.SelectedMode?.modeName is ModeNames.Challenge or ModeNames.Quiz)
            controller.IsPause = true;
        controller.StartCategory(controller.SelectedCategory);
    }

    public void OnBoardFailedMenuClicked()
    {
        boardFailedPanel?.SetActive(false);
        OnMainMenuButtonClicked(0);
    }

    private void ShowBoardFailed(WordSearchController controller)
    {
        // Nothing will lift a ladder's pause now; the player must not face a frozen screen.
        controller.IsPause = false;
        popup_Ready?.SetActive(false);
        if (boardFailedPanel is null)
            return;
        var message = boardFailedPanel.FindDeep("Message")?.GetComponent<Text>();
        if (message is not null)
            message.Value = Localized.Pick(controller.Language, GameScreenTexts.BoardFailed);
        boardFailedPanel.SetActive(true);
        boardFailedPanel.SetAsLastSibling();
    }

    private static readonly PopupIndex[] PuzzlePopups =
        { PopupIndex.ResultClassic, PopupIndex.ResultChallenge, PopupIndex.ResultQuiz, PopupIndex.TutorialDone, PopupIndex.MoreHints };

    // A result left open under the pause popup must not follow the player to the menus.
    public override void OnLeaving()
    {
        if (Screens is not { } screens)
            return;
        foreach (var popup in PuzzlePopups)
            screens.PopupClose(popup);
    }
}
