using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Tools;

namespace Quillmere.SceneSetup;

/// <summary>The game as a desktop backend runs it, with the test tools the command line can ask for.</summary>
public sealed class QuillmereGame : IHostedGame
{
    private readonly LaunchOptions launch;
    private readonly string? boardPath;
    private readonly bool scriptedDrag;
    private readonly int? randomPlaySeed;
    private readonly ServiceOptions? services;
    private readonly string? menuPath;
    private readonly MenuBench menuBench;
    private BoardDump? boardDump;
    private MenuDump? menuDump;
    private ScreenDump? screenDump;
    private Game.WordSearchController? controller;
    private bool straightToBoard;
    private LaunchStart? launchStart;

    /// <param name="launch">The language, board or menu the command line asks to start on.</param>
    /// <param name="boardPath">Where to keep the active board as JSON for window tests; null for none.</param>
    /// <param name="scriptedDrag">A scripted pointer sweeps the board instead of the mouse (benchmarks).</param>
    /// <param name="randomPlaySeed">When set, a scripted player plays board after board (long sessions).</param>
    /// <param name="services">How the device services run (the demo ads); null for the shipped settings.</param>
    /// <param name="menuPath">Where to keep what the menus show as JSON for window tests; null for none.</param>
    /// <param name="menuBench">Screen changes or slot spins to run over and over while frames are timed.</param>
    public QuillmereGame(LaunchOptions launch, string? boardPath = null, bool scriptedDrag = false, int? randomPlaySeed = null,
        ServiceOptions? services = null, string? menuPath = null, MenuBench menuBench = MenuBench.None)
    {
        this.launch = launch;
        this.boardPath = boardPath;
        this.scriptedDrag = scriptedDrag;
        this.randomPlaySeed = randomPlaySeed;
        this.services = services;
        this.menuPath = menuPath;
        this.menuBench = menuBench;
    }

    public IPlatformInput? ScriptedInput { get; private set; }

    public void Build(Scene scene, IWindowMapping window)
    {
        // A long scripted session plays Classic boards; the first-start tutorial is no part of it.
        if (randomPlaySeed is not null)
            StoredSettings.First_Start_Tutorial.Set(scene.Preferences, 1);
        var parts = GameSceneBuilder.Build(scene, services: services);
        controller = parts.Controller;
        // A board asked for on the command line (or a scripted player) goes straight to play, with the
        // cleared-board banner until the result popups exist; otherwise the menus lead the way.
        straightToBoard = launch.StartsOnBoard || randomPlaySeed is not null || scriptedDrag;
        QuickPlay? quick = null;
        if (straightToBoard)
            quick = QuickPlay.Add(parts, new QuickPlayOptions(launch.Category, launch.Difficulty, launch.Language, launch.Mode, launch.HintLoop));
        launchStart = LaunchStart.Add(scene, straightToBoard ? launch with { Language = null, Category = null, Difficulty = null, Screen = launch.Screen == LaunchScreen.Menu ? LaunchScreen.Menu : null } : launch, boardAsked: straightToBoard);
        if (boardPath is not null)
        {
            boardDump = new BoardDump(boardPath, parts.Controller, parts.Grid, window, quick);
            screenDump = new ScreenDump(ScreenDump.PathBeside(boardPath), parts.Controller, parts.Screens, window);
        }
        if (menuPath is not null)
            menuDump = new MenuDump(menuPath, scene, window);
        if (menuBench != MenuBench.None)
            MenuBenchDriver.Add(scene, menuBench);
        if (scriptedDrag)
            ScriptedInput = new DragPlaybackInput(parts.Grid);
        else if (randomPlaySeed is int seed && quick is not null)
            ScriptedInput = new RandomPlayInput(parts.Controller, parts.Grid, quick, seed);
    }

    /// <summary>
    /// The board asked for is up, the screen asked for is the one shown, and it has settled: no change under way,
    /// and what it fades in on arrival (the continue card) is in.
    /// </summary>
    public bool IsReady => (!straightToBoard || controller?.ActiveBoardState == Game.BoardState.BoardActive)
        && launchStart?.IsDone != false
        && UIScreenController.Exists && UIScreenController.Instance is { IsSettled: true };

    public IEnumerable<string> ShownTexts() => GameTexts.Shown(Game.TextResource.Root);

    public void AfterFrame()
    {
        boardDump?.WriteIfChanged();
        menuDump?.WriteIfChanged();
        screenDump?.WriteIfChanged();
    }
}
