using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;
using Quillmere.Screens;

namespace Quillmere.SceneSetup;

/// <summary>
/// Until the menus exist, the game opens straight onto a board of the asked mode (a Classic board unless
/// told otherwise); the result popups lead on from there. On the very first start the tutorial runs first,
/// as it always does.
/// </summary>
public sealed class QuickPlay : Component
{
    private readonly Random random = new();
    private QuickPlayOptions options = new();
    private WordSearchController? controller;

    /// <summary>Adds the component on its own object: the game screen is hidden until a board starts, and a hidden component never starts.</summary>
    public static QuickPlay Add(GameSceneParts parts, QuickPlayOptions options)
    {
        var quick = new SceneObject("QuickPlay", parts.Canvas.Scene).AddComponent<QuickPlay>();
        quick.options = options;
        return quick;
    }

    protected override void Start()
    {
        controller = WordSearchController.Instance;
        if (controller is null)
            return;
        if (options.Language is int language)
            controller.SettingGameLanguage(language);
        // The controller starts the tutorial by itself on the first run; the asked board follows it.
        if (Scene.Preferences.GetInt("First_Start_Tutorial", 0) != 0)
            NewGame();
    }

    private float nextHint = HintLoopSeconds;
    private const float HintLoopSeconds = 2f;

    protected override void Update()
    {
        if (!options.HintLoop || controller is not { ActiveBoardState: BoardState.BoardActive, IsPause: false } || controller.wordList is not { } list)
            return;
        nextHint -= Time.DeltaTime;
        if (nextHint > 0)
            return;
        nextHint = HintLoopSeconds;
        // A fresh hint each time, so the bubble plays over and over.
        list.hint_flag = false;
        controller.Quiz_Hint_Count = 3;
        list.BtnHint();
    }

    /// <summary>Starts the asked mode; for Classic, the asked (or a random) category at the asked (or normal) difficulty.</summary>
    public void NewGame()
    {
        if (controller is null)
            return;
        int mode = options.Mode ?? MenuModeButton.Classic;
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
        Log.Warning($"[QuickPlay] No category named {name}; a random one is played.");
        options = options with { Category = null };
        return null;
    }
}
