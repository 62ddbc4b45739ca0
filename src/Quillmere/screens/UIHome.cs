using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;

namespace Quillmere.Screens;

/// <summary>The home screen: the game's title and its play button.</summary>
public class UIHome : UIScreen
{
    public SceneObject? Home;

    protected override void Start()
    {
        // The game screen lays out its own grid; these lines only say which start this was.
        Log.Info("[UIHome] chargrid working");
        Log.Info(StoredSettings.First_Start_Tutorial.Get(Scene.Preferences) != 0 ? "[UIHome] chargrid3 working" : "[UIHome] chargrid2 working");
        Home?.SetActive(true);
    }

    // Whatever hid the panel, coming back to this screen must show it again.
    protected override void OnEnable() => Home?.SetActive(true);

    // Arriving while still switched on (a change that catches this screen fading out) must show it too.
    public override void OnArriving() => Home?.SetActive(true);

    public void playBtn()
    {
        var screens = UIScreenController.Instance;
        // The panel leaves with the screen's zoom and fade; the fade's end switches the screen off.
        if (screens is null || screens.IsMoving)
            return;
        // With a puzzle in progress, the generic menu offers to continue it.
        var menu = screens.GetScreenInfo(UIScreenMain.ScreenId, logMissing: false);
        if (menu is not null && Controller is { HasPuzzleToContinue: true })
        {
            screens.MoveScreen(ScreenIndex.Home, screens.IndexOf(menu));
            menu.OnShowing("");
            return;
        }
        screens.MoveScreen(ScreenIndex.Home, ScreenIndex.Main);
    }
}
