using System.Collections;
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Support;

namespace Quillmere.SceneSetup;

/// <summary>
/// Carries out the command line's start through the menus: the language for this run, then the menu asked
/// for. (A board asked for goes straight to play through <see cref="QuickPlay"/>.) On the very first start
/// the tutorial runs instead, as it always does.
/// </summary>
public sealed class LaunchStart : Component
{
    private LaunchOptions options = new();
    private bool boardAsked;

    /// <summary>The start asked for is carried out: the menu asked for is the one shown (or on its way in).</summary>
    public bool IsDone { get; private set; }

    /// <param name="boardAsked">A board was asked for too (<see cref="QuickPlay"/> makes it): the generic menu waits for it.</param>
    public static LaunchStart Add(Scene scene, LaunchOptions options, bool boardAsked = false)
    {
        var start = new SceneObject("LaunchStart", scene).AddComponent<LaunchStart>();
        start.options = options;
        start.boardAsked = boardAsked;
        return start;
    }

    protected override void Start()
    {
        var controller = WordSearchController.Instance;
        var screens = UIScreenController.Instance;
        if (controller is null || screens is null)
        {
            IsDone = true;
            return;
        }
        if (options.Language is { } asked)
        {
            var language = asked;
            UseLanguageForThisRun(controller, language);
            screens.returnOBJ(ScreenIndex.Main)?.GetComponent<UIMain>()?.ChangeFlag(language);
        }
        if (StoredSettings.First_Start_Tutorial.Get(Scene.Preferences) == 0)
        {
            IsDone = true;
            return;
        }
        if (options.Screen == LaunchScreen.Menu)
        {
            StartCoroutine(OpenGenericMenu(controller, screens));
            return;
        }
        if (options.Screen is LaunchScreen.Main or LaunchScreen.Option)
            OpenMenu(screens, options.Screen.Value);
        IsDone = true;
    }

    // A language asked for on the command line is for this run only: the player's stored choice stays.
    private void UseLanguageForThisRun(WordSearchController controller, GameLanguage language) =>
        StoredSettings.Language.KeepStoredAround(Scene.Preferences, () => controller.SettingGameLanguage(language));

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

    /// <summary>
    /// Once the board asked for (or the one kept) is up, the generic menu over it, with its continue card;
    /// with no board coming, the menu at once, without the card.
    /// </summary>
    private IEnumerator OpenGenericMenu(WordSearchController controller, UIScreenController screens)
    {
        // A frame first, so every component has started (the kept puzzle is offered at its keeper's start).
        yield return null;
        while (controller.ActiveBoardState == BoardState.Generating || (boardAsked && controller.ActiveBoardState == BoardState.None))
            yield return null;
        var menu = screens.GetScreenInfo(UIScreenMain.ScreenId);
        if (menu is not null)
        {
            screens.MoveScreen(ScreenIndex.Game, screens.IndexOf(menu));
            screens.CompleteMoves();
            menu.OnShowing("");
        }
        IsDone = true;
    }
}
