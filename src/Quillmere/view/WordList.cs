/*
 * Holds the state of the word panel and builds, marks and clears its entries. Initialize must run
 * first, since it creates the pools that Clear and Setup use. Setup then runs for each board: it
 * clears the panel, shows the header, and creates either all entries or, in a sequential mode, the
 * first. SetWordFound afterwards fades an entry or calls for the next word. Entries are found
 * through wordListItems by their word without spaces, and Clear returns them to the pools.
 */
using Quillmere.Core;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Mathematics;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.View;

/// <summary>
/// The panel of words to find: every word at once in Classic and Challenge, one at a time in the
/// sequential modes. Entries come from pools and are never destroyed between boards.
/// </summary>
public sealed partial class WordList : Component
{
    private const float FadeInMilliseconds = 400;
    private const char Mask = '■';
    private const int InitialPoolSize = 10;
    private static readonly Color FoundWordColor = new(0, 0, 0, 0.5f);

    public RectTransform wordListContainer = null!;
    public Template wordListItemTemplate = null!;
    public CanvasGroup wordListCanvasGroup = null!;
    public RectTransform sequentialContainer = null!;
    public Template sequentialItemTemplate = null!;
    public RectTransform QuizContainer = null!;
    public Template QuizItemTemplate = null!;
    public RectTransform TutorialContainer = null!;
    public Template TutorialItemTemplate = null!;
    public SceneObject? UI_Timer;
    public Sprite? UI_Timer_BG_chall;
    public Sprite? UI_Timer_BG_quiz;
    public SceneObject? UI_Classic;
    public SceneObject? UI_Challenge;
    public SceneObject? UI_Quiz;
    public SceneObject? UI_Tutorial;
    public SceneObject? UI_BG;
    public SceneObject? UI_Hand;
    public List<Sprite> UI_Chk_Sprite = new();
    public SceneObject? UI_Pop_Hint;
    public Text? UI_Hint_Counter;
    public Font? font_other;
    public Font? font_jpn;

    public ObjectPool wordListItemPool = null!;
    public ObjectPool sequentialItemPool = null!;
    public ObjectPool sequentialItemPool_Quiz = null!;
    public ObjectPool sequentialItemPool_Tutorial = null!;
    /// <summary>
    /// Keyed by the word without spaces; a solved sequential word keeps its entry here until Clear.
    /// </summary>
    public Dictionary<string, WordListItem> wordListItems = new();
    /// <summary>
    /// The queue of words still to show in a sequential mode; elsewhere it keeps the board's whole
    /// list.
    /// </summary>
    public List<string> sequentialWords = new();
    public List<string> quizQuesions = new();
    public string currentSequentialWord = "";
    public bool hint_flag;
    /// <summary>
    /// True while the time warning may still be given; Update turns it off when it fires at four
    /// seconds.
    /// </summary>
    public bool time_almost_flag = true;

    private WordSearchController? controller;

    /// <summary>The controller handed over when the scene was built; the scene's registered one until then.</summary>
    public WordSearchController? Controller
    {
        get => WordSearchController.OrRegistered(controller);
        set => controller = value;
    }

    public void Initialize()
    {
        wordListItemPool = new ObjectPool(wordListItemTemplate, InitialPoolSize, wordListContainer.Owner);
        sequentialItemPool = new ObjectPool(sequentialItemTemplate, InitialPoolSize, sequentialContainer.Owner);
        sequentialItemPool_Quiz = new ObjectPool(QuizItemTemplate, InitialPoolSize, QuizContainer.Owner);
        sequentialItemPool_Tutorial = new ObjectPool(TutorialItemTemplate, InitialPoolSize, TutorialContainer.Owner);
        wordListItems = new Dictionary<string, WordListItem>();
        sequentialWords = new List<string>();
        quizQuesions = new List<string>();
        if (Controller is { } controller)
        {
            // Removing first keeps a repeated Initialize from subscribing twice; removing a
            // handler that is absent does nothing.
            controller.OnLanguageChanged -= OnLanguageChanged;
            controller.OnLanguageChanged += OnLanguageChanged;
        }
    }

    protected override void OnDestroy()
    {
        // A list left subscribed would still be called, and kept in memory, by a controller that
        // outlives it.
        if (WordSearchController.Exists && WordSearchController.Instance is { } controller)
            controller.OnLanguageChanged -= OnLanguageChanged;
        base.OnDestroy();
    }

    public void Clear()
    {
        wordListItemPool.ReturnAllObjectsToPool();
        sequentialItemPool.ReturnAllObjectsToPool();
        sequentialItemPool_Quiz.ReturnAllObjectsToPool();
        sequentialItemPool_Tutorial.ReturnAllObjectsToPool();
        wordListItems.Clear();
        missedWords.Clear();
        sequentialWords.Clear();
        quizQuesions.Clear();
        currentSequentialWord = "";
        // The height goes to zero and the width stays; the alpha waits at zero for the fade in
        // Setup.
        wordListContainer.SizeDelta = wordListContainer.SizeDelta with { Y = 0 };
        wordListCanvasGroup.Alpha = 0;
    }

