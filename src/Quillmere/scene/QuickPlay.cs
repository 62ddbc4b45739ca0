using System.Numerics;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Mathematics;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Support;

namespace Quillmere.SceneSetup;

/// <summary>
/// Until the menus exist, the game opens straight onto a Classic board, and a cleared board offers the
/// next one. On the very first start the tutorial runs first, as it always does.
/// </summary>
public sealed class QuickPlay : Component
{
    private readonly Random random = new();
    private QuickPlayOptions options = new();
    private SceneObject banner = null!;
    private Text title = null!;
    private Text button = null!;
    private bool checkStranded;
    private WordListNotice? notice;
    private WordSearchController? controller;
    private float showBannerIn = -1;

    /// <summary>The banner, or the Classic result popup that took its place after a cleared board, is up.</summary>
    public bool IsBannerShown => banner.ActiveSelf || ResultPopup is not null;

    /// <summary>The banner's "New Game" button.</summary>
    public RectTransform NewGameButton
    {
        get => (ResultPopup?.FindDeep("Btn_NewGame") ?? ResultPopup?.FindDeep("Btn_Classic"))?.Rect ?? bannerButton;
        private set => bannerButton = value;
    }

    private RectTransform bannerButton = null!;

    /// <summary>The Classic result popup, or the tutorial's end, while it is open.</summary>
    private SceneObject? ResultPopup
    {
        get
        {
            if (!UIScreenController.Exists || UIScreenController.Instance is not { } screens)
                return null;
            if (screens.IsPopupOpen(PopupIndex.ResultClassic))
                return screens.returnPopOBJ(PopupIndex.ResultClassic);
            return screens.IsPopupOpen(PopupIndex.TutorialDone) ? screens.returnPopOBJ(PopupIndex.TutorialDone) : null;
        }
    }

    /// <summary>The message about a word list that could not be used, while it is shown; else empty.</summary>
    public string NoticeShown => notice?.Shown ?? "";

    /// <summary>Adds the component and its "board cleared" banner over the game screen.</summary>
    public static QuickPlay Add(GameSceneParts parts, QuickPlayOptions options)
    {
        // Its own object: the game screen is hidden until a board starts, and a hidden component never starts.
        var quick = new SceneObject("QuickPlay", parts.Canvas.Scene).AddComponent<QuickPlay>();
        quick.options = options;
        quick.BuildBanner(parts.GameScreen.Owner);
        quick.notice = parts.GameScreen.Owner.Find(WordListNotice.ObjectName)?.GetComponent<WordListNotice>();
        return quick;
    }

    protected override void Start()
    {
        controller = WordSearchController.Instance;
        if (controller is null)
            return;
        if (options.Language is { } language)
            UseLanguageForThisRun(language);
        controller.OnBoardStateChanged += OnBoardStateChanged;
        controller.OnLanguageChanged += OnLanguageChanged;
        controller.OnWordListUnusable += OnWordListUnusable;
        // The tutorial of the first start may have found its list unusable before this component started.
        if (controller.LastWordListNotice.Length > 0)
            checkStranded = true;
        // The controller starts the tutorial by itself on the first run; the Classic board follows it.
        if (StoredSettings.First_Start_Tutorial.Get(Scene.Preferences) != 0)
        {
            NewGame();
            // A board asked for at launch is the first thing shown: no zoom from a menu nobody saw.
            UIScreenController.Instance?.CompleteMoves();
        }
    }

    private const float HintLoopSeconds = 2f;
    private float nextHint = HintLoopSeconds;

    protected override void Update()
    {
        PressHintInLoop();
        if (showBannerIn >= 0)
        {
            showBannerIn -= Time.DeltaTime;
            if (showBannerIn < 0)
                ShowBanner();
        }
        // No list could make a board: the banner's button (and Enter) stays the way on.
        if (checkStranded && controller is not null)
        {
            checkStranded = false;
            if (controller.ActiveBoardState is not (BoardState.Generating or BoardState.BoardActive))
                ShowBanner(cleared: false);
        }
        // Enter is "New Game" on the banner and on the result popup alike.
        if (Scene.ConfirmKeyPressed && banner.ActiveSelf)
            NewGame();
        else if (Scene.ConfirmKeyPressed && ResultPopup is not null)
            PressResultButton();
    }

    // The tutorial's end leads on to a first Classic board; a Classic result to the next board.
    private void PressResultButton()
    {
        var game = UIScreenController.Instance?.returnOBJ(ScreenIndex.Game)?.GetComponent<UIGameScreen>();
        if (UIScreenController.Instance?.IsPopupOpen(PopupIndex.TutorialDone) == true)
            game?.OnTutorialDoneClicked(true);
        else
            game?.OnNewGameButtonClicked(PopupIndex.ResultClassic);
    }

    // For frame benchmarks: a fresh hint every two seconds, so the bubble plays over and over.
    private void PressHintInLoop()
    {
        if (!options.HintLoop || controller is not { ActiveBoardState: BoardState.BoardActive, IsPause: false } || controller.wordList is not { } list)
            return;
        nextHint -= Time.DeltaTime;
        if (nextHint > 0)
            return;
        nextHint = HintLoopSeconds;
        list.hint_flag = false;
        controller.Quiz_Hint_Count = 3;
        list.BtnHint();
    }

    protected override void OnDestroy()
    {
        if (controller is null)
            return;
        controller.OnBoardStateChanged -= OnBoardStateChanged;
        controller.OnLanguageChanged -= OnLanguageChanged;
        controller.OnWordListUnusable -= OnWordListUnusable;
    }

