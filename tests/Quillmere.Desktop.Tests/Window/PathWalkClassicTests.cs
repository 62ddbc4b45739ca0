/*
 * Drives the game window through two scripted runs, each with its own PathWalk on the display the
 * class shares. A run is a chain of ScreenGraph edges in which one edge has to start on the screen
 * where the last ended, so a line cannot be moved or dropped on its own. Between the edges PlayOut
 * solves a board, and Sees confirms the result before its buttons are used.
 */
using Xunit.Abstractions;
using static Quillmere.Desktop.Tests.Window.ScreenGraph;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>Classic and Quick Start walked from launch: the board's pause popup and its buttons, the continue menu, each board played to its result.</summary>
public sealed class PathWalkClassicTests(PrivateDisplay display, ITestOutputHelper log) : IClassFixture<PrivateDisplay>
{
    [DisplayFact]
    public void Classic_from_launch_through_pause_and_continue_to_its_result_then_Quick_Start()
    {
        using var walk = new PathWalk(display, log, MenuSession.NotFirstStart);
        walk.Step("the home screen shows first", () => walk.Sees(Home));
        walk.Take(HomePlay);
        walk.Take(MainClassic);
        walk.Take(OptionCategory);
        walk.Take(ClassicPause);
        walk.Take(PauseClose);
        walk.Take(ClassicPauseKey);
        walk.Take(PauseBack);
        walk.Take(ClassicPause);
        walk.Take(PauseHelp);
        walk.Take(PauseHelpClose);
        walk.Take(PauseReview);
        walk.Take(PauseReviewNo);
        walk.Take(PauseHome);
        // Play is a different edge here than at the start: the board left through the pause popup
        // is unfinished, so Play now leads to the continue menu. Back is tried first, then the
        // card, which reopens the board.
        walk.Take(HomePlayWithAPuzzle);
        walk.Take(ContinueBack);
        walk.Take(HomePlayWithAPuzzle);
        walk.Take(ContinueCard);
        walk.Step("drag every word of the board", () => walk.PlayOut());
        walk.Step("the Classic result shows", () => walk.Sees(ClassicCleared));
        walk.Take(ClassicNewGame);
        walk.Step("drag every word of the new board", () => walk.PlayOut());
        walk.Step("the Classic result shows again", () => walk.Sees(ClassicCleared));
        walk.Take(ClassicMenu);
        walk.Take(MainQuick);
        walk.Step("drag every word of the Quick Start board", () => walk.PlayOut());
        walk.Step("the Quick Start result shows", () => walk.Sees(ClassicCleared));
        walk.Take(QuickNewGame);
        walk.Finish();
    }

    [DisplayFact]
    public void Main_on_the_pause_popup_leads_to_the_main_menu_and_Play_then_offers_to_continue()
    {
        using var walk = new PathWalk(display, log, MenuSession.NotFirstStart);
        walk.Step("the home screen shows first", () => walk.Sees(Home));
        walk.TakeByKeys(HomePlay);
        walk.TakeByKeys(MainClassic);
        // The with expression makes a copy whose Which is null, so the shared OptionCategory edge
        // stays as it is for the other test.
        walk.TakeByKeys(OptionCategory with { Which = null });
        walk.Take(ClassicPauseKey);
        walk.Take(PauseMain);
        walk.Take(MainBack);
        walk.Take(HomePlayWithAPuzzle);
        walk.Finish();
    }
}
