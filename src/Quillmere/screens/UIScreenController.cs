using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>
/// Navigation between the full-size screens (a zoom-and-fade change by index, or a slide by id) and the
/// popups (fades by index, one "open" flag each), and the device's back key.
/// </summary>
public partial class UIScreenController : SingletonComponent<UIScreenController>
{
    public const string MainScreenId = "main";
    public const string OptionScreenId = "option";
    public const string GameScreenId = "game";
    public const string HomeScreenId = "home";

    /// <summary>Length of a slide, in milliseconds of the game's own tweens.</summary>
    public float animationSpeed = 400;

    public List<UIScreen> uiScreens = new();
    public List<SceneObject> UiPopups = new();
    public List<bool> pop_flag = new();

    private UIScreen? currentUIScreen;
    public bool isAnimating;

    private WordSearchController? controller;

    /// <summary>The controller handed over when the scene was built; the scene's registered one until then.</summary>
    public WordSearchController? Controller
    {
        get => WordSearchController.OrRegistered(controller);
        set => controller = value;
    }

    /// <summary>Raised by <see cref="Show"/> with the ids of the screen left (null when none), the screen shown, and whether it overlays.</summary>
    public event Action<string?, string, bool>? OnSwitchingScreens;

    public float AnimationSpeed => animationSpeed;

    /// <summary>The id of the screen shown last; empty before the first change.</summary>
    public string CurrentScreenId => currentUIScreen?.id ?? "";

    /// <summary>The screen shown last, or null before the first change.</summary>
    public UIScreen? CurrentScreen => currentUIScreen;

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

    // The screen size and the tree's shape (hit version) the canvases were last scaled for: scaling reads every
    // root's components, and nothing it depends on changes on most frames.
    private (System.Numerics.Vector2 Screen, long Tree) scaledFor = (new System.Numerics.Vector2(-1, -1), -1);

    protected override void Update()
    {
        var now = (Scene.ScreenSize, Scene.HitVersion);
        if (now == scaledFor)
            return;
        scaledFor = now;
        InterfaceScaling.Apply(Scene);
    }

    /// <summary>The first screen whose id is <paramref name="id"/>, or null (logged).</summary>
    public UIScreen? GetScreenInfo(string id) => GetScreenInfo(id, logMissing: true);

    /// <summary>The first screen whose id is <paramref name="id"/>, or null, logged unless told not to.</summary>
    public UIScreen? GetScreenInfo(string id, bool logMissing)
    {
        foreach (var screen in uiScreens)
        {
            if (string.Equals(screen.id, id, StringComparison.Ordinal))
                return screen;
        }
        if (logMissing)
            Log.Error("[UIScreenController] No UIScreen exists with the id " + id);
        return null;
    }

    public SceneObject? returnOBJ(ScreenIndex index) => IsScreen((int)index) ? uiScreens[(int)index].Owner : null;

    /// <summary>Where <paramref name="screen"/> sits in <see cref="uiScreens"/>, for the screens beyond the four named ones.</summary>
    public ScreenIndex IndexOf(UIScreen screen) => (ScreenIndex)uiScreens.IndexOf(screen);

    public SceneObject? returnPopOBJ(PopupIndex index) => IsPopup(index) ? UiPopups[(int)index] : null;

    private bool IsScreen(int index)
    {
        if (index >= 0 && index < uiScreens.Count)
            return true;
        Log.Error("[UIScreenController] No screen at index " + index);
        return false;
    }

    private bool IsPopup(PopupIndex popup)
    {
        int index = (int)popup;
        if (index >= 0 && index < UiPopups.Count && index < pop_flag.Count)
            return true;
        Log.Error("[UIScreenController] No popup at index " + index);
        return false;
    }

    private static CanvasGroup GroupOf(SceneObject obj) => obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>();
}
