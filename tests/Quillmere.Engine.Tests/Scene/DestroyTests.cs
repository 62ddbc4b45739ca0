/*
 * Checks when SceneObject.Destroy takes effect and which callbacks follow, with a HeadlessHost
 * that advances one frame per Step call. Probes write "label.Callback" lines into a shared
 * journal, so comparing the journal checks both which callbacks ran and their order. Where
 * start-up callbacks would get in the way, a first Step lets them run and the journal is cleared
 * before the part under test.
 */
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.SceneGraph;

public class DestroyTests
{
    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var root = new SceneObject("Root", host.Scene);
        var box = new SceneObject("Box", root);
        box.AddProbe(journal, "box");
        new SceneObject("Inner", box).AddProbe(journal, "inner");
        bool foundDuringFrame = false;
        new SceneObject("Killer", host.Scene).AddProbe(journal, "killer", p => p.OnUpdateDo = self =>
        {
            // Updates already reads 1 during the first update, so this limits the destruction to
            // the first frame.
            if (self.Updates != 1)
                return;
            SceneObject.Destroy(box);
            foundDuringFrame = host.Scene.Find("Root/Box/Inner") is not null;
        });
        host.Step();
        journal.Clear();

        // Destroyed in the first frame; checked in the next one.
        Assert.True(foundDuringFrame);
        Assert.Null(host.Scene.Find("Root/Box"));
        Assert.True(box.IsDestroyed);
        // The destroyed box keeps its own child list, so Inner can still be looked up through it
        // although root has let go of box.
        Assert.True(box.FindChild("Inner")!.IsDestroyed);
        Assert.Empty(root.Children);
        host.Step();
        Assert.Equal(new[] { "killer.Update" }, journal);
        Assert.Single(host.Scene.AllComponents);
    }

    [Fact]
    public void Destroy_calls_disable_then_destroy_on_each_component()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = new SceneObject("Obj", host.Scene);
        obj.AddProbe(journal, "o");
        new SceneObject("Child", obj).AddProbe(journal, "c");
        host.Step();
        journal.Clear();

        SceneObject.Destroy(obj);
        // The repeated call must add nothing: the expected list below holds each callback once.
        SceneObject.Destroy(obj);
        Assert.Empty(journal);
        host.Step();

        // Children go before their parent, and each component is disabled before it is destroyed.
        // Update lines are filtered out because objects waiting for destruction still get that
        // frame's update.
        Assert.Equal(new[] { "c.OnDisable", "c.OnDestroy", "o.OnDisable", "o.OnDestroy" }, journal.Where(e => !e.EndsWith(".Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_destroyed_component_leaves_its_object_at_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = new SceneObject("Obj", host.Scene);
        var probe = obj.AddProbe(journal, "p");
        host.Step();

        SceneObject.Destroy(probe);
        Assert.Same(probe, obj.GetComponent<Probe>());
        host.Step();

        Assert.Null(obj.GetComponent<Probe>());
        Assert.True(probe.IsDestroyed);
        // One update from the first step, one from the step at whose end the probe is removed.
        Assert.Equal(2, probe.Updates);
        Assert.EndsWith("p.OnDestroy", journal[^1]);
    }

    [Fact]
    public void Destroying_an_inactive_object_skips_the_steps_of_components_never_awoken()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = new SceneObject("Obj", host.Scene);
        // Deactivated before the probe is attached, so the probe never awakes and has no OnDisable
        // or OnDestroy to receive.
        obj.SetActive(false);
        obj.AddProbe(journal, "p");
        SceneObject.Destroy(obj);
        host.Step();
        Assert.Empty(journal);
        Assert.Empty(host.Scene.Roots);
    }
}