    /// <summary>Starts a Classic board in the asked (or a random) category at the asked (or normal) difficulty.</summary>
    public void NewGame()
    {
        if (controller is null)
            return;
        banner.SetActive(false);
        showBannerIn = -1;
        var mode = options.Mode ?? MenuModeButton.Classic;
        if (mode != MenuModeButton.Classic)
        {
            // Quick Start's picker changes the screen itself once it stops.
            if (mode != MenuModeButton.QuickStart)
                UIScreenController.Instance?.MoveScreen(ScreenIndex.Main, ScreenIndex.Game);
            controller.SetSelectedMode(mode);
            return;
        }
        controller.SetSelectedMode(MenuModeButton.Classic);
        controller.SetSelectedDifficulty(options.Difficulty ?? DifficultyIndex.Normal);
        int count = controller.categoryInfos.Count;
        if (count == 0)
        {
            Log.Error("[QuickPlay] There is no category to play.");
            return;
        }
        controller.SelectedCategorys(FindCategory(options.Category) ?? random.Next(count));
        UIScreenController.Instance?.MoveScreen(ScreenIndex.Main, ScreenIndex.Game);
        controller.StartGame();
    }

    /// <summary>
    /// The command line's language holds for this run only: a player trying a language from the command
    /// line does not expect the game to keep it, so the stored choice is put back as it was.
    /// </summary>
    private void UseLanguageForThisRun(GameLanguage language) =>
        StoredSettings.Language.KeepStoredAround(Scene.Preferences, () => controller!.SettingGameLanguage(language));

    private int? FindCategory(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || controller is null)
            return null;
        var list = controller.categoryInfos;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (string.Equals(c.categoryName_ENG, name, StringComparison.OrdinalIgnoreCase)
                || c.categoryName_KOR == name || c.categoryName_JPN == name)
                return i;
        }
        // An id or a former name ("cookie", "COOKIE") stands for the category the catalog now names.
        var known = CategoryCatalog.Find(name);
        for (int i = 0; known is not null && i < list.Count; i++)
        {
            if (list[i].categoryName_ENG == known.NameEnglish)
                return i;
        }
        Log.Warning($"[QuickPlay] No category named {name}; a random one is played.");
        options = options with { Category = null };
        return null;
    }

    private void OnBoardStateChanged()
    {
        // A finished board opens its mode's result popup; the banner stays for a board that could not be made.
        // A puzzle dropped as the player leaves the game screen strands nobody.
        if (controller?.ActiveBoardState is BoardState.None && UIScreenController.Instance?.CurrentScreenId == UIScreenController.GameScreenId)
            checkStranded = true;
    }

    // The notice line says what happened; when no board came of it, the banner is the way on.
    private void OnWordListUnusable(string message) => checkStranded = true;

    private void ShowBanner() => ShowBanner(cleared: true);

    private void ShowBanner(bool cleared)
    {
        Relabel();
        if (!cleared)
            title.Value = "";
        banner.SetActive(true);
        banner.SetAsLastSibling();
        notice?.Owner.SetAsLastSibling();
    }

    private void OnLanguageChanged() => Relabel();

    private void Relabel()
    {
        GameLanguage language = controller?.Language ?? GameLanguage.English;
        title.Value = Localized.Pick(language, UITexts.Text_PopFinishiClassic_Title);
        button.Value = Localized.Pick(language, UITexts.Text_PopFinishiClassic_Btn_NewGame);
        var font = GameFonts.For(language);
        title.Font = font;
        button.Font = font;
    }

    private void BuildBanner(SceneObject screen)
    {
        banner = new SceneObject("Banner_Cleared", screen);
        banner.Rect.Stretch();
        var shade = banner.AddComponent<Image>();
        shade.Color = new Color(0, 0, 0, 0.45f);
        var panel = new SceneObject("Panel", banner);
        panel.Rect.SizeDelta = new Vector2(760, 440);
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = ProceduralArt.RoundedRect(96, 96, 40);
        panelImage.Type = ImageType.Sliced;
        panelImage.Color = GameTheme.Paper;
        title = Label(panel, "Title", 72, GameTheme.Ink, new Vector2(0, 80));
        var buttonObj = new SceneObject("Btn_NewGame", panel);
        buttonObj.Rect.SizeDelta = new Vector2(420, 130);
        buttonObj.Rect.AnchoredPosition = new Vector2(0, -90);
        var buttonImage = buttonObj.AddComponent<Image>();
        buttonImage.Sprite = ProceduralArt.RoundedRect(96, 96, 44);
        buttonImage.Type = ImageType.Sliced;
        buttonImage.Color = GameTheme.PanelColor;
        buttonObj.AddComponent<Button>().AddListener(NewGame);
        NewGameButton = buttonObj.Rect;
        button = Label(buttonObj, "Text", 56, Color.White, Vector2.Zero);
        banner.SetActive(false);
    }

    private static Text Label(SceneObject parent, string name, int size, Color color, Vector2 position)
    {
        var obj = new SceneObject(name, parent);
        obj.Rect.SizeDelta = new Vector2(700, 120);
        obj.Rect.AnchoredPosition = position;
        var text = obj.AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
        text.FontStyle = FontStyle.Bold;
        text.Font = GameFonts.Default;
        text.RaycastTarget = false;
        return text;
    }
}
