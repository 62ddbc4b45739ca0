/*
 * Runs the timed sequences of the game screen as coroutines that move on from one WaitForSeconds
 * to the next. UpdateUI has the intro started when a ladder board turns active, and a level-up
 * when such a board is completed. Both sequences set the controller's IsPause but only the intro
 * clears it, so a level-up leaves the pause on for the next board's intro to release.
 */
using System.Collections;
using Quillmere.Engine;
using Quillmere.Engine.Routines;
using Quillmere.Engine.Tweening;
using Quillmere.SceneSetup;
using Quillmere.Services;

namespace Quillmere.Screens;

public sealed partial class UIGameScreen
{
    /// <summary>"Ready", then "Go", then the clock runs: 2.1 s during which the countdown is held.</summary>
    public IEnumerator Ready_Action()
    {
        var controller = Controller;
        if (controller is not null)
            controller.IsPause = true;
        var ready = popup_Ready?.FindChild("Text_Ready");
        var go = popup_Ready?.FindChild("Text_Go");
        ready?.Rect.Scale(1f, GameScreenTheme.ReadySeconds).SetEase(Ease.Linear);
        yield return new WaitForSeconds(GameScreenTheme.ReadySeconds);

        ready?.SetActive(false);
        EffectSound.Instance?.GameSound(GameSounds.ReadyGo);
        go?.Rect.Scale(1f, GameScreenTheme.GoSeconds).SetEase(Ease.OutBounce);
        yield return new WaitForSeconds(GameScreenTheme.GoSeconds);

        popup_Ready?.GetComponent<CanvasGroup>()?.Fade(0f, GameScreenTheme.ReadyFadeSeconds);
        yield return new WaitForSeconds(GameScreenTheme.ReadyFadeSeconds);

        popup_Ready?.SetActive(false);
        // The controller is looked up again because the waits span many frames and the instance
        // read at the start may be gone.
        if (Controller is { } c)
            c.IsPause = false;
        EffectSound_ing.Instance?.GameSound(TimedPlaySounds.PlayBegins);
    }

    /// <summary>
    /// Started by name and without arguments, so the wrapper supplies the call that moves its
    /// ladder on.
    /// </summary>
    public IEnumerator LevelUp_Challenge_Action() => LevelUp(static c => c.Challenge_Next_Game());

    public IEnumerator LevelUp_Quiz_Action() => LevelUp(static c => c.Quiz_Next_Game());

    private IEnumerator LevelUp(Action<Game.WordSearchController> nextLevel)
    {
        if (Controller is { } controller)
            controller.IsPause = true;
        EffectSound.Instance?.GameSound(GameSounds.LevelUp);
        var group = popup_levelup?.GetComponent<CanvasGroup>();
        if (popup_levelup is not null && group is not null)
        {
            popup_levelup.KillTweens();
            popup_levelup.SetActive(false);
            group.Alpha = 0;
            popup_levelup.SetActive(true);
            group.Fade(1f, GameScreenTheme.LevelUpFadeSeconds);
        }
        yield return new WaitForSeconds(GameScreenTheme.LevelUpHoldSeconds);

        group?.Fade(0f, GameScreenTheme.LevelUpFadeSeconds);
        // The next level is requested as the fade-out begins, so the wait below only keeps the
        // popup active until it has faded.
        if (Controller is { } next)
            nextLevel(next);
        yield return new WaitForSeconds(GameScreenTheme.LevelUpFadeSeconds);

        popup_levelup?.SetActive(false);
    }
}
