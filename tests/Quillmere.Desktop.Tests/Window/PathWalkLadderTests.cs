/*
 * Runs Challenge and Quiz in the game window, one test for each, both launched straight into the
 * main menu by the --screen argument. A test solves the first level with PlayOut, waits until the
 * next level runs, then does nothing until its clock ends and the result shows. New Game is taken
 * before Menu, because Menu leaves the result and a second timed-out run is needed to reach it
 * again.
 */
using Xunit.Abstractions;
using static Quillmere.Desktop.Tests.Window.ScreenGraph;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>The two ladders walked from the main menu: a level cleared leads to the next, time up to the result, whose buttons lead on.</summary>
public sealed class PathWalkLadderTests(PrivateDisplay display, ITestOutputHelper log) : IClassFixture<PrivateDisplay>
{
    /// <summary>
    /// A limit for the waits on TimesUp, not the length of a round: a wait ends as soon as the
    /// state is seen.
    /// </summary>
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
            // The level is zero-based and the header one-based, so level 1 must read ROUND 2. The
            // snapshot that met the wait is also the one whose header is checked.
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
        // The last state seen was TimesUp, so a running board can only belong to the new run. Its
        // level must be 0, which rules out a run that goes on from round 2.
        walk.Step("the new run starts again at round 1", () =>
            walk.Check("round 1", walk.UntilScreen("a running board", s => s.State == "BoardActive").ChallengeLevel == 0));
        walk.Step("the clock of round 1 runs out", () => walk.UntilScreen("time up", s => s.State == "TimesUp", Clock));
        walk.Step("the result shows again", () => walk.Sees(ChallengeTimeUp));
        walk.Take(ChallengeMenu);
        walk.Finish();
    }

    [DisplayFact]
    public void Quiz_hints_spent_the_more_hints_offer_a_level_cleared_then_time_up_and_Menu()
    {
        using var walk = new PathWalk(display, log, MenuSession.NotFirstStart, "--screen", "main");
        walk.Step("the main menu shows first", () => walk.Sees(Main));
        walk.Take(MainQuiz);
        walk.Step("a question is asked", () =>
        {
            walk.Running();
            // The wait ends once the question text is no longer empty, and that same snapshot must
            // show the counter at 3, the number of hints a run begins with.
            walk.Check("a question", walk.UntilScreen("a question", s => s.Text("game/QuizExplaing").Length > 0).Text("game/UI_Hint_Counter") == "3");
        });
        foreach (var left in new[] { "2", "1", "0" })
        {
            walk.Step($"the hint button leaves {left} hints", () =>
            {
                walk.Click("Btn_Hint");
                walk.UntilScreen(left + " hints", s => s.Text("game/UI_Hint_Counter") == left);
            });
        }
        walk.Take(new Edge(QuizBoard, "Btn_Hint", MoreHints));
        walk.Take(MoreHintsNo);
        // No leads back to the board without a refill, so the same button opens the offer a second
        // time and Yes can be tried in the same run.
        walk.Take(new Edge(QuizBoard, "Btn_Hint", MoreHints));
        walk.Take(MoreHintsYes);
        walk.Step("the offer refilled the hints", () => walk.UntilScreen("3 hints", s => s.Text("game/UI_Hint_Counter") == "3"));
        walk.Step("drag each answer level 1 asks for", () => walk.PlayOut());
        walk.Step("the level-up leads to level 2", () =>
        {
            // QuizLevel is zero-based as well, so 1 means level 2. Waiting for an unpaused board
            // keeps Sees from looking while the level-up is still in progress.
            walk.UntilScreen("level 2 running", s => s.QuizLevel == 1 && s.State == "BoardActive" && !s.Paused);
            walk.Sees(QuizBoard);
        });
        walk.Step("the clock of level 2 runs out", () => walk.UntilScreen("time up", s => s.State == "TimesUp", Clock));
        walk.Step("the Quiz result shows", () => walk.Sees(QuizTimeUp));
        walk.Take(QuizNewGame);
        walk.Step("the clock of the new run runs out", () => walk.UntilScreen("time up", s => s.State == "TimesUp", Clock));
        walk.Step("the Quiz result shows again", () => walk.Sees(QuizTimeUp));
        walk.Take(QuizMenu);
        walk.Finish();
    }
}
