/*
 * Runs the Quiz hints: BtnHint reveals the answer or, with none left, offers more through the
 * shell, and MoreHint grants them. The count and the extra-hints flag live on the controller, so
 * Clear does not reset them, while hint_flag is per question and is cleared by NextSequentialWord
 * and Setup. ShowHintCount must follow each change of the count, because the counter label does
 * not watch it.
 */
using Quillmere.Game;
using System.Globalization;
using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Tweening;
using Quillmere.SceneSetup;
using Quillmere.Support;

namespace Quillmere.View;

public sealed partial class WordList
{

    /// <summary>Shows a toast to the player; set with the scene (the shell's toast when unset).</summary>
    public Action<string>? showToast;

    /// <summary>The Quiz header's hint button: reveals the current answer, once per question.</summary>
    public void BtnHint()
    {
        var controller = Controller;
        // Between the last answer of a board and the next board there is nothing to reveal.
        if (controller is null || currentSequentialWord.Length == 0)
            return;
        if (controller.Quiz_Hint_Count >= 1)
        {
            // A second press on the same question costs nothing while hints remain.
            if (hint_flag)
            {
                Log.Info("[WordList] 이미본 힌트");
                Toast(controller, Localized.Pick(controller.Language, GameScreenTexts.HintAlreadyShown));
                return;
            }
            hint_flag = true;
            string answer = currentSequentialWord;
            // Entries are keyed without spaces, so "ice cream" is found as "icecream"; its masked
            // label then gets the answer with the spaces.
            if (wordListItems.TryGetValue(answer.Replace(" ", ""), out var entry))
                entry.wordText.Value = answer;
            var bubbleText = UI_Pop_Hint?.FindDeep("Inbox")?.FindChild("Text")?.GetComponent<Text>();
            if (bubbleText is not null)
            {
                bubbleText.Font = Localized.IsJapanese(controller.ActiveBoardLanguage) ? font_jpn : font_other;
                bubbleText.Value = answer;
            }
            PlayHintBubble();
            controller.Quiz_Hint_Count--;
            ShowHintCount(controller.Quiz_Hint_Count, controller.Quiz_Hint_AD_Flag);
            return;
        }
        if (!controller.Quiz_Hint_AD_Flag)
            controller.Shell?.OfferMoreHints();
        else
            Toast(controller, Localized.Pick(controller.Language, GameScreenTexts.NoHintsLeft));
    }

    /// <summary>The more-hints popup's accepting button: three more hints, once per run.</summary>
    public void MoreHint()
    {
        var controller = Controller;
        if (controller is null)
            return;
        // The flag makes BtnHint show a toast at zero instead of offering again.
        controller.Quiz_Hint_AD_Flag = true;
        controller.Quiz_Hint_Count = 3;
        ShowHintCount(3, true);
    }

    private void ShowHintCount(int count, bool extraTaken)
    {
        // Zero reads as the HintAd text while the extra hints are still on offer, and as 0 once
        // they were taken.
        if (UI_Hint_Counter is not null)
            UI_Hint_Counter.Value = count != 0 || extraTaken ? count.ToString(CultureInfo.InvariantCulture) : Localized.Pick(Controller?.Language ?? GameLanguage.English, GameScreenTexts.HintAd);
    }

    private void PlayHintBubble()
    {
        if (UI_Pop_Hint is null)
            return;
        var rect = UI_Pop_Hint.Rect;
        // Tweens from an earlier bubble would keep moving the rect while it is being reset.
        UI_Pop_Hint.KillTweens();
        UI_Pop_Hint.SetActive(true);
        rect.LocalPosition = GameScreenTheme.HintBubbleFrom;
        rect.LocalScale = Vector3.Zero;
        float seconds = GameScreenTheme.HintBubbleSeconds;
        float stay = GameScreenTheme.HintBubbleStaySeconds;
        rect.Move(GameScreenTheme.HintBubbleRest, seconds).SetEase(Ease.OutBack);
        rect.Scale(Vector3.One, seconds).SetEase(Ease.OutBack);
        // This pair is set up now but waits out its delay, which therefore has to outlast the
        // entry. The bubble ends at zero scale, still active.
        rect.Move(GameScreenTheme.HintBubbleTo, seconds).SetEase(Ease.InBack).SetDelay(stay);
        rect.Scale(Vector3.Zero, seconds).SetEase(Ease.InBack).SetDelay(stay);
    }

    private void Toast(WordSearchController controller, string message)
    {
        if (showToast is not null)
            showToast(message);
        else
            controller.Shell?.Toast(message);
    }
}
