using Xunit.Abstractions;
using static Quillmere.Desktop.Tests.Window.ScreenGraph;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>The Quiz ladder walked from the main menu: its hints, the more-hints offer, a level cleared, time up and the result's buttons.</summary>
public sealed class PathWalkQuizTests(PrivateDisplay display, ITestOutputHelper log) : IClassFixture<PrivateDisplay>
{
    private static readonly TimeSpan Clock = TimeSpan.FromSeconds(120);

    [DisplayFact]
    public void Quiz_hints_spent_the_more_hints_offer_a_level_cleared_then_time_up_and_Menu()
    {
        using var walk = new PathWalk(display, log, MenuSession.NotFirstStart, "--screen", "main");
        walk.Step("the main menu shows first", () => walk.Sees(Main));
        walk.Take(MainQuiz);
        walk.Step("a question is asked", () =>
        {
            walk.Running();
            walk.Check("a question", walk.UntilScreen("a question", s => s.Text("game/QuizExplaing").Length > 0).Text("game/UI_Hint_Counter") == "3");
        });
        // A hint reveals the answer asked for, once per question: one hint, then that answer dragged, three times over.
        // With none left the counter offers the more-hints popup ("AD") until its refill was taken.
        foreach (var left in new[] { "2", "1", "AD" })
        {
            walk.Step($"the hint button leaves the counter at {left}", () =>
            {
                walk.Click("Btn_Hint");
                walk.UntilScreen(left + " hints", s => s.Text("game/UI_Hint_Counter") == left);
            });
            walk.Step("drag the answer asked for", () => walk.PlayOut(words: 1));
        }
        walk.Take(new Edge(QuizBoard, "Btn_Hint", MoreHints));
        walk.Take(MoreHintsNo);
        walk.Take(new Edge(QuizBoard, "Btn_Hint", MoreHints));
        walk.Take(MoreHintsYes);
        walk.Step("the offer refilled the hints", () => walk.UntilScreen("3 hints", s => s.Text("game/UI_Hint_Counter") == "3"));
        walk.Step("drag each answer level 1 asks for", () => walk.PlayOut());
        walk.Step("the level-up leads to level 2", () =>
        {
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
