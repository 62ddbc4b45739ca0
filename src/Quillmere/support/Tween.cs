using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Support;

/// <summary>
/// Drives one property of the object it sits on from a start to an end value over a duration in
/// wall-clock milliseconds. An object carries at most one live tween per <see cref="TweenType"/>;
/// the static creation operations reuse it.
/// </summary>
public sealed partial class Tween : Component
{
    public TweenType tweenType;
    public TweenStyle tweenStyle;

    /// <summary>Length of one run in milliseconds.</summary>
    public float duration;

    public double startTime;
    public double endTime;
    public LoopType loopType;

    /// <summary>Position kinds X and Y drive the rectangle's anchored position.</summary>
    public bool useAnchoredPosition;

    public OnTweenFinished? finishCallback;

    /// <summary>Set once the tween has asked to be removed; lookups no longer find it.</summary>
    public bool isDestroyed;

    /// <summary>When set, maps the raw fraction instead of <see cref="tweenStyle"/>.</summary>
    public Func<float, float>? animationCurve;

    public float fromValue;
    public float toValue;
    public bool useLocal;
    private Vector3 point;

    /// <summary>When set, its world position is the pivot of a rotation instead of <see cref="Point"/>.</summary>
    public RectTransform? pointT;

    public Vector3 axis;
    public float angleSoFar;
    public Vector3 fromPoint;
    public Vector3 toPoint;
    public Color fromColour;
    public Color toColour;

    /// <summary>Pivot point of a <see cref="TweenType.Rotation"/> tween.</summary>
    public Vector3 Point
    {
        get => point;
        set => point = value;
    }

    public void SetFinishCallback(OnTweenFinished? finishCallback) => this.finishCallback = finishCallback;

    public void SetUseAnchoredPosition(bool useAnchoredPosition) => this.useAnchoredPosition = useAnchoredPosition;

    public void SetAnimationCurve(Func<float, float>? animationCurve) => this.animationCurve = animationCurve;

    /// <summary>Restarts the clock from now.</summary>
    public void SetTimes()
    {
        startTime = Utilities.SystemTimeInMilliseconds;
        endTime = startTime + duration;
    }

    /// <summary>Removes this tween at the end of the frame without applying the end value or telling the callback.</summary>
    public void DestroyTween()
    {
        isDestroyed = true;
        SceneObject.Destroy(this);
    }

    /// <summary>The eased fraction of the current run; not clamped.</summary>
    public float GetLerpT() => GetLerpT(Utilities.SystemTimeInMilliseconds);

    /// <summary>
    /// Moves the pivot of this rotation tween from <paramref name="fromPoint"/> to <paramref name="toPoint"/>
    /// by a <see cref="TweenType.RotationPoint"/> tween on the same object; null on any other kind.
    /// </summary>
    public Tween? TweenRotationPoint(TweenStyle tweenStyle, Vector3 fromPoint, Vector3 toPoint, float duration, LoopType loopType)
    {
        if (tweenType != TweenType.Rotation)
        {
            Log.Warning("[Tween] Cannot set a TweenType.RotationPoint on a Tween that is not a TweenType.Rotation.");
            return null;
        }
        var tween = FindOrAdd(Owner, TweenType.RotationPoint, tweenStyle, duration)!;
        tween.fromPoint = fromPoint;
        tween.toPoint = toPoint;
        tween.loopType = loopType;
        return tween;
    }

    protected override void Start() => SetTimes();

    protected override void Update()
    {
        // Removed earlier this frame: the removal must not apply the end value.
        if (isDestroyed)
            return;
        double now = Utilities.SystemTimeInMilliseconds;
        if (now < endTime)
        {
            ApplyFraction(Math.Clamp(GetLerpT(now), 0f, 1f));
            return;
        }
        switch (loopType)
        {
            case LoopType.Reset:
                startTime = now;
                endTime = now + duration;
                Reset();
                break;
            case LoopType.Reverse:
                startTime = now;
                endTime = now + duration;
                SetToValue();
                Reverse();
                break;
            default:
                SetToValue();
                DestroyTween();
                break;
        }
        // A tween that lost its property or its rotation has already removed itself.
        if (abandoned)
            return;
        finishCallback?.Invoke(Owner);
    }

    private float GetLerpT(double now)
    {
        float t = (float)(now - startTime) / duration;
        if (animationCurve is not null)
            return animationCurve(t);
        return tweenStyle switch
        {
            TweenStyle.EaseIn => t * t * t,
            TweenStyle.EaseOut => 1f - (1f - t) * (1f - t) * (1f - t),
            _ => t,
        };
    }
}
