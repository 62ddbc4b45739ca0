/*
 * Builds a menu from the controller's mode, difficulty and category tables and keeps it in step
 * with the controller's selection and language. Initialize creates the buttons and list items once
 * and subscribes Relabel to language changes. Each time a slide brings the screen in, OnShowing
 * restarts the items' staggered appearance, refreshes selection and labels, and fills the continue
 * card. IsSettled then reports when the fades are done. Buttons carry table indices, which the
 * click handlers in the other half of the class receive.
 */
using System.Collections;
using System.Globalization;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Routines;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>
/// A menu built from the controller's tables: a button per mode and per difficulty, a list of the
/// categories, and a card that continues the puzzle in progress. The home screen's play button opens it
/// instead of the main menu while a puzzle is in progress.
/// </summary>
public partial class UIScreenMain : UIScreen
{
    public const string ScreenId = "menu";
    /// <summary>
    /// The delays are in seconds, while the fade length below is in milliseconds. Item i of a list
    /// starts after ShowDelay + ShowStagger * i, so the third one (i = 2) waits 0.3 s.
    /// </summary>
    public const float ShowDelay = 0.2f;
    public const float ShowStagger = 0.05f;
    public const float ContinueFadeMilliseconds = 400;

    /// <summary>
    /// These scene references are optional: code that uses one checks for null and skips that part
    /// of the menu.
    /// </summary>
    public RectTransform? difficultyButtonContainer;
    public RectTransform? modeButtonContainer;
    public Template? optionButtonTemplate;
    public RectTransform? categoryListContainer;
    public Template? categoryListItemTemplate;
    public SceneObject? continueHeader;
    public SceneObject? continueContent;
    public CanvasGroup? continueItemCanvasGroup;
    public Image? continueIconImage;
    public Text? continueCategoryText;
    public Text? continueWordsFoundText;
    public Text? continueTimeLeftText;

    /// <summary>The running puzzle's mode with its difficulty or level, so the card says what it continues.</summary>
    public Text? continueModeText;
    /// <summary>
    /// A button's position here can differ from its index in difficultyInfos, because the tutorial
    /// entry gets no button. Use the button's own index to reach the table.
    /// </summary>
    public List<OptionButton> difficultyButtons = new();
    public List<OptionButton> modeButtons = new();
    public List<CategoryListItem> categoryListItems = new();

    /// <summary>
    /// Without a controller the lists stay empty and nothing is subscribed, so the other methods
    /// then simply loop over nothing.
    /// </summary>
    public override void Initialize()
    {
        difficultyButtons = new();
        modeButtons = new();
        categoryListItems = new();
        var controller = Controller;
        if (controller is null)
            return;
        for (int i = 0; i < controller.modeInfos.Count; i++)
            AddButton(modeButtons, modeButtonContainer, ModeName(controller.modeInfos[i], controller.Language), i, index => OnModeClicked((ModeIndex)index));
        // The tutorial's board is no difficulty to play a category on.
        for (int i = 0; i < controller.difficultyInfos.Count; i++)
            if (controller.difficultyInfos[i].difficultyName != DifficultyNames.TutorialName)
                AddButton(difficultyButtons, difficultyButtonContainer, DifficultyName(controller.difficultyInfos[i], controller.Language), i, index => OnDifficultyClicked((DifficultyIndex)index));
        for (int i = 0; i < controller.categoryInfos.Count; i++)
        {
            // A missing template or component skips the item, but the index handed to Setup is
            // still the category's place in the table, which the click handler passes on to the
            // controller.
            var item = categoryListItemTemplate?.Instantiate(categoryListContainer?.Owner).GetComponent<CategoryListItem>();
            if (item is null)
                continue;
            var category = controller.categoryInfos[i];
            item.Setup(category.NameIn(controller.Language), category.categoryIcon, i, OnCategoryListItemClicked);
            categoryListItems.Add(item);
        }
        // Removing first keeps a single subscription even if this runs again; removing a handler
        // that is not there does nothing.
        controller.OnLanguageChanged -= Relabel;
        controller.OnLanguageChanged += Relabel;
        ShowSelection(controller);
    }

