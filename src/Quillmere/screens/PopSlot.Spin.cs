/*
 * Runs a picker opening from the first fade to the started board. MainPopOpen, PopOpen1 and
 * PopOpen each reset through Open, write the reels, fade in and start the category reel; SpinEnded
 * then goes to MainPopClose or PopClose, whose fade out finishes in FadeEnded. The tweens are
 * reused with callbacks attached once, so spinEndsFromMain and fadeEnding tell those callbacks
 * which path is running. IsSpinning stays true from Open until StartSelected or a cancel.
 */
using Quillmere.Engine;
using Quillmere.Engine.Tweening;
using Quillmere.Game;
using Quillmere.Services;

namespace Quillmere.Screens;

public partial class PopSlot
{
    public const float FadeSeconds = 0.5f;
    public const float SpinDelay = 0.7f;
    public const float SpinSeconds = 2f;
    public const float LevelJumpDelay = 0.4f;
    public const float CloseDelay = 1f;

    private bool fromMainMenu;

    // Kept and restarted, so a spin allocates nothing once the picker has run once.
    private Tweener? fade;
    private Tweener? spin;
    private Tweener? levelJump;
    private bool spinEndsFromMain;
    /// <summary>
    /// None while fading in, because one tween and callback serve both directions and the end of a
    /// fade in must close nothing.
    /// </summary>
    private Ending fadeEnding;

    private enum Ending
    {
        None,
        MainMenu,
        ResultPopup,
    }

    /// <summary>Quick Start from the main menu: draw, spin, then go to the game screen.</summary>
    public void MainPopOpen()
    {
        Open(activatePicker: true, fromMain: true);
        select_random_data();
        FadePicker(1f);
        MainSlotStart();
    }

    /// <summary>A new Quick Start game from the result popup: draw, spin, then start.</summary>
    public void PopOpen1()
    {
        // The spin ends about 2.7 s after this (0.7 s delay, 2 s moving); the board starts after a
        // further 1 s pause and 0.5 s fade, about 4.2 s in all.
        Open(activatePicker: true, fromMain: false);
        select_random_data();
        FadePicker(1f);
        SlotStart1();
    }

    /// <summary>A new Classic game from the result popup: a short cover, then start.</summary>
    public void PopOpen()
    {
        // Open is told not to activate the picker on this path, so the cover is switched on here;
        // Complete_PopClose takes it off again.
        classicMaskImage?.SetActive(true);
        Open(activatePicker: false, fromMain: false);
        select_random_data1();
        FadePicker(1f);
        SlotStart();
    }

    public void MainSlotStart() => SpinCategory(fromMain: true, SpinSeconds, SpinDelay);

    public void SlotStart1() => SpinCategory(fromMain: false, SpinSeconds, SpinDelay);

    public void SlotStart()
    {
        ResetReels();
        if (LevelBox is not null)
        {
            levelJump ??= LevelBox.MoveY(ReelTravel, 0).OnStart(slot_start_event);
            levelJump.Restart(ReelTravel, 0).SetDelay(LevelJumpDelay);
        }
        // Zero seconds makes SpinCategory skip its own ResetReels, which would kill the level jump
        // just started. The wait before the board is then FadeOut's pause and fade, 1.5 s
        // together.
        SpinCategory(fromMain: false, 0, 0);
    }

    public void slot_start_event() => EffectSound.Instance?.GameSound(GameSounds.SlotSpin);

    /// <summary>Draws a category for Quick Start, always on the easy board, and writes it on the reels.</summary>
    public void select_random_data()
    {
        // With no controller or no categories nothing is drawn, and the earlier selection and reel
        // text stay.
        var controller = Controller;
        if (controller is null || controller.categoryInfos.Count == 0)
            return;
        selectedCategoryIndex = Random.Shared.Next(controller.categoryInfos.Count);
        controller.SetSelectedDifficulty(DifficultyIndex.Easy);
        controller.SelectedCategorys(selectedCategoryIndex);
        SetEntry(Level_obj, LanguageName(DifficultyNames.EasyName));
        SetEntry(Cate_obj, controller.categoryInfos[selectedCategoryIndex].NameIn(controller.Language));
    }

    /// <summary>Writes the running Classic difficulty on the reels; nothing is drawn.</summary>
    public void select_random_data1()
    {
        SetEntry(Level_obj, LanguageName(Controller?.ActiveDifficulty?.difficultyName));
        SetEntry(Cate_obj, "");
    }

    public void PopClose() => FadeOut(Ending.ResultPopup);

    public void Complete_PopClose()
    {
        Owner.SetActive(false);
        classicMaskImage?.SetActive(false);
        StartSelected();
    }

