/*
 * Checks the life of a tween: delay, start, movement, completion, restart, kill, and the
 * destruction of its object. Setup gives a headless host and one object; a test creates tweens on
 * it, steps the host by hand and reads the property after a known amount of time. Tweens advance
 * only in those steps, so callbacks attached after creation are in place before the first one can
 * run. The count in the scene's tween list shows whether ended tweens are released.
 */
using System.Numerics;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Tweening;

namespace Quillmere.Engine.Tests.Tweening;

public class TweenTests
{
    // Quarter-second frames keep the arithmetic exact.
    private static (HeadlessHost Host, SceneObject Obj) Setup()
    {
        var host = new HeadlessHost(frameTime: 0.25f);
        var obj = new SceneObject("Obj", host.Scene);
        return (host, obj);
    }

    [Fact]
    public void A_tween_eases_out_quad_by_default_and_lands_on_the_end_value()
    {
        var (host, obj) = Setup();
        var tween = obj.Rect.MoveAnchoredX(100, 1f);
        Assert.Equal(Ease.OutQuad, tween.Ease);

        // Two frames are half of the second, where OutQuad gives 0.75 and so 75 of 100.
        host.Step(2);
        Assert.Equal(75, obj.Rect.AnchoredPosition.X, 3);
        host.Step(2);
        Assert.Equal(100, obj.Rect.AnchoredPosition.X, 3);
        Assert.True(tween.IsComplete);
        Assert.Equal(0, host.Scene.Tweens.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restarted_tween_runs_again_from_where_its_property_is_and_tells_its_end_again(bool killedFirst)
    {
        var (host, obj) = Setup();
        int ends = 0;
        var tween = obj.Rect.MoveAnchoredX(100, 0.5f).SetEase(Ease.Linear).OnComplete(() => ends++);
        // The tween ends with the second frame; the third shows that the end is not told again.
        host.Step(3);
        Assert.Equal(1, ends);
        if (killedFirst)
        {
            // Kills the tween in the middle of a second run, so the restart below is also tried on
            // a killed tween. No frame passes here, so the position stays at 100.
            tween.Restart(50, 1f);
            tween.Kill();
        }

        // The count is taken right around Restart and SetDelay, because running a tween again is
        // expected to allocate nothing on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        tween.Restart(0, 1f).SetDelay(0.25f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // This frame is used up by the delay, so the position does not move yet.
        host.Step(1);
        Assert.Equal(100, obj.Rect.AnchoredPosition.X, 3);
        // Half of the second has passed on the way from 100 to 0. Reading 50 also shows that the
        // linear ease survived the restart, as OutQuad would give 25.
        host.Step(2);
        Assert.Equal(50, obj.Rect.AnchoredPosition.X, 3);
        host.Step(3);

        Assert.Equal(0, obj.Rect.AnchoredPosition.X, 3);
        // The callback was set only once and is kept by Restart. Kill added no call of its own.
        Assert.Equal(2, ends);
        Assert.Equal(0, host.Scene.Tweens.Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_it_starts()
    {
        var (host, obj) = Setup();
        var calls = new List<string>();
        obj.Rect.Scale(2f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => calls.Add("start " + obj.Rect.LocalScale.X))
            .OnComplete(() => calls.Add("complete " + obj.Rect.LocalScale.X));

        host.Step();
        // Changed halfway through the delay. The tween must start from 4 and not from the scale at
        // the time it was created.
        obj.Rect.LocalScale = new Vector3(4, 4, 4);
        host.Step();
        Assert.Equal(new[] { "start 4" }, calls);
        // Half of the 0.5 seconds has passed, so the scale is midway between 4 and 2.
        host.Step();
        Assert.Equal(3, obj.Rect.LocalScale.X, 3);
        host.Step();
        Assert.Equal(new[] { "start 4", "complete 2" }, calls);
    }

    [Fact]
    public void Time_left_over_from_the_delay_is_spent_on_the_tween()
    {
        var (host, obj) = Setup();
        obj.Rect.MoveAnchoredX(100, 1f).SetEase(Ease.Linear).SetDelay(0.125f);

        // The frame lasts 0.25 seconds and the delay takes 0.125 of it; the remaining 0.125 of a
        // one-second linear tween moves 12.5 of 100.
        host.Step();

        Assert.Equal(12.5f, obj.Rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_tween_killed_in_its_start_callback_neither_moves_nor_completes()
    {
        var (host, obj) = Setup();
        bool started = false, completed = false;
        // Declared before it is assigned so that the callback can refer to it. The callback runs
        // during a step, when the variable is already set.
        Tweener? tween = null;
        tween = obj.Rect.MoveAnchoredX(100, 0.25f).SetEase(Ease.Linear)
            .OnStart(() => { started = true; tween!.Kill(); })
            .OnComplete(() => completed = true);

        // Without the kill the tween would have finished within these two frames.
        host.Step(2);

        Assert.True(started);
        Assert.False(completed);
        Assert.Equal(0, obj.Rect.AnchoredPosition.X);
    }

    [Fact]
    public void From_overrides_the_start_value()
    {
        var (host, obj) = Setup();
        var image = obj.AddComponent<Image>();
        image.Fade(1, 1f).From(0).SetEase(Ease.Linear);
        host.Step();
        Assert.Equal(0.25f, image.Color.A, 3);
    }

    [Theory]
    [InlineData(false, 0f, false)]
    [InlineData(true, 1f, true)]
    public void Kill_stops_a_tween_and_can_complete_it(bool complete, float alpha, bool completed)
    {
        var (host, obj) = Setup();
        var group = obj.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        bool told = false;
        // Ten seconds is far longer than the steps taken here, so only the kill can end this
        // tween.
        var tween = group.Fade(1, 10f).OnComplete(() => told = true);
        host.Step();
        float midway = group.Alpha;

        obj.KillTweens(complete);
        host.Step(4);

        // A plain kill leaves the alpha where the first frame brought it, while a completing kill
        // jumps to the end value and runs the callback. The alpha argument matters only in the
        // second case.
        Assert.Equal(completed ? alpha : midway, group.Alpha, 4);
        Assert.Equal(completed, told);
        Assert.False(tween.IsActive);
        Assert.Equal(0, host.Scene.Tweens.Count);
    }

    [Fact]
    public void Tweens_die_with_their_object()
    {
        var (host, obj) = Setup();
        var image = obj.AddComponent<Image>();
        bool completed = false;
        image.ColorTo(Color.Black, 1f).OnComplete(() => completed = true);
        obj.DelayedCall(0.75f, () => completed = true);
        host.Step();

        SceneObject.Destroy(obj);
        // Six frames are 1.5 seconds, enough for both the color tween and the delayed call to have
        // finished had they lived on.
        host.Step(6);

        Assert.False(completed);
        Assert.Equal(0, host.Scene.Tweens.Count);
    }

    [Fact]
    public void Destroying_one_object_leaves_the_tweens_of_another_running()
    {
        var (host, doomed) = Setup();
        var survivor = new SceneObject("Survivor", host.Scene);
        doomed.Rect.MoveAnchoredX(100, 1f);
        bool completed = false;
        survivor.Rect.MoveAnchoredX(100, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        host.Step();

        SceneObject.Destroy(doomed);
        // The survivor has now run for two frames without a gap: removing its neighbour neither
        // skipped nor repeated a step.
        host.Step();
        Assert.Equal(50, survivor.Rect.AnchoredPosition.X, 3);
        host.Step(2);

        Assert.True(completed);
        Assert.Equal(100, survivor.Rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_delay()
    {
        var (host, obj) = Setup();
        var times = new List<double>();
        obj.DelayedCall(0.5f, () => times.Add(host.Scene.Time.Time));
        // Runs well past the delay, so a call that repeated would add a second time to the list.
        host.Step(5);
        Assert.Equal(new[] { 0.5 }, times);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        using var cap = Log.Capture();
        var (host, obj) = Setup();
        // Ends in the first frame, while the size tween needs a second one. The size can only
        // arrive if the exception stops neither the frame nor later ones.
        obj.Rect.Rotate(90, 0.25f).OnComplete(() => throw new InvalidOperationException("callback broke"));
        obj.Rect.Size(new Vector2(10, 10), 0.5f);

        host.Step(3);

        Assert.True(cap.Contains("[Tweener] Callback of a tween on Obj failed: InvalidOperationException: callback broke"));
        // The end value is applied even though the callback fails.
        Assert.Equal(90, obj.Rect.LocalRotation, 3);
        Assert.Equal(new Vector2(10, 10), obj.Rect.SizeDelta);
    }
}
