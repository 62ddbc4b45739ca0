using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.SceneGraph;

/// <summary>
/// Which components get their per-frame step, when one step changes another's: enabled, disabled, created,
/// destroyed, paused or resumed during a frame, each is called that frame exactly when its turn comes after the change.
/// </summary>
public class UpdateSelectionTests
{
    private sealed class Sleeper : Probe
    {
        public void Pause(bool paused) => UpdatesPaused = paused;
    }

    // A, B, C step in that order; A's second update changes B or C, and the journal of that frame and the next shows who ran.
    public static TheoryData<string, string[], string[]> Changes => new()
    {
        { "disable C", ["A.Update", "C.OnDisable", "B.Update"], ["A.Update", "B.Update"] },
        { "destroy B", ["A.Update", "B.Update", "C.Update", "B.OnDisable"], ["A.Update", "C.Update"] },
        { "show hidden C again", ["A.Update", "C.OnEnable", "B.Update", "C.Update"], ["A.Update", "B.Update", "C.Update"] },
        { "pause B", ["A.Update", "C.Update"], ["A.Update", "C.Update"] },
        { "resume paused C", ["A.Update", "B.Update", "C.Update"], ["A.Update", "B.Update", "C.Update"] },
        { "C resumes paused B", ["A.Update", "C.Update"], ["A.Update", "B.Update", "C.Update"] },
        { "add D", ["A.Update", "D.OnEnable", "B.Update", "C.Update"], ["D.Start", "A.Update", "B.Update", "C.Update", "D.Update"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_made_during_the_steps_holds_from_the_next_turn_on(string change, string[] thatFrame, string[] nextFrame)
    {
        var journal = new List<string>();
        var host = new HeadlessHost();
        var obj = new SceneObject("Steppers", host.Scene);
        var c = new SceneObject("C", host.Scene);
        var a = obj.AddProbe(journal, "A");
        var b = (Sleeper)obj.AddComponent(new Sleeper { Journal = journal, Label = "B" });
        var cProbe = (Sleeper)c.AddComponent(new Sleeper { Journal = journal, Label = "C" });
        if (change == "resume paused C")
            cProbe.Pause(true);
        if (change == "C resumes paused B")
            b.Pause(true);
        host.Step(2);
        if (change == "show hidden C again")
            c.SetActive(false);
        bool armed = true;
        a.OnUpdateDo = _ =>
        {
            if (!armed)
                return;
            armed = false;
            switch (change)
            {
                case "disable C": c.SetActive(false); break;
                case "destroy B": SceneObject.Destroy(b); break;
                case "show hidden C again": c.SetActive(true); break;
                case "pause B": b.Pause(true); break;
                case "resume paused C": cProbe.Pause(false); break;
                case "add D": obj.AddProbe(journal, "D"); break;
            }
        };
        if (change == "C resumes paused B")
            cProbe.OnUpdateDo = _ => b.Pause(false);

        journal.Clear();
        host.Step();
        Assert.Equal(thatFrame, journal.Where(IsStepOrSwitch));
        journal.Clear();
        host.Step();
        Assert.Equal(nextFrame, journal.Where(IsStepOrSwitch));
    }

    private static bool IsStepOrSwitch(string line) =>
        !line.EndsWith(".Awake", StringComparison.Ordinal) && !line.EndsWith(".OnDestroy", StringComparison.Ordinal);
}
