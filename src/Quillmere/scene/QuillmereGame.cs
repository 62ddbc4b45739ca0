using Quillmere.Engine;
using Quillmere.Engine.Hosting;

namespace Quillmere.SceneSetup;

/// <summary>The game as a desktop backend runs it, with the test tools the command line can ask for.</summary>
public sealed class QuillmereGame : IHostedGame
{
    private readonly LaunchOptions launch;
    private readonly string? boardPath;
    private readonly bool scriptedDrag;
    private readonly string? menuPath;
    private readonly MenuBench menuBench;
    private BoardDump? boardDump;
    private MenuDump? menuDump;

    /// <param name="launch">The language, board or menu the command line asks to start on.</param>
    /// <param name="boardPath">Where to keep the active board as JSON for window tests; null for none.</param>
    /// <param name="menuPath">Where to keep what the menus show as JSON for window tests; null for none.</param>
    /// <param name="menuBench">Screen changes or slot spins to run over and over while frames are timed.</param>
    /// <param name="scriptedDrag">A scripted pointer sweeps the board instead of the mouse (benchmarks).</param>
    public QuillmereGame(LaunchOptions launch, string? boardPath = null, bool scriptedDrag = false, string? menuPath = null, MenuBench menuBench = MenuBench.None)
    {
        this.menuBench = menuBench;
        this.menuPath = menuPath;
        this.launch = launch;
        this.boardPath = boardPath;
        this.scriptedDrag = scriptedDrag;
    }

    public IPlatformInput? ScriptedInput { get; private set; }

    public void Build(Scene scene, IWindowMapping window)
    {
        var parts = GameSceneBuilder.Build(scene);
        LaunchStart.Add(scene, launch);
        if (boardPath is not null)
            boardDump = new BoardDump(boardPath, parts.Controller, parts.Grid, window);
        if (menuPath is not null)
            menuDump = new MenuDump(menuPath, scene, window);
        if (menuBench != MenuBench.None)
            MenuBenchDriver.Add(scene, menuBench);
        if (scriptedDrag)
            ScriptedInput = new DragPlaybackInput(parts.Grid);
    }

    public IEnumerable<string> ShownTexts() => GameTexts.Shown(Game.TextResource.Root);

    public void AfterFrame()
    {
        boardDump?.WriteIfChanged();
        menuDump?.WriteIfChanged();
    }
}
