/*
 * Pins down the order and conditions of component steps: Awake, OnEnable, Start, Update, OnDisable
 * and pause. Probes sharing one journal record steps as "label.step", and their hooks change the
 * scene from inside a step. Awake and OnEnable run at once when a component is added to an active
 * object or its object becomes active, while Start and Update wait for host.Step. Tests therefore
 * clear or compare the journal both before and after stepping, and the exact order of entries is
 * what they check.
 */
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.SceneGraph;

public class LifecycleTests
{
    [Fact]
    public void Every_component_of_the_scene_is_awoken_before_any_starts_and_starts_before_its_first_update()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var a = new SceneObject("A", host.Scene);
        a.AddProbe(journal, "a");
        new SceneObject("B", a).AddProbe(journal, "b");

        host.Step();

        // Awake and OnEnable come as a pair per component, while Start runs through the whole
        // scene before the first Update. Parent entries come before child entries.
        Assert.Equal(
            new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" },
            journal);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_on_the_next_frame()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var obj = new SceneObject("A", host.Scene);
        obj.AddProbe(journal, "a", p => p.OnUpdateDo = self =>
        {
            // Without this check another probe would be added in each later frame.
            if (self.Updates == 1)
                self.Owner.AddProbe(journal, "late");
        });

        host.Step();
        // The new probe awakes inside the running update, but gets no Start or Update in that
        // frame.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "late.Awake", "late.OnEnable" }, journal);

        journal.Clear();
        host.Step();
        // Starts run ahead of the updates, so the new probe's Start precedes the older probe's
        // Update.
        Assert.Equal(new[] { "late.Start", "a.Update", "late.Update" }, journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_is_not_awoken_until_the_object_becomes_active()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new SceneObject("Parent", host.Scene);
        parent.SetActive(false);
        var child = new SceneObject("Child", parent);
        child.AddProbe(journal, "c");
        host.Step(3);
        Assert.Empty(journal);

        parent.SetActive(true);
        // Checked before stepping: both steps run inside the SetActive call itself.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, journal);
        host.Step();
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update" }, journal);
    }

    [Fact]
    public void Enable_and_disable_follow_the_hierarchy_and_the_enabled_flag()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new SceneObject("Parent", host.Scene);
        var child = new SceneObject("Child", parent);
        var probe = child.AddProbe(journal, "c");
        // Drops the Awake and OnEnable written while the probe was added.
        journal.Clear();

        parent.SetActive(false);
        // The child is already inactive through its parent, so clearing its own flag gives no
        // second OnDisable; the parent's return then gives no OnEnable, because that flag is still
        // off.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.OnDisable" }, journal);

        child.SetActive(true);
        probe.Enabled = false;
        // Setting the same value again must not repeat OnDisable.
        probe.Enabled = false;
        // With the component disabled, turning the parent off and on again must write nothing.
        parent.SetActive(false);
        parent.SetActive(true);
        probe.Enabled = true;
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.OnDisable", "c.OnEnable" }, journal);
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Disabled_components_and_inactive_objects_get_no_updates()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var disabled = new SceneObject("Disabled", host.Scene).AddProbe(journal, "d");
        // Disabled after Awake but before the first frame, so even Start must not run.
        disabled.Enabled = false;
        var hidden = new SceneObject("Hidden", host.Scene);
        var hiddenProbe = hidden.AddProbe(journal, "h");
        hidden.SetActive(false);

        host.Step(2);

        Assert.Equal(0, disabled.Updates);
        Assert.Equal(0, hiddenProbe.Updates);
        Assert.DoesNotContain("d.Start", journal);
    }

    [Fact]
    public void An_object_that_hides_itself_while_awaking_is_not_enabled_or_updated()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var popup = new SceneObject("Popup", host.Scene);
        var probe = popup.AddProbe(journal, "p", p => p.OnAwakeDo = self => self.Owner.SetActive(false));

        host.Step(2);

        // OnEnable would normally follow directly, so activity has to be checked again after Awake
        // returns.
        Assert.Equal(new[] { "p.Awake" }, journal);
        Assert.False(probe.IsActiveAndEnabled);
        popup.SetActive(true);
        host.Step();
        // Awake runs once in a component's life; on activation the steps go on from OnEnable.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update" }, journal);
    }

    [Fact]
    public void Activation_survives_components_and_children_added_by_the_steps_it_calls()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var panel = new SceneObject("Panel", host.Scene);
        panel.SetActive(false);
        // The hooks add a component and a child while SetActive is working through the panel, so
        // the activation has to cope with both collections growing under it.
        panel.AddProbe(journal, "p", p =>
        {
            p.OnAwakeDo = self => self.Owner.AddProbe(journal, "extra");
            p.OnEnableDo = self => new SceneObject("Spawned", self.Owner).AddProbe(journal, "spawned");
        });

        panel.SetActive(true);
        host.Step();

        Assert.Contains("extra.Awake", journal);
        Assert.Contains("spawned.Awake", journal);
        Assert.Contains("extra.Update", journal);
        Assert.Contains("spawned.Update", journal);
        Assert.NotNull(panel.FindChild("Spawned"));
    }

    [Fact]
    public void Pause_reaches_every_running_component()
    {
        var host = new HeadlessHost();
        var pausable = new SceneObject("A", host.Scene).AddComponent<PauseRecorder>();
        // No frame has run yet, so the pause call reaches a component before its Start.
        host.Scene.Pause(true);
        host.Scene.Pause(false);
        Assert.Equal(new[] { true, false }, pausable.Calls);
    }

    [Fact]
    public void A_component_disabled_after_starting_gets_no_more_updates_or_pause_calls()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        var running = new SceneObject("Running", host.Scene).AddProbe(journal, "r");
        var stopped = new SceneObject("Stopped", host.Scene).AddProbe(journal, "s");
        var runningPause = running.Owner.AddComponent<PauseRecorder>();
        var stoppedPause = stopped.Owner.AddComponent<PauseRecorder>();
        host.Step();
        Assert.Equal(1, stopped.Updates);

        stopped.Enabled = false;
        // Disabling the probe does not affect other components on the same object, so the recorder
        // is disabled separately.
        stoppedPause.Enabled = false;
        host.Step(2);
        host.Scene.Pause(true);

        // One update before the change and two after it; the stopped probe keeps its count of 1.
        Assert.Equal(3, running.Updates);
        Assert.Equal(1, stopped.Updates);
        Assert.Equal(new[] { true }, runningPause.Calls);
        Assert.Empty(stoppedPause.Calls);
    }

    private sealed class PauseRecorder : Component
    {
        /// <summary>
        /// Keeps the values in call order, so a missing, repeated or swapped call shows.
        /// </summary>
        public List<bool> Calls { get; } = new();

        protected override void OnApplicationPause(bool paused) => Calls.Add(paused);
    }
}
