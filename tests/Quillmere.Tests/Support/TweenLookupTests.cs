/*
 * Checks how tweens are looked up, reused and removed on a scene object, and what happens when
 * their target is missing. The factory methods, GetTween and RemoveTween work by object and
 * TweenType, so an object has one findable tween of a kind, while different kinds run side by
 * side. Frames run through a TweenClock at chosen milliseconds, with one frame at the start time
 * before a later one is measured. Linear style makes the expected values simple proportions.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Tweening;
using Quillmere.Support;

namespace Quillmere.Tests.Support;

public class TweenLookupTests
{
    [Fact]
    public void RecreatingAKindKeepsItsTimesAndSettingsWhileAnotherKindIsIndependent()
    {
        var clock = new TweenClock();
        var obj = clock.NewObject();
        OnTweenFinished callback = _ => { };
        Func<float, float> curve = t => t;
        var first = Tween.PositionX(obj.Rect, TweenStyle.Linear, 0f, 100f, 400f, true, LoopType.None)!;
        first.SetFinishCallback(callback);
        first.SetAnimationCurve(curve);
        first.SetUseAnchoredPosition(true);
        clock.At(0);
        clock.At(200);
        // Halfway: 200 of 400 ms takes 0 to 100 up to 50. The tween is local, so the anchored
        // setting does not change which position it drives.
        Assert.Equal(50f, obj.Rect.LocalPosition.X, 4);
        double started = first.startTime;

        // Reuses the running component: the range and duration are replaced, while the start time,
        // callback, curve and anchored flag stay.
        var again = Tween.PositionX(obj.Rect, TweenStyle.Linear, 0f, 1000f, 800f, true, LoopType.None);
        var y = Tween.PositionY(obj.Rect, TweenStyle.Linear, 0f, 100f, 400f, true, LoopType.None);

        Assert.Same(first, again);
        Assert.NotSame(first, y);
        Assert.Equal(started, first.startTime);
        Assert.Same(callback, first.finishCallback);
        Assert.Same(curve, first.animationCurve);
        Assert.True(first.useAnchoredPosition);
        clock.At(200);
        // The new range and duration apply to the old start: 1000 * 200 / 800 = 250. Y starts only
        // now and is still at 0.
        Assert.Equal(250f, obj.Rect.LocalPosition.X, 4);
        Assert.Equal(0f, obj.Rect.LocalPosition.Y, 4);
        clock.At(300);
        // X is at 1000 * 300 / 800 = 375; Y has run 100 of its 400 ms and is at 25.
        Assert.Equal(375f, obj.Rect.LocalPosition.X, 4);
        Assert.Equal(25f, obj.Rect.LocalPosition.Y, 4);

        // The end time was kept too, so the run ends where the first one would have.
        clock.At(400);
        // By the new duration X would be at 500, but the kept end time of 400 finishes it at its
        // end value of 1000. Y is halfway through its own run.
        Assert.Equal(1000f, obj.Rect.LocalPosition.X, 4);
        Assert.Equal(50f, obj.Rect.LocalPosition.Y, 4);
        Assert.Null(Tween.GetTween(obj, TweenType.PositionX));
    }

    [Fact]
    public void ATweenMadeInTheCallbackOfTheRemovedOneIsANewComponent()
    {
        var clock = new TweenClock();
        var obj = clock.NewObject();
        var first = Tween.PositionX(obj.Rect, TweenStyle.Linear, 0f, 100f, 100f, true, LoopType.None)!;
        Tween? next = null;
        int attachedInside = 0;
        // At callback time the finished tween can no longer be looked up, so the factory makes a
        // new one, yet it is still attached to the object. That is why two are counted inside and
        // one after the frame.
        first.SetFinishCallback(o =>
        {
            next = Tween.PositionX(o.Rect, TweenStyle.Linear, 100f, 0f, 100f, true, LoopType.None);
            attachedInside = o.Components.OfType<Tween>().Count();
        });

        clock.At(0);
        clock.At(100);

        Assert.NotNull(next);
        Assert.NotSame(first, next);
        Assert.Equal(2, attachedInside);
        Assert.Same(next, Assert.Single(obj.Components.OfType<Tween>()));
        // Runs the new tween's first frame at its own start, so 150 is halfway through its 100 ms
        // from 100 down to 0.
        clock.At(100);
        clock.At(150);
        Assert.Equal(50f, obj.Rect.LocalPosition.X, 4);
    }

    [Fact]
    public void RemovingEndsTweensWithoutTheEndValueOrTheCallback()
    {
        var clock = new TweenClock();
        var obj = clock.NewObject();
        int told = 0;
        Tween.ScaleX(obj.Rect, TweenStyle.Linear, 1f, 2f, 100f, LoopType.None)!.SetFinishCallback(_ => told++);
        Tween.ScaleY(obj.Rect, TweenStyle.Linear, 1f, 3f, 100f, LoopType.None)!.SetFinishCallback(_ => told++);
        Tween.PivotX(obj.Rect, TweenStyle.Linear, 0f, 1f, 100f)!.SetFinishCallback(_ => told++);
        clock.At(0);
        // At half time scale X is 1.5, scale Y is 2 and pivot X is 0.5.
        clock.At(50);

        Tween.RemoveTween(obj, TweenType.ScaleX);
        Assert.Null(Tween.GetTween(obj, TweenType.ScaleX));
        clock.At(75);
        // X stays where it was removed, neither jumping to 2 nor returning to 1, while Y goes on
        // to 1 + 2 * 0.75 = 2.5.
        Assert.Equal(1.5f, obj.Rect.LocalScale.X, 5);
        Assert.Equal(2.5f, obj.Rect.LocalScale.Y, 5);

        Tween.RemoveAllTweens(obj);
        // Well past the end of the runs, so a tween that survived removal would show its end value
        // or call back.
        clock.At(200);
        Assert.Equal(2.5f, obj.Rect.LocalScale.Y, 5);
        Assert.Equal(0.75f, obj.Rect.Pivot.X, 5);
        Assert.Equal(0, told);
        Assert.Empty(obj.Components.OfType<Tween>());
    }

    [Fact]
    public void RemovingTweensFromAnObjectWithNoneOrFromNothingDoesNothing()
    {
        var clock = new TweenClock();
        var obj = clock.NewObject();
        // A component that is not a tween, to show that clearing the tweens leaves it attached.
        obj.AddComponent<CanvasGroup>();
        using var cap = Log.Capture();

        Tween.RemoveAllTweens(obj);
        Tween.RemoveAllTweens(null);
        Tween.RemoveTween(null, TweenType.PositionX);
        clock.At(0);

        // A null object is accepted by lookup and removal alike, with no exception and nothing
        // logged.
        Assert.Null(Tween.GetTween(null, TweenType.PositionX));
        Assert.Single(obj.Components);
        Assert.Empty(cap.Lines);
    }

    [Fact]
    public void RotationPointOnlyAttachesToARotationAndEndsWithIt()
    {
        var clock = new TweenClock();
        var obj = clock.NewObject();
        using var cap = Log.Capture();

        var scale = Tween.ScaleX(obj.Rect, TweenStyle.Linear, 1f, 2f, 100f, LoopType.None)!;
        // A refused request returns null and logs, and leaves no RotationPoint tween behind on the
        // object.
        Assert.Null(scale.TweenRotationPoint(TweenStyle.Linear, Vector3.Zero, Vector3.One, 100f, LoopType.None));
        Assert.True(cap.Contains("Cannot set a TweenType.RotationPoint on a Tween that is not a TweenType.Rotation."));
        Assert.Null(Tween.GetTween(obj, TweenType.RotationPoint));

        // The rotation lasts 1000 ms, far longer than the 100 ms of its point tween, so it is
        // still running when the point is checked.
        var rotation = Tween.RotateAround(obj.Rect, TweenStyle.Linear, Vector3.Zero, Vector3.UnitZ, 90f, 1000f, LoopType.None)!;
        var mover = rotation.TweenRotationPoint(TweenStyle.Linear, Vector3.Zero, new Vector3(100, 0, 0), 100f, LoopType.None);
        Assert.NotNull(mover);
        Assert.Equal(TweenType.RotationPoint, mover.tweenType);
        clock.At(0);
        clock.At(50);
        // The mover changes the centre of the rotation, not the object directly: 50 of 100 ms
        // moves the point from 0 to 50.
        Assert.Equal(new Vector3(50, 0, 0), rotation.Point);

        Tween.RemoveTween(obj, TweenType.Rotation);
        // The point tween needs one more frame to notice that its rotation is gone and to end
        // itself.
        clock.At(60);
        Assert.Null(Tween.GetTween(obj, TweenType.RotationPoint));
        Assert.DoesNotContain(obj.Components, c => c is Tween { tweenType: TweenType.RotationPoint });
    }

    [Fact]
    public void MissingTargetsAreReportedAndTheGameGoesOn()
    {
        var clock = new TweenClock();
        var group = clock.NewObject().AddComponent<CanvasGroup>();
        using var cap = Log.Capture();

        Assert.Null(Tween.PositionX(null!, TweenStyle.Linear, 0f, 1f, 100f, false, LoopType.None));
        Assert.True(cap.Contains("[Tween] Cannot start a PositionX tween: the target is missing."));

        int told = 0;
        Tween.GroupAlpha(group, TweenStyle.Linear, 0f, 1f, 100f)!.SetFinishCallback(_ => told++);
        // Destroys only the CanvasGroup; the object and its tween stay, so the tween itself has to
        // discover the loss.
        SceneObject.Destroy(group);
        clock.At(0);
        clock.At(200);

        Assert.True(cap.Contains("[Tween] A CanvaGroup tween needs a CanvasGroup on Target; it stops."));
        // The tween removes itself as well, and because it did not finish, the callback is not
        // called.
        Assert.Empty(group.Owner.Components);
        Assert.Equal(0, told);
    }

    [Fact]
    public void ATweenRemovingItselfLeavesThePackageTweensOfItsObjectRunning()
    {
        var clock = new TweenClock();
        var group = clock.NewObject().AddComponent<CanvasGroup>();
        var fade = group.Fade(0f, 1f);
        // Zero duration makes this tween finish and remove itself in the first frame, while the
        // fade is still running on the same object.
        Tween.ScaleX(group.Rect, TweenStyle.Linear, 1f, 2f, 0f, LoopType.None);

        clock.At(0);

        Assert.Null(Tween.GetTween(group.Owner, TweenType.ScaleX));
        Assert.True(fade.IsActive);
    }
}
