/*
 * Plays Challenge in the game's own window as one scripted run, where a step starts from the
 * screen the one before left behind. Take follows an edge of ScreenGraph, Sees checks the screen
 * now shown, and UntilScreen waits for a state of the game and hands back the screen that met it.
 * One level is solved by dragging, then the clock is left to run out twice, in round 2 and in
 * round 1 of the new run.
 */
using Xunit.Abstractions;
using static Quillmere.Desktop.Tests.Window.ScreenGraph;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>The Challenge ladder walked from the main menu: a level cleared leads to the next, time up to the result, whose buttons lead on.</summary>
public sealed class PathWalkChallengeTests(PrivateDisplay display, ITestOutputHelper log) : IClassFixture<PrivateDisplay>
{
    private static readonly TimeSpan Clock = TimeSpan.FromSeconds(120);

    [DisplayFact]
    public void Challenge_level_1_cleared_then_time_up_then_New_Game_and_Menu()
    {
        using var walk = new PathWalk(display, log, MenuSession.NotFirstStart, "--screen", "main");
        walk.Step("the main menu shows first", () => walk.Sees(Main));
        walk.Take(MainChallenge);
        walk.Step("drag each word level 1 asks for", () => walk.PlayOut());
        walk.Step("the level-up leads to round 2", () =>
        {
            // ChallengeLevel counts from 0 while the header counts from 1, so 1 here goes with
            // ROUND 2. The board must be running and not paused, since the next step waits for its
            // clock to run out.
            var second = walk.UntilScreen("round 2 running", s => s.ChallengeLevel == 1 && s.State == "BoardActive" && !s.Paused);
            walk.Check("the header to read ROUND 2", second.Text("game/CurrentLevel") == "ROUND 2", second.Text("game/CurrentLevel"));
            walk.Sees(ChallengeBoard);
        });
        walk.Step("the clock of round 2 runs out", () => walk.UntilScreen("time up", s => s.State == "TimesUp", Clock));
        walk.Step("the Challenge result shows", () => walk.Sees(ChallengeTimeUp));
        walk.Step("the result names round 2 as a new record", () =>
        {
            var screen = walk.ScreenNow();
            walk.Check("Round 2", screen.Text("popup6/Title_Level") == "Round 2", screen.Text("popup6/Title_Level"));
            walk.Check("NEW RECORD!", screen.Text("popup6/Highscore") == "NEW RECORD!", screen.Text("popup6/Highscore"));
        });
        walk.Take(ChallengeNewGame);
        walk.Step("the new run starts again at round 1", () =>
            walk.Check("round 1", walk.UntilScreen("a running board", s => s.State == "BoardActive").ChallengeLevel == 0));
        walk.Step("the clock of round 1 runs out", () => walk.UntilScreen("time up", s => s.State == "TimesUp", Clock));
        walk.Step("the result shows again", () => walk.Sees(ChallengeTimeUp));
        walk.Take(ChallengeMenu);
        walk.Finish();
    }
}