    /// <summary>
    /// Starts the board before fading, where PopClose starts it after. IsSpinning is therefore
    /// already false during this fade, and the back key can no longer cancel.
    /// </summary>
    public void MainPopClose()
    {
        UIScreenController.Instance?.MoveScreen(ScreenIndex.Main, ScreenIndex.Game);
        StartSelected();
        FadeOut(Ending.MainMenu);
    }

    public void Complete_MainPopClose() => Owner.SetActive(false);

    /// <summary>
    /// The back key during a Quick Start spin from the main menu: stop, start nothing, and go back to the
    /// main menu. False when there is nothing to cancel.
    /// </summary>
    public bool CancelByBackKey()
    {
        if (!IsSpinning || !fromMainMenu)
            return false;
        // Without this the pending spin would still reach SpinEnded and start a board after the
        // return to the main menu.
        StopAll();
        IsSpinning = false;
        Owner.SetActive(false);
        UIScreenController.Instance?.MoveScreen(ScreenIndex.Option, ScreenIndex.Main);
        return true;
    }

    private void Open(bool activatePicker, bool fromMain)
    {
        // Tweens left from an earlier opening would otherwise run their endings into this one.
        StopAll();
        fadeEnding = Ending.None;
        IsSpinning = true;
        fromMainMenu = fromMain;
        Group.Alpha = 0;
        if (activatePicker)
        {
            Owner.SetActive(true);
            Owner.SetAsLastSibling();
        }
    }

    private void SpinCategory(bool fromMain, float seconds, float delay)
    {
        if (seconds > 0)
            ResetReels();
        spinEndsFromMain = fromMain;
        if (CategoryBox is null)
        {
            // Without a category reel there is nothing to wait for, so the ending runs at once and
            // the game still starts.
            SpinEnded();
            return;
        }
        // Built on the first spin only; later spins reuse it, and Restart supplies the duration
        // for the current opening.
        spin ??= CategoryBox.MoveY(ReelTravel, 0).SetEase(Ease.OutQuad).OnComplete(SpinEnded);
        spin.Restart(ReelTravel, seconds).SetDelay(delay);
    }

    private void SpinEnded()
    {
        if (spinEndsFromMain)
            MainPopClose();
        else
            PopClose();
    }

    /// <summary>After a pause, fades the picker out, then ends as the opening asked.</summary>
    private void FadeOut(Ending ending)
    {
        fadeEnding = ending;
        FadePicker(0f).SetDelay(CloseDelay);
    }

    private void FadeEnded()
    {
        var ending = fadeEnding;
        // Cleared before acting, so one closing runs its ending once.
        fadeEnding = Ending.None;
        if (ending == Ending.MainMenu)
            Complete_MainPopClose();
        else if (ending == Ending.ResultPopup)
            Complete_PopClose();
    }

    private void ResetReels()
    {
        ResetReel(LevelBox);
        ResetReel(CategoryBox);
    }

    private static void ResetReel(RectTransform? box)
    {
        if (box is null)
            return;
        // A tween still running would move the reel off its rest position again. X is left as it
        // is.
        box.Owner.KillTweens();
        box.LocalPosition = box.LocalPosition with { Y = 0, Z = 0 };
    }

    private void StartSelected()
    {
        // Cleared before the board starts, so IsBusy is already false for whatever StartCategory
        // sets off.
        IsSpinning = false;
        var controller = Controller;
        // PopOpen draws no category, so a Classic game starts with the one the controller already
        // holds.
        controller?.StartCategory(controller.SelectedCategory);
    }

    private void StopAll()
    {
        Owner.KillTweens();
        LevelBox?.Owner.KillTweens();
        CategoryBox?.Owner.KillTweens();
    }

    private Tweener FadePicker(float to)
    {
        fade ??= Group.Fade(to, FadeSeconds).OnComplete(FadeEnded);
        return fade.Restart(to, FadeSeconds);
    }

    private CanvasGroup Group => Owner.GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();

    private static string LanguageName(string? difficultyName)
    {
        var language = Content.LanguageController.Instance;
        return difficultyName switch
        {
            DifficultyNames.EasyName => language?.ModeNameEasy() ?? "",
            DifficultyNames.NormalName => language?.ModeNameNormal() ?? "",
            DifficultyNames.HardName => language?.ModeNameHard() ?? "",
            _ => "",
        };
    }

    private static void SetEntry(List<SceneObject> labels, string value)
    {
        // Only the entry at index 1 is written, so a reel with fewer than two labels is left
        // alone.
        if (labels.Count > 1 && labels[1].GetComponent<Text>() is { } text)
            text.Value = value;
    }
}