    public void Setup(Board board)
    {
        Clear();
        // Comes before the first word is created, because it hides the hand that a tutorial word
        // shows.
        UIModeChanger();
        // A copy, since NextSequentialWord removes words from it and the counter reads its total
        // from the board's own list.
        sequentialWords = new List<string>(board.usedWords);
        quizQuesions = new List<string>(board.usedQuestions ?? new List<string>());
        var controller = Controller;
        if (controller is not null)
            ShowHintCount(controller.Quiz_Hint_Count, controller.Quiz_Hint_AD_Flag);
        hint_flag = false;
        time_almost_flag = true;
        ResetTimerBar();
        if (controller?.ActiveMode?.isSequential == true)
        {
            NextSequentialWord(false);
        }
        else
        {
            foreach (var word in sequentialWords)
                CreateWordListItem(word, wordListItemPool);
        }
        Tween.GroupAlpha(wordListCanvasGroup, TweenStyle.EaseOut, 0, 1, FadeInMilliseconds);
    }

    public WordListItem? CreateWordListItem(string word, ObjectPool itemPool)
    {
        string key = word.Replace(" ", "");
        // Words that differ only in spaces collide: after "ice cream", "icecream" gets no entry.
        // Callers must accept null.
        if (wordListItems.ContainsKey(key))
        {
            Log.Warning("[WordList] Board contains duplicate words. Word: " + word);
            return null;
        }
        var obj = itemPool.GetObject();
        var item = obj.GetComponent<WordListItem>();
        if (item is null)
        {
            Log.Error("[WordList] Entry template has no WordListItem.");
            return null;
        }
        var controller = Controller;
        bool japanese = controller is not null && Localized.IsJapanese(controller.ActiveBoardLanguage);
        // Font and style are set at each use, because a pooled entry still has those of its last
        // board.
        item.wordText.Font = japanese ? font_jpn : font_other;
        item.wordText.FontStyle = japanese ? FontStyle.Normal : FontStyle.Bold;
        string? modeName = controller?.ActiveMode?.modeName;
        if (modeName == ModeNames.Quiz)
        {
            // One mark per character, spaces included: "ice cream" shows nine. The length is
            // visible, but the letters are not until BtnHint or MarkMissed writes them.
            item.wordText.Value = new string(Mask, word.Length);
        }
        else
        {
            item.wordText.Value = word.ToUpperInvariant();
            item.wordText.Color = modeName == ModeNames.Challenge ? Color.Black : Color.White;
        }
        // Black labels need a light pill on the dark Challenge panel; pooled entries serve every mode.
        if (obj.GetComponent<Image>() is { } pill)
            pill.Color = modeName == ModeNames.Challenge ? SceneSetup.GameScreenTheme.ChallengeEntryColor : SceneSetup.GameTheme.EntryBackground;
        obj.SetActive(true);
        item.foundIndicator?.SetActive(false);
        wordListItems[key] = item;
        return item;
    }

    /// <summary>
    /// Expects the key form without spaces; "ice cream" would be logged as missing. The word should
    /// already be in FoundWords, or the counter shown here leaves it out.
    /// </summary>
    public void SetWordFound(string word, bool fromSave)
    {
        if (!wordListItems.TryGetValue(word, out var item))
        {
            Log.Error("[WordList] Word does not exist in the word list: " + word);
            return;
        }
        var controller = Controller;
        UIWordCountChanger(controller?.FoundWords.Count ?? 0, controller?.ActiveBoard?.usedWords.Count ?? 0);
        if (controller?.ActiveMode?.isSequential == true)
        {
            // Update gives one warning and then clears this, so it is armed again for the next
            // word.
            time_almost_flag = true;
            controller.Shell?.StopEffects();
            // A word found in an earlier run brings the next one in at once, without the slide.
            NextSequentialWord(!fromSave);
            return;
        }
        // The tutorial board has no mark of its own.
        int mark = DifficultyNames.Of(controller?.ActiveDifficulty?.difficultyName) is { } shape ? (int)shape : -1;
        // The difficulty's number is the index into UI_Chk_Sprite, so the list must keep that
        // order. With -1 or an index past the end the sprite stays as it is.
        var markImage = item.foundIndicator?.GetComponent<Image>();
        if (markImage is not null && mark >= 0 && mark < UI_Chk_Sprite.Count)
            markImage.Sprite = UI_Chk_Sprite[mark];
        item.wordText.Color = FoundWordColor;
        item.foundIndicator?.SetActive(true);
    }

    /// <summary>
    /// Hides the panels and turns the tinted background white again; the timer and the pause button
    /// are left as they are.
    /// </summary>
    public void BG_Reset()
    {
        UI_Classic?.SetActive(false);
        UI_Challenge?.SetActive(false);
        UI_Quiz?.SetActive(false);
        UI_Tutorial?.SetActive(false);
        UI_Hand?.SetActive(false);
        var bg = UI_BG?.GetComponent<Image>();
        if (bg is not null)
            bg.Color = Color.White;
    }
}
