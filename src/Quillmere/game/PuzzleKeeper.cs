using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Game;

/// <summary>
/// Keeps the puzzle in play in "puzzle.json" so that no way of leaving the game loses it: written when a
/// board comes up, when a word is found, when the game pauses or loses the focus, and when the game quits;
/// removed when the puzzle ends (cleared, time up, the tutorial left, a new puzzle started). At start it
/// offers the kept puzzle to the continue menu by making it the active board again.
/// </summary>
public sealed class PuzzleKeeper : Component
{
    private PuzzleFile? file;
    private WordSearchController? controller;
    private bool wordFound;
    private bool wasPaused;

    /// <summary>The file in use; set before the start to keep it elsewhere than beside the preferences.</summary>
    public PuzzleFile? File
    {
        get => file;
        set => file = value;
    }

    protected override void Start()
    {
        file ??= PuzzleFile.Beside(Scene.Preferences);
        controller = WordSearchController.Exists ? WordSearchController.Instance : null;
        if (controller is null)
            return;
        Scene.Device.QuitRequested += KeepNow;
        // A board already up (one asked for on the command line) replaces whatever was kept.
        if (controller.ActiveBoardState == BoardState.None)
            Resume(controller);
        var state = controller.ActiveBoardState;
        controller.OnBoardStateChanged += OnStateChanged;
        controller.OnWordFound += OnWordFound;
        if (state is BoardState.Generating or BoardState.BoardActive)
            OnStateChanged();
    }

    protected override void OnDestroy()
    {
        Scene.Device.QuitRequested -= KeepNow;
        if (controller is not null)
        {
            controller.OnBoardStateChanged -= OnStateChanged;
            controller.OnWordFound -= OnWordFound;
        }
        base.OnDestroy();
    }

    protected override void Update()
    {
        if (controller is null)
            return;
        bool paused = controller.IsPause;
        bool pausedNow = paused && !wasPaused;
        wasPaused = paused;
        // The bar of the word found this frame is drawn by now, so its colour goes into the file.
        if (wordFound || pausedNow)
            KeepNow();
        wordFound = false;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            KeepNow();
    }

    /// <summary>Writes the puzzle in play now; nothing when there is none worth keeping.</summary>
    public void KeepNow()
    {
        if (controller?.CapturePuzzle() is { } puzzle)
            file?.Write(PuzzleFormat.Serialize(puzzle));
    }

    private void OnWordFound() => wordFound = true;

    private void OnStateChanged()
    {
        // A cleared board is never kept, a ladder's neither: kept, it would come back with its last word still
        // to find. The level's record is stored at the clear, and the next level is kept once its board is up.
        if (controller!.ActiveBoardState == BoardState.BoardActive)
            KeepNow();
        else
            file?.Delete();
    }

    private void Resume(WordSearchController game)
    {
        if (file?.Read() is not { } bytes)
            return;
        if (!PuzzleFormat.TryParse(bytes, out var puzzle, out string reason) || !game.ResumePuzzle(puzzle, out reason))
        {
            file.SetAside(reason);
            return;
        }
        Log.Info($"[PuzzleKeeper] Kept {puzzle.mode} puzzle offered: {puzzle.found.Count} of {puzzle.words.Count} words found.");
    }
}
