using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>
/// Navigation between the screens and popups, by index. For now screens change at once and popups
/// open without fading.
/// </summary>
public class UIScreenController : SingletonComponent<UIScreenController>
{
    public const string MainScreenId = "main";
    public const string OptionScreenId = "option";
    public const string GameScreenId = "game";
    public const string HomeScreenId = "home";

    public List<UIScreen> uiScreens = new();
    public List<SceneObject> UiPopups = new();
    public List<bool> pop_flag = new();

    private UIScreen? currentUIScreen;

    /// <summary>The id of the screen shown last; empty before the first change.</summary>
    public string CurrentScreenId => currentUIScreen?.id ?? "";

    protected override void Start()
    {
        foreach (var _ in UiPopups)
            pop_flag.Add(false);
        foreach (var screen in uiScreens)
        {
            screen.Initialize();
            screen.Owner.SetActive(false);
        }
        if (uiScreens.Count > 0)
            uiScreens[0].Owner.SetActive(true);
    }

    public void MoveScreen(int hide, int show)
    {
        if (!IsScreen(hide) || !IsScreen(show))
            return;
        uiScreens[hide].Owner.SetActive(false);
        uiScreens[show].Owner.SetActive(true);
        currentUIScreen = uiScreens[show];
    }

    public void PopupOpen(int index)
    {
        if (index < 0 || index >= pop_flag.Count || pop_flag[index])
            return;
        if (WordSearchController.Instance is { } controller)
        {
            if (index == PopupIndex.Settings)
            {
                if (controller.IsSetting)
                    return;
                controller.IsSetting = true;
            }
            else if (index is PopupIndex.Pause or PopupIndex.MoreHints)
            {
                if (controller.IsPause)
                    return;
                controller.IsPause = true;
            }
        }
        pop_flag[index] = true;
        UiPopups[index].SetActive(true);
    }

    /// <summary>The back key: on the running game it asks for the pause popup, elsewhere for the quit popup.</summary>
    public void BackKey_PopClose()
    {
        if (CurrentScreenId == GameScreenId && WordSearchController.Instance is { IsPause: false })
            PopupOpen(PopupIndex.Pause);
        else
            PopupOpen(PopupIndex.Quit);
    }

    public SceneObject? returnOBJ(int index) => IsScreen(index) ? uiScreens[index].Owner : null;

    public SceneObject? returnPopOBJ(int index) => index >= 0 && index < UiPopups.Count ? UiPopups[index] : null;

    private bool IsScreen(int index) => index >= 0 && index < uiScreens.Count;
}
