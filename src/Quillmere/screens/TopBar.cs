/*
 * Keeps the strip above the screens in step with the puzzle and with screen changes. Start
 * subscribes to the screen and puzzle controllers, and OnDestroy undoes this. Board changes and
 * found words lead to UpdateGameUI, which rewrites the category and progress, while Update handles
 * only the running clock and touches its label just when the whole second changes.
 * OnSwitchingScreens slides the parts between the menu and game positions, or sets the menu look
 * at once for other switches.
 */
using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>The strip above the screens: category, progress and time, sliding between a menu and a game look.</summary>
public sealed class TopBar : SingletonComponent<TopBar>
{
    public RectTransform? backButton;
    public RectTransform? mainScreenContent;
    public RectTransform? gameScreenContent;
    public Image? categoryIconImage;
    public Text? categoryNameText;
    public Text? wordsFoundText;
    public Text? timeLeftText;

    /// <summary>
    /// The second now on the clock label; -1 matches no time, as Update clamps to zero, and so
    /// forces the label to be written.
    /// </summary>
    private int shownTime = -1;
    private WordSearchController? controller;
    /// <summary>
    /// The controller whose events were subscribed in Start. It is kept apart because Controller
    /// may give a different one later, and OnDestroy has to unsubscribe from the same object.
    /// </summary>
    private WordSearchController? followed;

    /// <summary>The controller handed over when the scene was built; the scene's registered one until then.</summary>
    public WordSearchController? Controller
    {
        get => WordSearchController.OrRegistered(controller);
        set => controller = value;
    }

    protected override void Start()
    {
        if (UIScreenController.Instance is { } screens)
            screens.OnSwitchingScreens += OnSwitchingScreens;
        if (Controller is { } controller)
        {
            followed = controller;
            controller.OnBoardStateChanged += UpdateGameUI;
            controller.OnWordFound += UpdateGameUI;
        }
        UpdateGameUI();
    }

    protected override void OnDestroy()
    {
        if (UIScreenController.Exists && UIScreenController.Instance is { } screens)
            screens.OnSwitchingScreens -= OnSwitchingScreens;
        if (followed is { } controller)
        {
            controller.OnBoardStateChanged -= UpdateGameUI;
            controller.OnWordFound -= UpdateGameUI;
        }
        base.OnDestroy();
    }

