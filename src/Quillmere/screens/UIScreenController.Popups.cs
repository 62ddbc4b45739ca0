using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Tweening;
using Quillmere.Game;
using Quillmere.Services;
using Quillmere.Support;

namespace Quillmere.Screens;

public partial class UIScreenController
{
    private const float PopupOpenFade = 0.3f;
    private const float PopupCloseFade = 0.2f;

    /// <summary>Popups the back key leaves alone: the results, the tutorial's end and the slot picker.</summary>
    private const PopupIndex FirstKeptPopup = PopupIndex.ResultClassic;
    private const PopupIndex LastKeptPopup = PopupIndex.SlotPicker;

    /// <summary>Whether popup <paramref name="index"/> is open (or still fading out).</summary>
    public bool IsPopupOpen(PopupIndex index) => index >= 0 && (int)index < pop_flag.Count && pop_flag[(int)index];

    public void PopupOpen(PopupIndex index)
    {
        if (!IsPopup(index) || pop_flag[(int)index])
            return;
        var controller = Controller;
        if (controller is not null)
        {
            if (index == PopupIndex.Settings)
            {
                if (controller.IsSetting)
                    return;
                controller.IsSetting = true;
            }
            else if (PausesGame(index))
            {
                if (controller.IsPause)
                    return;
                EffectSound_ing.Instance?.SoundPause();
                controller.IsPause = true;
            }
        }
        pop_flag[(int)index] = true;
        var popup = UiPopups[(int)index];
        popup.KillTweens();
        var fade = FadeOf(index);
        popup.SetActive(true);
        popup.SetAsLastSibling();
        fade.FadeIn(PopupOpenFade);
    }

    public void PopupClose(PopupIndex index)
    {
        if (!IsPopup(index) || !pop_flag[(int)index])
            return;
        var controller = Controller;
        if (controller is not null)
        {
            if (index == PopupIndex.Settings && !controller.IsSetting)
                return;
            if (PausesGame(index) && !controller.IsPause)
                return;
        }
        var popup = UiPopups[(int)index];
        if (!popup.ActiveSelf)
            return;
        popup.KillTweens();
        FadeOf(index).FadeOut(PopupCloseFade);
    }

    public void PopupCloseComplete(PopupIndex index)
    {
        if (!IsPopup(index))
            return;
        pop_flag[(int)index] = false;
        UiPopups[(int)index].SetActive(false);
        var controller = Controller;
        if (controller is null)
            return;
        if (index == PopupIndex.Settings)
        {
            controller.IsSetting = false;
        }
        else if (PausesGame(index))
        {
            controller.IsPause = false;
            // A ladder board continued from the card had no intro this time to start its sound.
            if (controller is { IsTimedMode: true, ActiveBoardState: BoardState.BoardActive } && CurrentScreenId == GameScreenId)
                EffectSound_ing.Instance?.ResumeTimedPlay();
            else
                EffectSound_ing.Instance?.SoundUnPause();
        }
    }

    /// <summary>Fills the round (Challenge) or level (Quiz) and record texts of a ladder's result popup, then opens it.</summary>
    public void PopupOpenChallenge(PopupIndex index, int level, bool new_record)
    {
        if (!IsPopup(index))
            return;
        var content = UiPopups[(int)index].FindDeep("def_c");
        if (content is not null)
        {
            GameLanguage language = Controller?.Language ?? GameLanguage.English;
            // The Quiz counts levels and Challenge rounds, as their headers and continue cards do.
            var title = index == PopupIndex.ResultQuiz ? ResultTexts.Level : GameScreenTexts.ResultRound;
            SetText(content.FindDeep("Title_Level"), string.Format(System.Globalization.CultureInfo.InvariantCulture, Localized.Pick(language, title), level));
            string record = new_record ? Localized.Pick(language, GameScreenTexts.NewRecord) : "";
            SetText(content.FindDeep("Highscore"), record);
            foreach (var panel in RecordPanels)
                SetText(content.FindDeep(panel)?.FindDeep("Highscore"), record);
        }
        PopupOpen(index);
        Controller?.GamePlayOpenReview();
    }

    /// <summary>The back key: closes the top-most listed popup, asks for the pause popup on the game, else for the quit popup.</summary>
    public void BackKey_PopClose()
    {
        // Leaving a Quick Start spin must also drop the screen change and the start it has pending.
        if ((int)PopupIndex.SlotPicker < UiPopups.Count && UiPopups[(int)PopupIndex.SlotPicker].GetComponent<PopSlot>() is { } slot && slot.CancelByBackKey())
        {
            EffectSound.Instance?.SystemSound(SystemSounds.PopupClose);
            return;
        }
        // The main menu's language popup is no listed popup, yet it sits on top while it shows.
        if (Controller is { IsPopLanguage: true } && uiScreens.Count > (int)ScreenIndex.Main
            && uiScreens[(int)ScreenIndex.Main] is UIMain { Popup_Language.ActiveSelf: true } main)
        {
            main.PopupLanguage_CLose();
            return;
        }
        // So is the main menu's code popup.
        if (returnOBJ(ScreenIndex.Main)?.FindDeep(CodeEntryPopup.ObjectName)?.GetComponent<CodeEntryPopup>() is { IsOpen: true } entry)
        {
            entry.CloseByBackKey();
            return;
        }
        if (IsPopupOpen(PopupIndex.Review))
        {
            CloseByKey(PopupIndex.Review);
            return;
        }
        if (IsPopupOpen(PopupIndex.Help))
        {
            CloseByKey(PopupIndex.Help);
            return;
        }
        bool closed = false;
        for (int i = 0; i < pop_flag.Count; i++)
        {
            if (i >= (int)FirstKeptPopup && i <= (int)LastKeptPopup)
                continue;
            if (pop_flag[i])
            {
                CloseByKey((PopupIndex)i);
                closed = true;
                break;
            }
        }
        if (CurrentScreenId == GameScreenId && Controller is { IsPause: false })
        {
            EffectSound.Instance?.SystemSound(SystemSounds.PopupOpen);
            PopupOpen(PopupIndex.Pause);
        }
        // On the game screen the pause popup is the way out; while an intro holds the game, the key waits.
        else if (!closed && CurrentScreenId != GameScreenId)
        {
            EffectSound.Instance?.SystemSound(SystemSounds.PopupOpen);
            PopupOpen(PopupIndex.Quit);
        }
    }

    private static readonly string[] RecordPanels = { "share (1)", "rate (1)", "rate (2)", "feed1", "ads (1)" };

    private void CloseByKey(PopupIndex index)
    {
        EffectSound.Instance?.SystemSound(SystemSounds.PopupClose);
        PopupClose(index);
    }

    /// <summary>
    /// Runs parallel to UiPopups and is filled on demand: FadeOf(4) on an empty list adds five
    /// nulls and creates only the last entry, which later calls reuse.
    /// </summary>
    private readonly List<PopupFade?> popupFades = new();

    private PopupFade FadeOf(PopupIndex index)
    {
        while (popupFades.Count <= (int)index)
            popupFades.Add(null);
        return popupFades[(int)index] ??= new PopupFade(index, UiPopups[(int)index], GroupOf(UiPopups[(int)index]), PopupCloseComplete);
    }

    private static bool PausesGame(PopupIndex index) => index is PopupIndex.Pause or PopupIndex.MoreHints;

    private static void SetText(SceneObject? obj, string value)
    {
        if (obj?.GetComponent<Text>() is { } text)
            text.Value = value;
    }
}
