using Quillmere.Game;

namespace Quillmere.Screens;

public sealed partial class UIGameScreen
{
    private bool pauseOnReturn;

    /// <summary>The window lost the focus or was minimised: a running timed puzzle pauses itself.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        var controller = Controller;
        bool running = controller is { IsTimedMode: true, ActiveBoardState: BoardState.BoardActive }
            && Screens?.CurrentScreenId == UIScreenController.GameScreenId;
        if (!running)
        {
            pauseOnReturn = false;
            return;
        }
        // While the intro or the level-up holds the pause the popup cannot open yet; it opens on return.
        if (paused && !controller!.IsPause)
            OnClick_Pause();
        else if (paused)
            pauseOnReturn = true;
        else if (pauseOnReturn)
        {
            pauseOnReturn = false;
            if (!controller!.IsPause)
                OnClick_Pause();
        }
    }
}
