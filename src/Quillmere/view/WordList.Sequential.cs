/*
 * Moves the one-at-a-time modes from word to word. Setup asks for the first word without a slide,
 * and SetWordFound for each later one. The heads of sequentialWords and quizQuesions belong
 * together and are removed together; the removed word becomes currentSequentialWord, which BtnHint
 * reveals and which names the entry to take away next. When the queue is empty, that field turns
 * into an empty string.
 */
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.View;

public sealed partial class WordList
{
    private const float SlideOutMilliseconds = 500;
    private const float SlideInMilliseconds = 1000;

    /// <summary>Updates the found counter of the mode's panel ("3 / 8").</summary>
    public void UIWordCountChanger(int available_total, int all_total)
    {
        var panel = Controller?.ActiveMode?.modeName switch
        {
            ModeNames.Challenge => UI_Challenge,
            ModeNames.Quiz => UI_Quiz,
            ModeNames.Tutorial => UI_Tutorial,
            _ => UI_Classic,
        };
        var counter = panel?.FindDeep("Word_Counter")?.GetComponent<Text>();
        if (counter is not null)
            counter.Value = $"{available_total} / {all_total}";
    }

    /// <summary>Replaces the entry of the sequential modes with the next word, sliding it in when animated.</summary>
    public void NextSequentialWord(bool doAnimation)
    {
        // Rebuilds the key the entry was stored under. It is empty for the first word of a board,
        // so nothing is taken away then.
        string prevKey = currentSequentialWord.Replace("\r", "").Trim().Replace(" ", "");
        WordListItem? prev = prevKey.Length > 0 && wordListItems.TryGetValue(prevKey, out var p) ? p : null;
        WordListItem? next = null;
        string? modeName = Controller?.ActiveMode?.modeName;
        bool quiz = modeName == ModeNames.Quiz;
        var container = quiz ? QuizContainer : sequentialContainer;
        if (quiz)
            hint_flag = false;
        if (sequentialWords.Count > 0)
        {
            var pool = quiz ? sequentialItemPool_Quiz : modeName == ModeNames.Tutorial ? sequentialItemPool_Tutorial : sequentialItemPool;
            // Has to run before the word is removed from the queue, since UIHand counts it.
            if (modeName == ModeNames.Tutorial)
                UIHand(sequentialWords.Count);
            next = CreateWordListItem(sequentialWords[0], pool);
            next?.FitToText();
            if (quiz && quizQuesions.Count > 0)
            {
                var question = UI_Quiz?.FindDeep("QuizExplaing")?.GetComponent<Text>();
                if (question is not null)
                {
                    question.Font = Localized.IsJapanese(Controller?.ActiveBoardLanguage ?? GameLanguage.English) ? font_jpn : font_other;
                    question.Value = quizQuesions[0];
                }
            }
        }
        if (sequentialWords.Count > 0)
        {
            currentSequentialWord = sequentialWords[0];
            sequentialWords.RemoveAt(0);
            if (quiz && quizQuesions.Count > 0)
                quizQuesions.RemoveAt(0);
        }
        else
        {
            currentSequentialWord = "";
        }
        if (!doAnimation)
        {
            prev?.Owner.SetActive(false);
            // A pooled entry may still sit where an earlier slide left it, so it is put back at
            // the rest position.
            if (next is not null)
                next.Rect.AnchoredPosition = System.Numerics.Vector2.Zero;
            return;
        }
        // With a container 600 wide the old entry goes from 0 to -600 while the new one comes from
        // 600 to 0.
        float w = container.Size.X;
        if (prev is not null)
        {
            var slideOut = Tween.PositionX(prev.Rect, TweenStyle.EaseOut, 0, -w, SlideOutMilliseconds, false, LoopType.None);
            slideOut?.SetUseAnchoredPosition(true);
            // Hidden only when the slide ends; it stays in wordListItems until Clear.
            slideOut?.SetFinishCallback(static obj => obj.SetActive(false));
        }
        if (next is not null)
        {
            var slideIn = Tween.PositionX(next.Rect, TweenStyle.EaseOut, w, 0, SlideInMilliseconds, false, LoopType.None);
            slideIn?.SetUseAnchoredPosition(true);
        }
    }
}
