/*
 * Checks how tweens move a value over time, when they end and when they call back. The tests start
 * a tween through a static Tween method on an object made by a TweenClock, then run frames at
 * chosen times in the same unit as the duration. The frame at 0 comes first in each of them, and
 * later times count from it. A finished tween is gone from its object's components, while a
 * looping one stays.
 */
using Quillmere.Engine;
using Quillmere.Support;

namespace Quillmere.Tests.Support;

public class TweenTimingTests
{
    [Fact]
    public void GroupAlphaEasesOutAndRemovesItselfAtTheEnd()
    {
        var clock = new TweenClock();
        var group = clock.NewObject().AddComponent<CanvasGroup>();
        Tween.GroupAlpha(group, TweenStyle.EaseOut, 0f, 1f, 400f);

        clock.At(0);
        Assert.Equal(0f, group.Alpha);
        // Half the time has passed, and the cubic ease-out gives 1 - (1 - 0.5)^3 = 0.875.
        clock.At(200);
        Assert.Equal(0.875f, group.Alpha);
        Assert.NotNull(group.GetComponent<Tween>());
        clock.At(400);
        Assert.Equal(1f, group.Alpha);
        Assert.Empty(group.Owner.Components.OfType<Tween>());
    }

    /// <summary>
    /// At 100 of 400 the fraction is 0.25: ease-in cubes it to 0.015625, and ease-out gives 1 -
    /// 0.75^3 = 0.578125. A style value outside the known ones falls back to linear, so 300 gives
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(TweenStyle.Linear, 100, 0.25f)]
    [InlineData(TweenStyle.Linear, 300, 0.75f)]
    [InlineData(TweenStyle.EaseIn, 100, 0.015625f)]
    [InlineData(TweenStyle.EaseIn, 300, 0.421875f)]
    [InlineData(TweenStyle.EaseOut, 100, 0.578125f)]
    [InlineData((TweenStyle)7, 300, 0.75f)]
    public void StylesEaseTheFraction(TweenStyle style, double at, float expected)
    {
        var clock = new TweenClock();
        var group = clock.NewObject().AddComponent<CanvasGroup>();
        Tween.GroupAlpha(group, style, 0f, 1f, 400f);

        clock.At(0);
        clock.At(at);

        Assert.Equal(expected, group.Alpha, 5);
    }

    [Fact]
    public void CurveReplacesTheStyleAndItsResultIsClamped()
    {
        var clock = new TweenClock();
        var group = clock.NewObject().AddComponent<CanvasGroup>();
        // The curve yields -0.5, -0.25, 0.5 and 1.25 at the four frames, so the first two clamp to
        // 0 and the last to 1. At 200 the ease-out would have given 0.875 instead of 0.5.
        Tween.GroupAlpha(group, TweenStyle.EaseOut, 0f, 1f, 400f)!.SetAnimationCurve(t => 2f * t - 0.5f);

        (double At, float Alpha)[] frames = [(0, 0f), (50, 0f), (200, 0.5f), (350, 1f)];
        foreach (var (at, alpha) in frames)
        {
            clock.At(at);
            Assert.Equal(alpha, group.Alpha, 5);
        }
        // Alpha is already 1 at 350, but the tween lives until its duration has passed.
        Assert.NotNull(Tween.GetTween(group.Owner, TweenType.CanvaGroup));
    }

    [Fact]
    public void ZeroDurationAppliesTheEndValueOnItsFirstFrame()
    {
        var clock = new TweenClock();
        var obj = clock.NewObject();
        var seen = new List<float>();
        Tween.ScaleX(obj.Rect, TweenStyle.Linear, 3f, 5f, 0f, LoopType.None)!
            .SetFinishCallback(o => seen.Add(o.Rect.LocalScale.X));

        clock.At(0);

        // A single entry of 5 shows both that the callback ran once and that the end value was set
        // before it.
        Assert.Equal([5f], seen);
        Assert.Empty(obj.Components.OfType<Tween>());
    }

    [Fact]
    public void CallbackComesAfterTheTweenRemovedItself()
    {
        var clock = new TweenClock();
        var obj = clock.NewObject();
        var tween = Tween.PositionX(obj.Rect, TweenStyle.Linear, 0f, 80f, 100f, true, LoopType.None)!;
        // These start with values that fail the assertions, so a callback that never ran can't
        // pass the test.
        bool? removedInside = null;
        Tween? foundInside = tween;
        float xInside = 0;
        tween.SetFinishCallback(o =>
        {
            removedInside = tween.isDestroyed;
            foundInside = Tween.GetTween(o, TweenType.PositionX);
            xInside = o.Rect.LocalPosition.X;
        });

        clock.At(0);
        clock.At(100);

        Assert.True(removedInside);
        Assert.Null(foundInside);
        Assert.Equal(80f, xInside);
    }

    /// <summary>
    /// Reverse swaps direction at each end, so 150 is halfway back from 2 to 1. Reset jumps to the
    /// start value in the very frame that ends a pass, so the frame at 100 shows 1 and not 2.
    /// </summary>
    public static TheoryData<LoopType, (double At, float Scale, int Turns)[]> Loops => new()
    {
        { LoopType.Reverse, [(0, 1f, 0), (50, 1.5f, 0), (100, 2f, 1), (150, 1.5f, 1), (200, 1f, 2), (250, 1.5f, 2)] },
        { LoopType.Reset, [(0, 1f, 0), (50, 1.5f, 0), (100, 1f, 1), (150, 1.5f, 1), (200, 1f, 2), (250, 1.5f, 2)] },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopsRunAgainAndTellTheCallbackAtEveryEnd(LoopType loop, (double At, float Scale, int Turns)[] frames)
    {
        var clock = new TweenClock();
        var obj = clock.NewObject();
        int turns = 0;
        Tween.ScaleX(obj.Rect, TweenStyle.Linear, 1f, 2f, 100f, loop)!.SetFinishCallback(_ => turns++);

        foreach (var (at, scale, expectedTurns) in frames)
        {
            clock.At(at);
            Assert.Equal(scale, obj.Rect.LocalScale.X, 5);
            Assert.Equal(expectedTurns, turns);
        }
        Assert.NotNull(Tween.GetTween(obj, TweenType.ScaleX));
    }
}