    /// <summary>
    /// Safe to call at any stage of a puzzle: it works from the controller's current state alone,
    /// and labels that are not set are skipped.
    /// </summary>
    public void UpdateGameUI()
    {
        var controller = Controller;
        if (controller is null)
            return;
        // Written before the board is looked at: this shows the loading text or clears the label,
        // and the found count further down replaces it as soon as there is an active board.
        if (wordsFoundText is not null)
            wordsFoundText.Value = controller.ActiveBoardState == BoardState.Generating ? Localized.Pick(controller.Language, GameScreenTexts.LoadingBoard) : "";
        if (controller.ActiveCategory is { } category)
        {
            // A category without an icon leaves the previous sprite in place.
            if (categoryIconImage is not null && category.categoryIcon is not null)
                categoryIconImage.Sprite = category.categoryIcon;
            if (categoryNameText is not null)
                categoryNameText.Value = category.NameIn(controller.Language);
        }
        if (controller.ActiveBoard is { } board && wordsFoundText is not null)
            wordsFoundText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, Localized.Pick(controller.Language, GameScreenTexts.Found), controller.FoundWords.Count, board.usedWords.Count);
        // With no active mode the clock is hidden too, as null does not match the pattern.
        timeLeftText?.Owner.SetActive(controller.ActiveMode is { isTimed: true });
        // Makes the next Update write the clock even if the new puzzle starts on the same second
        // the last one showed.
        shownTime = -1;
    }

    protected override void Update()
    {
        var controller = Controller;
        if (controller is not { IsTimedMode: true } || timeLeftText is null)
            return;
        int t = Math.Max(0, controller.TimeLeftInSeconds);
        if (t == shownTime)
            return;
        shownTime = t;
        timeLeftText.Value = Clock(t);
    }

    // Made the first time each is shown, so the running clock does not allocate a string every second.
    private static readonly string?[] ClockLabels = new string?[100 * 60];

    /// <summary>Minutes and seconds as the bar shows them: 9 → "0:09", 125 → "2:05"; never below zero.</summary>
    public static string Clock(int seconds)
    {
        seconds = Math.Max(0, seconds);
        // The table covers 0 to 5999 seconds, that is up to "99:59"; longer times are formatted
        // anew on each call.
        if (seconds < ClockLabels.Length)
            return ClockLabels[seconds] ??= Format(seconds);
        return Format(seconds);
    }

    /// <summary>
    /// Only the seconds are padded, and minutes do not roll over into hours: 605 gives 10 and 5, so
    /// "10:05", and 6000 gives "100:00".
    /// </summary>
    private static string Format(int seconds)
    {
        int rest = seconds % 60;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}:{1}{2}", seconds / 60, rest < 10 ? "0" : "", rest);
    }

    public void OnBackButtonClicked() => UIScreenController.Instance?.Show(UIScreenController.MainScreenId, true, true, false, null, "");

    public void OnSwitchingScreens(string? fromScreenId, string toScreenId, bool overlay)
    {
        // The three parts are moved together, so if one is missing none is touched.
        if (backButton is null || mainScreenContent is null || gameScreenContent is null)
        {
            Log.Warning("[TopBar] The bar's parts are not set with the scene.");
            return;
        }
        mainScreenContent.Owner.SetActive(true);
        gameScreenContent.Owner.SetActive(true);
        float speed = UIScreenController.Instance?.AnimationSpeed ?? 0;
        // Off screen the back button is no stop for the keyboard's focus either.
        if (fromScreenId == UIScreenController.MainScreenId && toScreenId == UIScreenController.GameScreenId)
        {
            // An earlier return to the menu may have switched the button off, so it is switched on
            // before it slides in.
            backButton.Owner.SetActive(true);
            // The back button and the game content move sideways, the menu content vertically. Out
            // of view means x -150 for the button, y 300 for the menu content and x 1200 for the
            // game content; the return trip uses the same pairs reversed.
            Slide(backButton, true, -150, 48, speed);
            Slide(mainScreenContent, false, 0, 300, speed);
            Slide(gameScreenContent, true, 1200, 0, speed);
        }
        else if (fromScreenId == UIScreenController.GameScreenId && toScreenId == UIScreenController.MainScreenId)
        {
            // The button is switched off only when its slide ends, so that it stays visible on the
            // way out.
            Slide(backButton, true, 48, -150, speed)?.SetFinishCallback(static obj => obj.SetActive(false));
            Slide(mainScreenContent, false, 300, 0, speed);
            Slide(gameScreenContent, true, 0, 1200, speed);
        }
        else
        {
            // Any other pair of screens, including a first one with no screen before it, gets the
            // menu look without a slide. These positions equal the end points of the slide from
            // game to main and must change with them.
            backButton.AnchoredPosition = new Vector2(-150, 0);
            backButton.Owner.SetActive(false);
            mainScreenContent.AnchoredPosition = Vector2.Zero;
            gameScreenContent.AnchoredPosition = new Vector2(1200, 0);
        }
    }

    private static Tween? Slide(RectTransform rect, bool horizontal, float from, float to, float speed)
    {
        var tween = horizontal
            ? Tween.PositionX(rect, TweenStyle.EaseOut, from, to, speed, false, LoopType.None)
            : Tween.PositionY(rect, TweenStyle.EaseOut, from, to, speed, false, LoopType.None);
        // Has the tween drive the anchored position, the same coordinates the branch without a
        // slide sets directly.
        tween?.SetUseAnchoredPosition(true);
        return tween;
    }
}
