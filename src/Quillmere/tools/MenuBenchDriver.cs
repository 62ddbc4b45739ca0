using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Screens;

namespace Quillmere.Tools;

/// <summary>
/// Keeps the menus busy for frame timing: a zoom-and-fade change between the main menu and the option
/// screen every <see cref="MoveSeconds"/>, or a Quick Start spin restarted before it ends (so no board starts).
/// </summary>
public sealed class MenuBenchDriver : Component
{
    public const float MoveSeconds = 0.7f;
    public const float SpinSeconds = 2.5f;

    private MenuBench mode;
    private float next;
    private bool onOption;

    public static void Add(Scene scene, MenuBench mode) =>
        new SceneObject("MenuBenchDriver", scene).AddComponent<MenuBenchDriver>().mode = mode;

    protected override void Update()
    {
        next -= Time.DeltaTime;
        if (next > 0)
            return;
        var screens = UIScreenController.Instance;
        if (screens is null)
            return;
        if (mode == MenuBench.Move)
        {
            next = MoveSeconds;
            screens.MoveScreen(onOption ? ScreenIndex.Option : ScreenIndex.Home, onOption ? ScreenIndex.Main : ScreenIndex.Option);
            onOption = !onOption;
        }
        else
        {
            next = SpinSeconds;
            WordSearchController.Instance?.PopSlotObj?.MainPopOpen();
        }
    }
}