    /// <summary>Lights the selected mode and difficulty; a difficulty without a button lights none.</summary>
    public void ShowSelection(WordSearchController controller)
    {
        SetButtonsSelected(modeButtons, controller.SelectedMode is { } mode ? controller.modeInfos.IndexOf(mode) : -1);
        int difficulty = controller.SelectedDifficulty is { } d ? controller.difficultyInfos.IndexOf(d) : -1;
        // Translates the table index into a list position. With a table of Easy, Tutorial, Normal,
        // selecting Normal gives table index 2 but button position 1. No match yields -1, which
        // lights nothing.
        SetButtonsSelected(difficultyButtons, difficultyButtons.FindIndex(b => b.index == difficulty));
    }

    /// <summary>
    /// Expects a position in the given list, not a button's index; any value outside the list, such
    /// as -1, clears the whole group.
    /// </summary>
    public void SetButtonsSelected(List<OptionButton> optionButtons, int selectedButtonIndex)
    {
        for (int i = 0; i < optionButtons.Count; i++)
            optionButtons[i].IsSelected = i == selectedButtonIndex;
    }

    public override void OnShowing(string data)
    {
        // Scrolls the category list back to its top, so a new visit does not open where the last
        // one stopped.
        if (categoryListContainer is not null)
            categoryListContainer.AnchoredPosition = categoryListContainer.AnchoredPosition with { Y = 0 };
        for (int i = 0; i < categoryListItems.Count; i++)
            categoryListItems[i].StartShowAnimation(ShowDelay + ShowStagger * i);
        for (int i = 0; i < difficultyButtons.Count; i++)
            difficultyButtons[i].StartShowAnimation(ShowDelay + ShowStagger * i);
        for (int i = 0; i < modeButtons.Count; i++)
            modeButtons[i].StartShowAnimation(ShowDelay + ShowStagger * i);
        // The selection may have changed since the buttons were made.
        if (Controller is { } controller)
            ShowSelection(controller);
        Relabel();
        ShowContinueCard();
    }

    /// <summary>The card and every item have faded in (each waits its turn first, with nothing yet to see).</summary>
    public override bool IsSettled
    {
        get
        {
            // The card counts only while it is visible; hidden, its alpha may stay at 0 and would
            // otherwise keep the screen unsettled.
            if (continueContent is { ActiveInHierarchy: true } && !Shown(continueItemCanvasGroup))
                return false;
            foreach (var item in categoryListItems)
            {
                if (!Shown(item.itemCanvasGroup))
                    return false;
            }
            foreach (var button in modeButtons.Concat(difficultyButtons))
            {
                if (!Shown(button.canvasGroup))
                    return false;
            }
            return true;
        }
    }

    /// <summary>
    /// The small margin accepts a fade that ends a rounding error short of 1. An item without a
    /// group has nothing to fade and counts as shown, so it cannot hold up IsSettled.
    /// </summary>
    private static bool Shown(CanvasGroup? group) => group is null || group.Alpha >= 0.999f;

    /// <summary>
    /// With ShowDelay as the delay, the card starts to fade in after 0.2 s and is full about 0.4 s
    /// later.
    /// </summary>
    public IEnumerator WaitThenAnimateContinueItem(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (continueItemCanvasGroup is not null)
            Tween.GroupAlpha(continueItemCanvasGroup, TweenStyle.EaseOut, 0, 1, ContinueFadeMilliseconds);
    }

    /// <summary>"Time Left: m:ss" of the running puzzle, in <paramref name="language"/>.</summary>
    public static string TimeLeftText(int seconds, GameLanguage language = GameLanguage.English)
    {
        // Minutes are not split into hours and seconds are padded to two digits: 125 gives "2:05"
        // and 3725 gives "62:05".
        int rest = seconds % 60;
        string clock = string.Format(CultureInfo.InvariantCulture, "{0}:{1}{2}", seconds / 60, rest <= 9 ? "0" : "", rest);
        return string.Format(CultureInfo.InvariantCulture, Localized.Pick(language, MenuTexts.TimeLeft), clock);
    }

