using System.Globalization;
using System.Collections;
using Quillmere.Engine;
using Quillmere.Engine.Routines;
using Quillmere.Game;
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
    public const float ShowDelay = 0.2f;
    public const float ShowStagger = 0.05f;
    public const float ContinueFadeMilliseconds = 400;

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
    public List<OptionButton> difficultyButtons = new();
    public List<OptionButton> modeButtons = new();
    public List<CategoryListItem> categoryListItems = new();

    public override void Initialize()
    {
        difficultyButtons = new();
        modeButtons = new();
        categoryListItems = new();
        var controller = WordSearchController.Instance;
        if (controller is null)
            return;
        for (int i = 0; i < controller.modeInfos.Count; i++)
            AddButton(modeButtons, modeButtonContainer, controller.modeInfos[i].modeName, i, OnModeClicked);
        for (int i = 0; i < controller.difficultyInfos.Count; i++)
            AddButton(difficultyButtons, difficultyButtonContainer, controller.difficultyInfos[i].difficultyName, i, OnDifficultyClicked);
        for (int i = 0; i < controller.categoryInfos.Count; i++)
        {
            var item = categoryListItemTemplate?.Instantiate(categoryListContainer?.Owner).GetComponent<CategoryListItem>();
            if (item is null)
                continue;
            var category = controller.categoryInfos[i];
            item.Setup(category.categoryName_ENG, category.categoryIcon, i, OnCategoryListItemClicked);
            categoryListItems.Add(item);
        }
        SetButtonsSelected(modeButtons, controller.SelectedMode is { } mode ? controller.modeInfos.IndexOf(mode) : -1);
        SetButtonsSelected(difficultyButtons, controller.SelectedDifficulty is { } difficulty ? controller.difficultyInfos.IndexOf(difficulty) : -1);
    }

    public void SetButtonsSelected(List<OptionButton> optionButtons, int selectedButtonIndex)
    {
        for (int i = 0; i < optionButtons.Count; i++)
            optionButtons[i].IsSelected = i == selectedButtonIndex;
    }

    public override void OnShowing(string data)
    {
        if (categoryListContainer is not null)
            categoryListContainer.AnchoredPosition = categoryListContainer.AnchoredPosition with { Y = 0 };
        for (int i = 0; i < categoryListItems.Count; i++)
            categoryListItems[i].StartShowAnimation(ShowDelay + ShowStagger * i);
        for (int i = 0; i < difficultyButtons.Count; i++)
            difficultyButtons[i].StartShowAnimation(ShowDelay + ShowStagger * i);
        for (int i = 0; i < modeButtons.Count; i++)
            modeButtons[i].StartShowAnimation(ShowDelay + ShowStagger * i);
        // The selection may have changed since the buttons were made.
        if (WordSearchController.Instance is { } controller)
        {
            SetButtonsSelected(modeButtons, controller.SelectedMode is { } mode ? controller.modeInfos.IndexOf(mode) : -1);
            SetButtonsSelected(difficultyButtons, controller.SelectedDifficulty is { } difficulty ? controller.difficultyInfos.IndexOf(difficulty) : -1);
        }
        ShowContinueCard();
    }

    public IEnumerator WaitThenAnimateContinueItem(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (continueItemCanvasGroup is not null)
            Tween.GroupAlpha(continueItemCanvasGroup, TweenStyle.EaseOut, 0, 1, ContinueFadeMilliseconds);
    }

    /// <summary>"Time Left: m:ss" of the running puzzle.</summary>
    public static string TimeLeftText(int seconds)
    {
        int rest = seconds % 60;
        return string.Format(CultureInfo.InvariantCulture, "Time Left: {0}:{1}{2}", seconds / 60, rest <= 9 ? "0" : "", rest);
    }

    private void ShowContinueCard()
    {
        var controller = WordSearchController.Instance;
        bool active = controller is { ActiveBoardState: BoardState.BoardActive };
        continueHeader?.SetActive(active);
        continueContent?.SetActive(active);
        if (!active)
            return;
        var category = controller!.ActiveCategory;
        if (continueIconImage is not null)
            continueIconImage.Sprite = category?.categoryIcon;
        if (continueCategoryText is not null)
            continueCategoryText.Value = category?.categoryName_ENG ?? "";
        if (continueWordsFoundText is not null)
            continueWordsFoundText.Value = string.Format(CultureInfo.InvariantCulture, "Words Found: {0}/{1}", controller.FoundWords.Count, controller.ActiveBoard?.usedWords.Count ?? 0);
        if (continueTimeLeftText is not null)
        {
            continueTimeLeftText.Owner.SetActive(controller.IsTimedMode);
            continueTimeLeftText.Value = TimeLeftText(controller.TimeLeftInSeconds);
        }
        if (continueItemCanvasGroup is not null)
            continueItemCanvasGroup.Alpha = 0;
        StartCoroutine(WaitThenAnimateContinueItem(ShowDelay));
    }

    private void AddButton(List<OptionButton> list, RectTransform? container, string name, int index, Action<int> onClick)
    {
        var button = container is null ? null : optionButtonTemplate?.Instantiate(container.Owner).GetComponent<OptionButton>();
        if (button is null)
            return;
        button.Setup(name, index, onClick);
        list.Add(button);
    }
}
