using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;
using Quillmere.Screens;

namespace Quillmere.SceneSetup;

/// <summary>
/// Carries out the command line's start: the language, then a Classic board or a menu. On the very first
/// start the tutorial runs instead, as it always does.
/// </summary>
public sealed class LaunchStart : Component
{
    private readonly Random random = new();
    private LaunchOptions options = new();

    public static LaunchStart Add(Scene scene, LaunchOptions options)
    {
        var start = new SceneObject("LaunchStart", scene).AddComponent<LaunchStart>();
        start.options = options;
        return start;
    }

    protected override void Start()
    {
        var controller = WordSearchController.Instance;
        var screens = UIScreenController.Instance;
        if (controller is null || screens is null)
            return;
        if (options.Language is int language)
        {
            controller.SettingGameLanguage(language);
            screens.returnOBJ(ScreenIndex.Main)?.GetComponent<UIMain>()?.ChangeFlag(language);
        }
        if (Scene.Preferences.GetInt("First_Start_Tutorial", 0) == 0)
            return;
        if (options.StartsOnBoard)
            StartBoard(controller, screens);
        if (options.Screen == LaunchScreen.Menu)
            StartCoroutine(OpenGenericMenu(controller, screens));
        else if (!options.StartsOnBoard && options.Screen is LaunchScreen.Main or LaunchScreen.Option)
            OpenMenu(screens, options.Screen.Value);
    }

    private void StartBoard(WordSearchController controller, UIScreenController screens)
    {
        int count = controller.categoryInfos.Count;
        if (count == 0)
        {
            Log.Error("[LaunchStart] There is no category to play.");
            return;
        }
        controller.SetSelectedMode(MenuModeButton.Classic);
        int difficulty = options.Difficulty ?? DifficultyIndex.Normal;
        controller.UIOptionObj?.Btn_Level_OnOff(difficulty);
        int category = FindCategory(controller, options.Category) ?? random.Next(count);
        controller.UIOptionObj?.Btn_Category_OnOff(category);
        screens.returnOBJ(ScreenIndex.Main)?.GetComponent<UIMain>()?.ShowContent();
        screens.MoveScreen(ScreenIndex.Main, ScreenIndex.Game);
        // Straight onto the board: nothing to zoom from.
        screens.CompleteMoves();
        controller.StartGame();
    }

    private static void OpenMenu(UIScreenController screens, LaunchScreen screen)
    {
        screens.returnOBJ(ScreenIndex.Home)?.GetComponent<UIHome>()?.playBtn();
        if (screen == LaunchScreen.Option)
        {
            // The play button's change is under way; the Classic button waits for nothing else.
            screens.CompleteMoves();
            screens.returnOBJ(ScreenIndex.Main)?.GetComponent<UIMain>()?.OnClick_StartButton(MenuModeButton.Classic);
        }
    }

    private static System.Collections.IEnumerator OpenGenericMenu(WordSearchController controller, UIScreenController screens)
    {
        while (controller.ActiveBoardState == BoardState.Generating)
            yield return null;
        var menu = screens.GetScreenInfo(UIScreenMain.ScreenId);
        if (menu is null)
            yield break;
        screens.MoveScreen(ScreenIndex.Game, screens.uiScreens.IndexOf(menu));
        screens.CompleteMoves();
        menu.OnShowing("");
    }

    private static int? FindCategory(WordSearchController controller, string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return null;
        var list = controller.categoryInfos;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (string.Equals(c.categoryName_ENG, name, StringComparison.OrdinalIgnoreCase)
                || c.categoryName_KOR == name || c.categoryName_JPN == name)
                return i;
        }
        Log.Warning($"[LaunchStart] No category named {name}; a random one is played.");
        return null;
    }
}
