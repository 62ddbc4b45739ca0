/*
 * Checks when routines resume, by frame number, and what ends them. Most tests call Setup, which
 * yields a headless host with a fixed frame time and a runner that has lived through one frame, so
 * routines start at frame 1. Their first part runs inside StartCoroutine, and later parts run as
 * host.Step advances frames. Routines write frame numbers or counters into captured locals, which
 * the asserts compare after the last step. The end-of-frame test uses a GameHost with a
 * journalling renderer instead, since it needs to see the draw.
 */
using System.Collections;
using System.Numerics;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Rendering;
using Quillmere.Engine.Routines;

using Quillmere.Engine.Tests.Hosting;

namespace Quillmere.Engine.Tests.Routines;

public class RoutineTests
{
    private static (HeadlessHost Host, RoutineHost Runner) Setup(float frameTime = 0.1f)
    {
        var host = new HeadlessHost(frameTime: frameTime);
        var runner = new SceneObject("Runner", host.Scene).AddComponent<RoutineHost>();
        // One frame passes before the test body, so the frame count is 1 when a test starts its
        // first routine; the literal frame numbers in the asserts rely on this.
        host.Step();
        return (host, runner);
    }

    /// <summary>
    /// The frame count is the wait divided by the frame time, rounded up, and at least 1: 0.25 s at
    /// 0.1 s per frame takes 3 frames, and a wait of 0 still takes one. The 1/60 rows add up many
    /// inexact floats, and rounding must not shift the result by a frame.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(0.1f, 0.25f, 3)]
    [InlineData(0.25f, 0.5f, 2)]
    [InlineData(1f / 60f, 1f, 60)]
    [InlineData(1f / 60f, 2.1f, 126)]
    [InlineData(0.1f, 0.05f, 1)]
    [InlineData(0.1f, 0f, 1)]
    public void WaitForSeconds_resumes_on_the_first_frame_at_or_after_the_time(float frameTime, float seconds, int frames)
    {
        var (host, runner) = Setup(frameTime);
        int startFrame = host.Scene.Time.FrameCount;
        // Stays -1 if the routine never resumes, which no expected frame can equal.
        int resumedAt = -1;
        IEnumerator Wait()
        {
            yield return new WaitForSeconds(seconds);
            resumedAt = runner.Time.FrameCount;
        }
        runner.StartCoroutine(Wait());

        // Two frames more than needed, so a late resume shows up as a wrong frame number and not
        // just as -1.
        host.Step(frames + 2);

        Assert.Equal(startFrame + frames, resumedAt);
    }

    [Fact]
    public void Null_waits_one_frame_and_nested_routines_run_inline()
    {
        var (host, runner) = Setup();
        var seen = new List<string>();
        IEnumerator Inner()
        {
            seen.Add("inner " + runner.Time.FrameCount);
            yield return null;
            seen.Add("inner " + runner.Time.FrameCount);
        }
        IEnumerator Outer()
        {
            seen.Add("outer " + runner.Time.FrameCount);
            // Yielding an enumerator runs it to its end before the outer routine goes on, and
            // neither entering nor leaving it costs a frame: "inner 1" follows "outer 1", and
            // "outer 2" comes in the same frame as "inner 2".
            yield return Inner();
            seen.Add("outer " + runner.Time.FrameCount);
            yield return null;
            seen.Add("outer " + runner.Time.FrameCount);
        }

        var co = runner.StartCoroutine(Outer());
        // Frames 2 and 3 finish the routine; the third step is spare and shows that nothing more
        // is written.
        host.Step(3);

        Assert.Equal(new[] { "outer 1", "inner 1", "inner 2", "outer 2", "outer 3" }, seen);
        Assert.True(co.IsDone);
        Assert.Equal(0, host.Scene.Routines.Count);
    }

    [Fact]
    public void WaitForEndOfFrame_resumes_after_the_draw_of_the_same_frame()
    {
        var scene = new Scene();
        var journal = new List<string>();
        var host = new GameHost(scene, new JournalRenderer(journal));
        var runner = new SceneObject("Runner", scene).AddComponent<RoutineHost>();
        IEnumerator AfterDraw()
        {
            journal.Add("update " + runner.Time.FrameCount);
            yield return WaitForEndOfFrame.Instance;
            journal.Add("end " + runner.Time.FrameCount);
            yield return WaitForEndOfFrame.Instance;
            journal.Add("end " + runner.Time.FrameCount);
        }
        // Started from Update rather than directly, so the first part runs inside frame 1, ahead
        // of that frame's draw.
        runner.OnUpdateStart = AfterDraw;

        host.RunFrame(0.1f);
        host.RunFrame(0.1f);

        // The second wait begins after the draw of frame 1, so it must last until the end of frame
        // 2 and not complete at once in the same frame.
        Assert.Equal(new[] { "update 1", "draw", "end 1", "draw", "end 2" }, journal);
    }

