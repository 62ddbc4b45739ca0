/*
 * Checks that actions given to the scene's MainThread queue run inside HeadlessHost.Step, on the
 * thread that calls it and after the component updates. Each test posts work, steps the host and
 * reads a list that the posted actions append to.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.SceneGraph;

public class MainThreadQueueTests
{
    [Fact]
    public void Work_posted_from_a_worker_runs_on_the_main_thread_in_the_next_frame_after_the_component_steps()
    {
        var host = new HeadlessHost();
        var journal = new List<string>();
        int mainThread = Environment.CurrentManagedThreadId;
        new SceneObject("Stepper", host.Scene).AddProbe(journal, "stepper");
        host.Step();
        journal.Clear();

        var worker = new Thread(() => host.Scene.MainThread.Post(() => journal.Add("posted on " + (Environment.CurrentManagedThreadId == mainThread ? "main" : "worker"))));
        worker.Start();
        // Joining makes sure the post has happened before the step, so the empty journal shows
        // that Post itself runs nothing.
        worker.Join();
        Assert.Empty(journal);
        host.Step();

        Assert.Equal(["stepper.Update", "posted on main"], journal);
    }

    [Fact]
    public void Work_posted_during_a_drain_waits_for_the_next_frame_and_a_failing_one_holds_back_none()
    {
        using var cap = Log.Capture();
        var host = new HeadlessHost();
        var ran = new List<string>();
        var queue = host.Scene.MainThread;
        queue.Post(() => throw new InvalidOperationException("boom"));
        // Queued behind the throwing action, so "first" only appears if the drain goes on after a
        // failure. Its nested post must wait for the second step.
        queue.Post(() => { ran.Add("first"); queue.Post(() => ran.Add("later")); });

        host.Step();
        Assert.Equal(["first"], ran);
        Assert.True(cap.Contains("[MainThreadQueue] A queued step failed: InvalidOperationException: boom"));

        host.Step();
        Assert.Equal(["first", "later"], ran);
    }
}
