/*
 * Throws from one lifecycle step of a probe at a time and checks that the error is logged while a
 * second probe keeps running and the destruction still completes.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.SceneGraph;

public class FailureTests
{
    /// <summary>
    /// Each name picks the hook in the switch and is also the step name expected in the log, so the
    /// two must match.
    /// </summary>
    public static TheoryData<string> Steps => new() { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnDestroy" };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_failing_step_is_logged_with_the_type_name_and_the_frame_goes_on(string step)
    {
        using var cap = Log.Capture();
        var host = new HeadlessHost();
        var journal = new List<string>();
        Action<Probe> fail = _ => throw new InvalidOperationException("boom");
        var broken = new SceneObject("Broken", host.Scene);
        // Hooks are set in the callback because Awake and OnEnable can run while the probe is
        // being added.
        broken.AddProbe(journal, "broken", p =>
        {
            switch (step)
            {
                case "Awake": p.OnAwakeDo = fail; break;
                case "OnEnable": p.OnEnableDo = fail; break;
                case "Start": p.OnStartDo = fail; break;
                case "Update": p.OnUpdateDo = fail; break;
                case "OnDisable": p.OnDisableDo = fail; break;
                case "OnDestroy": p.OnDestroyDo = fail; break;
            }
        });
        var healthy = new SceneObject("Healthy", host.Scene).AddProbe(journal, "healthy");

        // Two frames cover the steps up to Update; Destroy and a third frame bring OnDisable and
        // OnDestroy.
        host.Step(2);
        SceneObject.Destroy(broken);
        host.Step();

        Assert.Equal(3, healthy.Updates);
        // The logged errors serve as the failure message.
        Assert.True(cap.Contains($"[Probe] {step} failed"), string.Join("\n", cap.Messages(LogLevel.Error)));
        Assert.True(broken.IsDestroyed);
    }
}
