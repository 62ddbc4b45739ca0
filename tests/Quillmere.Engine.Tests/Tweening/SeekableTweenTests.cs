/*
 * Steps a seekable tween's host, then seeks the tween by hand, checking that only Seek moves it
 * and that Restart keeps it out of the scene's tween list.
 */
using System.Numerics;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Tweening;

namespace Quillmere.Engine.Tests.Tweening;

public class SeekableTweenTests
{
    [Fact]
    public void A_seekable_tween_moves_only_when_put_at_a_time_and_stays_out_of_the_runner_when_restarted()
    {
        var host = new HeadlessHost(frameTime: 0.25f);
        var obj = new SceneObject("Obj", host.Scene);
        float value = -1;
        int ends = 0;
        var tween = Tweener.Seekable(obj, () => Vector4.Zero, v => value = v.X, new Vector4(10), 1f)
            .SetEase(t => t * t)
            .OnComplete(() => ends++);

        host.Step(8);
        Assert.Equal(-1, value);

        (double At, float Value, bool Runs)[] seeks = [(0.5, 2.5f, true), (0.25, 0.625f, true), (1.0, 10f, false)];
        // The ease squares the elapsed fraction: 0.5 gives 0.25 × 10 = 2.5, and going back to 0.25
        // gives 0.0625 × 10 = 0.625.
        foreach (var (at, expected, runs) in seeks)
        {
            Assert.Equal(runs, tween.Seek(at));
            Assert.Equal(expected, value, 4);
        }
        Assert.Equal(1, ends);
        Assert.False(tween.Seek(0.5));

        tween.Restart(new Vector4(20), 2f);
        host.Step();
        Assert.Equal(0, host.Scene.Tweens.Count);
        Assert.True(tween.Seek(1.0));
        // Half of 2 s eases to 0.25, and 0.25 × 20 = 5, so the start is zero again.
        Assert.Equal(5f, value, 4);
    }
}