    [Fact]
    public void A_routine_can_wait_for_another_to_finish()
    {
        var (host, runner) = Setup();
        var seen = new List<string>();
        IEnumerator Slow()
        {
            yield return new WaitForSeconds(0.3f);
            seen.Add("slow done " + runner.Time.FrameCount);
        }
        IEnumerator Waiter(Coroutine other)
        {
            // Yielding the handle of a running routine waits for it without starting it again.
            yield return other;
            seen.Add("waiter resumed " + runner.Time.FrameCount);
        }

        var slow = runner.StartCoroutine(Slow());
        runner.StartCoroutine(Waiter(slow));
        host.Step(6);

        // Started at frame 1, the 0.3 s wait takes 3 frames of 0.1 s and ends at frame 4; the
        // waiter resumes in that same frame, after the routine it waits for.
        Assert.Equal(new[] { "slow done 4", "waiter resumed 4" }, seen);
    }

    [Fact]
    public void A_routine_starts_by_method_name_and_an_unknown_name_is_logged()
    {
        using var cap = Log.Capture();
        var (host, runner) = Setup();

        // The named routine is private, so the lookup by name must reach non-public methods.
        Assert.NotNull(runner.StartCoroutine("Blink"));
        Assert.Null(runner.StartCoroutine("Missing"));
        host.Step(3);

        // The 0.2 s wait is two frames of 0.1 s, so the second entry comes at frame 3.
        Assert.Equal(new[] { "blink 1", "blink 3" }, runner.Journal);
        Assert.True(cap.Contains("[RoutineHost] No routine named Missing."));
    }

    [Fact]
    public void Stopped_routines_do_not_resume()
    {
        var (host, runner) = Setup();
        int a = 0, b = 0, c = 0;
        IEnumerator Count(Action step)
        {
            while (true)
            {
                step();
                yield return null;
            }
        }
        var first = runner.StartCoroutine(Count(() => a++));
        runner.StartCoroutine(Count(() => b++));
        var other = new SceneObject("Other", host.Scene).AddComponent<RoutineHost>();
        other.StartCoroutine(Count(() => c++));
        host.Step();

        runner.StopCoroutine(first);
        // Stopping null must do nothing and leave the second routine counting.
        runner.StopCoroutine(null);
        host.Step();
        runner.StopAllCoroutines();
        host.Step(2);

        // Each counter gets 1 at the start and 1 per frame until stopped. The first runs for one
        // frame (2), the second for two (3), and the third for all four (5), because
        // StopAllCoroutines reaches only the routines of the component it is called on.
        Assert.Equal((2, 3, 5), (a, b, c));
        Assert.True(first.IsDone);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    public void Routines_stop_when_their_component_stops_running(string how)
    {
        var host = new HeadlessHost(frameTime: 0.1f);
        var parent = new SceneObject("Parent", host.Scene);
        var runner = new SceneObject("Runner", parent).AddComponent<RoutineHost>();
        int ticks = 0;
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                // The wait equals the frame time, so the routine ticks once per frame and a missed
                // stop would show in the count.
                yield return new WaitForSeconds(0.1f);
            }
        }
        runner.StartCoroutine(Tick());
        host.Step(2);
        int before = ticks;

        switch (how)
        {
            case "disable": runner.Enabled = false; break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy": SceneObject.Destroy(runner.Owner); break;
        }
        host.Step(3);

        // Disabling the component or deactivating its parent stops the routine at once. Destroy
        // takes effect at the end of the next frame, so the routine gets one more tick there.
        Assert.Equal(how == "destroy" ? before + 1 : before, ticks);
        Assert.Equal(0, host.Scene.Routines.Count);
    }

    [Fact]
    public void A_failing_routine_is_logged_with_its_owner_and_the_others_go_on()
    {
        using var cap = Log.Capture();
        var (host, runner) = Setup();
        int good = 0;
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        IEnumerator Good()
        {
            while (true)
            {
                good++;
                yield return null;
            }
        }
        runner.StartCoroutine(Bad());
        runner.StartCoroutine(Good());

        host.Step(3);

        Assert.True(cap.Contains("[RoutineHost] Routine failed: InvalidOperationException: routine broke"));
        // One count at the start and one for each of the 3 frames, so the exception thrown in the
        // first of them costs this routine nothing.
        Assert.Equal(4, good);
    }

    [Fact]
    public void A_routine_of_an_inactive_component_is_not_started()
    {
        using var cap = Log.Capture();
        var (host, runner) = Setup();
        runner.Enabled = false;
        bool ran = false;
        IEnumerator Once()
        {
            ran = true;
            yield break;
        }

        var co = runner.StartCoroutine(Once());
        host.Step();

        Assert.False(ran);
        // The caller still gets a handle, already done, whereas an unknown method name gives null.
        Assert.True(co.IsDone);
        Assert.True(cap.Contains("[RoutineHost] Routine not started"));
    }

}