    /// <summary>Shows the buttons and the list in the game's current language.</summary>
    public void Relabel()
    {
        var controller = Controller;
        if (controller is null)
            return;
        for (int i = 0; i < modeButtons.Count && i < controller.modeInfos.Count; i++)
            SetLabel(modeButtons[i].uiText, ModeName(controller.modeInfos[i], controller.Language));
        // Unlike modes and categories, which are matched by position, difficulties are looked up
        // through the button's stored index because of the skipped tutorial entry.
        foreach (var button in difficultyButtons)
        {
            if (button.index >= 0 && button.index < controller.difficultyInfos.Count)
                SetLabel(button.uiText, DifficultyName(controller.difficultyInfos[button.index], controller.Language));
        }
        for (int i = 0; i < categoryListItems.Count && i < controller.categoryInfos.Count; i++)
            SetLabel(categoryListItems[i].categoryNameText, controller.categoryInfos[i].NameIn(controller.Language));
    }

    protected override void OnDestroy()
    {
        // The controller's event would otherwise keep a reference to this screen and go on calling
        // Relabel after its destruction.
        if (WordSearchController.Exists && Controller is { } controller)
            controller.OnLanguageChanged -= Relabel;
        base.OnDestroy();
    }

    /// <summary>The name a player reads for a mode; a mode the tables do not name keeps its own name.</summary>
    public static string ModeName(ModeInfo mode, GameLanguage language) =>
        ModeTexts.For(mode.modeName) is { } names ? Localized.Pick(language, names) : mode.modeName;

    /// <summary>The name a player reads for a difficulty, as the option screen shows it.</summary>
    public static string DifficultyName(DifficultyInfo difficulty, GameLanguage language)
    {
        // A name outside these four yields null and is then shown untranslated, as it stands in
        // the table.
        string[]? names = difficulty.difficultyName switch
        {
            DifficultyNames.EasyName => UITexts.Text_UIScreenOption_Easy,
            DifficultyNames.NormalName => UITexts.Text_UIScreenOption_Normal,
            DifficultyNames.HardName => UITexts.Text_UIScreenOption_Hard,
            DifficultyNames.TutorialName => UITexts.Text_UIScreenOption_Tutorial,
            _ => null,
        };
        return names is null ? difficulty.difficultyName : Localized.Pick(language, names);
    }

    /// <summary>
    /// Sets text and font together, since the font depends on the language; writing Value directly
    /// could leave a label in the previous language's font.
    /// </summary>
    private void SetLabel(Text? label, string value)
    {
        if (label is null)
            return;
        label.Value = value;
        label.Font = GameFonts.For(Controller?.Language ?? GameLanguage.English);
    }

    private void ShowContinueCard()
    {
        var controller = Controller;
        bool active = controller is { HasPuzzleToContinue: true };
        continueHeader?.SetActive(active);
        continueContent?.SetActive(active);
        if (!active)
            return;
        // The early return above guarantees a controller here, as active is true only when the
        // pattern matched a non-null one.
        var category = controller!.ActiveCategory;
        if (continueIconImage is not null)
            continueIconImage.Sprite = category?.categoryIcon;
        GameLanguage language = controller.Language;
        SetLabel(continueCategoryText, category?.NameIn(language) ?? "");
        SetLabel(continueModeText, ContinueCardText.ModeLine(controller));
        SetLabel(continueWordsFoundText, string.Format(CultureInfo.InvariantCulture, Localized.Pick(language, MenuTexts.WordsFound),
            controller.FoundWords.Count, controller.ActiveBoard?.usedWords.Count ?? 0));
        if (continueTimeLeftText is not null)
        {
            // Switched both ways on each visit, so an untimed puzzle does not show the clock left
            // by a timed one.
            continueTimeLeftText.Owner.SetActive(controller.IsTimedMode);
            SetLabel(continueTimeLeftText, TimeLeftText(controller.TimeLeftInSeconds, language));
        }
        // Must be cleared before the wait begins: an alpha of 1 from an earlier visit would show
        // the card at once, and IsSettled would count it as arrived before its fade.
        if (continueItemCanvasGroup is not null)
            continueItemCanvasGroup.Alpha = 0;
        StartCoroutine(WaitThenAnimateContinueItem(ShowDelay));
    }

    /// <summary>
    /// Adds nothing when the container, the template or its OptionButton is missing. The index is
    /// the entry's place in the controller's table, not in the list.
    /// </summary>
    private void AddButton(List<OptionButton> list, RectTransform? container, string name, int index, Action<int> onClick)
    {
        var button = container is null ? null : optionButtonTemplate?.Instantiate(container.Owner).GetComponent<OptionButton>();
        if (button is null)
            return;
        button.Setup(name, index, onClick);
        list.Add(button);
    }
}
