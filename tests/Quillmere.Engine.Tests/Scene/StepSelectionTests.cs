/*
 * Checks which components get Start and Update calls from a scene, and in what order. Small
 * private components write their calls into one shared journal; a test clears it, builds an object
 * in a headless host, steps frames by hand and compares the journal with the expected list.
 */
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.SceneGraph;

/// <summary>The scene steps only components with a per-frame step of their own; which ones those are must not be misjudged.</summary>
public class StepSelectionTests
{
    /// <summary>
    /// Static because AddComponent&lt;T&gt; builds the components, so they have to find the journal
    /// by themselves.
    /// </summary>
    private static readonly List<string> Journal = new();

    private class Starter : Component
    {
        protected override void Start() => Journal.Add("Starter.Start");
    }

    private class Stepper : Component
    {
        /// <summary>
        /// The runtime type is logged, so a call on InheritedStepper can be told from one on
        /// Stepper.
        /// </summary>
        protected override void Update() => Journal.Add(GetType().Name + ".Update");
    }

    // Steps through its base's override.
    private sealed class InheritedStepper : Stepper
    {
    }

    private sealed class Plain : Component
    {
    }

    [Fact]
    public void Start_reaches_every_component_and_update_those_that_step_even_through_a_base_class()
    {
        Journal.Clear();
        var host = new HeadlessHost();
        var obj = new SceneObject("A", host.Scene);
        obj.AddComponent<Plain>();
        obj.AddComponent<Starter>();
        obj.AddComponent<Stepper>();
        obj.AddComponent<InheritedStepper>();

        // Over two frames Start shows up once and Update once per frame for both steppers, in the
        // order they were added.
        host.Step(2);

        Assert.Equal(new[] { "Starter.Start", "Stepper.Update", "InheritedStepper.Update", "Stepper.Update", "InheritedStepper.Update" }, Journal);
    }

    [Fact]
    public void A_component_waiting_on_an_inactive_object_starts_once_the_object_shows()
    {
        Journal.Clear();
        var host = new HeadlessHost();
        var obj = new SceneObject("A", host.Scene);
        obj.SetActive(false);
        obj.AddComponent<Starter>();
        host.Step(3);
        Assert.Empty(Journal);

        obj.SetActive(true);
        host.Step();

        Assert.Equal(new[] { "Starter.Start" }, Journal);
    }
}
