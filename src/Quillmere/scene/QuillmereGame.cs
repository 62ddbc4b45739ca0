using Quillmere.Engine;
using Quillmere.Engine.Hosting;

namespace Quillmere.SceneSetup;

/// <summary>The game as a desktop backend runs it, with the test tools the command line can ask for.</summary>
public sealed class QuillmereGame : IHostedGame
{
    private readonly QuickPlayOptions quickPlay;
    private readonly string? boardPath;
    private readonly bool scriptedDrag;
    private readonly int? randomPlaySeed;
    private readonly ServiceOptions? services;
    private BoardDump? boardDump;
    private ScreenDump? screenDump;
    private Game.WordSearchController? controller;

    /// <param name="quickPlay">What the first Classic board should be.</param>
    /// <param name="boardPath">Where to keep the active board as JSON for window tests; null for none.</param>
    /// <param name="scriptedDrag">A scripted pointer sweeps the board instead of the mouse (benchmarks).</param>
    /// <param name="randomPlaySeed">When set, a scripted player plays board after board (long sessions).</param>
    /// <param name="services">How the device services run (the demo ads); null for the shipped settings.</param>
    public QuillmereGame(QuickPlayOptions quickPlay, string? boardPath = null, bool scriptedDrag = false, int? randomPlaySeed = null, ServiceOptions? services = null)
    {
        this.services = services;
        this.quickPlay = quickPlay;
        this.boardPath = boardPath;
        this.scriptedDrag = scriptedDrag;
        this.randomPlaySeed = randomPlaySeed;
    }

    public IPlatformInput? ScriptedInput { get; private set; }

    public void Build(Scene scene, IWindowMapping window)
    {
        var parts = GameSceneBuilder.Build(scene, services: services);
        controller = parts.Controller;
        var quick = QuickPlay.Add(parts, quickPlay);
        if (boardPath is not null)
        {
            boardDump = new BoardDump(boardPath, parts.Controller, parts.Grid, window, quick);
            screenDump = new ScreenDump(ScreenDump.PathBeside(boardPath), parts.Controller, parts.Screens, window);
        }
        if (scriptedDrag)
            ScriptedInput = new DragPlaybackInput(parts.Grid);
        else if (randomPlaySeed is int seed)
            ScriptedInput = new RandomPlayInput(parts.Controller, parts.Grid, quick, seed);
    }

    public bool IsReady => controller?.ActiveBoardState == Game.BoardState.BoardActive;

    public IEnumerable<string> ShownTexts() => GameTexts.Shown(Game.TextResource.Root);

    public void AfterFrame()
    {
        boardDump?.WriteIfChanged();
        screenDump?.WriteIfChanged();
    }
}
