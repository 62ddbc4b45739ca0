using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;

namespace Quillmere.Screens;

/// <summary>The home screen: the game's title and its play button.</summary>
public class UIHome : UIScreen
{
    /// <summary>The letter grid stands this much lower in ordinary play than in the first-start tutorial.</summary>
    public const float GridDropInPlay = -175;

    public static UIHome? instance;

    public SceneObject? Home;

    /// <summary>The game screen's letter grid, whose anchored position this screen and the game screen set.</summary>
    public SceneObject? charGrid;

    protected override void Start()
    {
        instance = this;
        Log.Info("[UIHome] chargrid working");
        if (Scene.Preferences.GetInt("First_Start_Tutorial", 0) != 0)
        {
            Log.Info("[UIHome] chargrid3 working");
            if (charGrid is not null)
                charGrid.Rect.AnchoredPosition = new Vector2(0, GridDropInPlay);
        }
        else
        {
            Log.Info("[UIHome] chargrid2 working");
            if (charGrid is not null)
                charGrid.Rect.AnchoredPosition = Vector2.Zero;
        }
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
        if (menu is not null && WordSearchController.Instance is { HasPuzzleToContinue: true })
        {
            screens.MoveScreen(ScreenIndex.Home, screens.IndexOf(menu));
            menu.OnShowing("");
            return;
        }
        screens.MoveScreen(ScreenIndex.Home, ScreenIndex.Main);
    }
}
