/*
 * Starts the game with no preferences, which makes the tutorial open by itself, and follows both
 * ways out of it: played to its end, or skipped. What Play leads to afterwards shows whether a
 * puzzle was left to continue.
 */
using Xunit.Abstractions;
using static Quillmere.Desktop.Tests.Window.ScreenGraph;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>From a fresh data folder: the tutorial runs by itself, is played out by dragging its words, and its end leads on.</summary>
public sealed class PathWalkFirstStartTests(PrivateDisplay display, ITestOutputHelper log) : IClassFixture<PrivateDisplay>
{
    [DisplayTheory]
    [InlineData("Btn_Menu")]
    [InlineData("Btn_Classic")]
    public void The_first_start_tutorial_played_out_leads_on_from_its_end(string button)
    {
        using var walk = new PathWalk(display, log, preferences: null);
        walk.Step("the tutorial starts by itself on the first start", () => walk.Sees(TutorialBoard));
        walk.Step("drag each word the tutorial asks for", () => walk.PlayOut());
        walk.Step("the tutorial's end shows", () => walk.Sees(TutorialDone));
        // The end screen is gone once a button is taken, so each button needs a run of its own.
        // Menu leaves no board behind and Play stays HomePlay; Classic opens one, so Play becomes
        // HomePlayWithAPuzzle.
        if (button == "Btn_Menu")
        {
            walk.Take(TutorialMenu);
            walk.Take(MainBack);
            walk.Take(HomePlay);
        }
        else
        {
            walk.Take(TutorialClassic);
            walk.Take(ClassicPause);
            walk.Take(PauseHome);
            walk.Take(HomePlayWithAPuzzle);
        }
        walk.Finish();
    }

    [DisplayFact]
    public void A_skipped_first_start_tutorial_leads_home_and_Play_offers_no_puzzle_to_continue()
    {
        using var walk = new PathWalk(display, log, preferences: null);
        walk.Step("the tutorial starts by itself on the first start", () => walk.Sees(TutorialBoard));
        walk.Take(TutorialSkip);
        // Taking HomePlay is itself the check that the abandoned tutorial does not count as a
        // puzzle to continue.
        walk.Take(HomePlay);
        walk.Take(MainTutorial);
        walk.Take(TutorialSkip);
        walk.Finish();
    }
}
