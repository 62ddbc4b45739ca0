using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Tweening;

namespace Quillmere.Support;

/// <summary>
/// Drives one property of the object it sits on from a start to an end value over a duration in
/// milliseconds. An object carries at most one live tween per <see cref="TweenType"/>; the static creation
/// operations reuse it. Each run is an engine <see cref="Tweener"/> on the scene's frame clock, put at the
/// time since the run began whenever the component steps: like any component it starts on its first frame and
/// stands still while its object is hidden, then catches up.
/// </summary>
public sealed partial class Tween : Component
{
    public TweenType tweenType;
    public TweenStyle tweenStyle;

    /// <summary>Length of one run in milliseconds.</summary>
    public float duration;

    /// <summary>Start and end of the current run, in seconds of the scene's frame clock.</summary>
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

    // The run in progress: the eased fraction from 0 to 1, read back through `fraction`.
    private Tweener? run;
    private float fraction;

    private double Now => Scene.Time.Time;

    private float DurationSeconds => duration / 1000f;

    /// <summary>Restarts the clock from now.</summary>
    public void SetTimes()
    {
        startTime = Now;
        endTime = startTime + DurationSeconds;
        if (run is null)
            run = Tweener.Seekable(Owner, static () => Vector4.Zero, v => fraction = v.X, Vector4.One, DurationSeconds).SetEase(RunFraction);
        else
            run.Restart(Vector4.One, DurationSeconds);
    }

    /// <summary>Removes this tween at the end of the frame without applying the end value or telling the callback.</summary>
    public void DestroyTween()
    {
        isDestroyed = true;
        run?.Kill();
        SceneObject.Destroy(this);
    }

    /// <summary>The eased fraction of the current run; a curve's result is not clamped.</summary>
    public float GetLerpT() => Fraction((float)((Now - startTime) / DurationSeconds));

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
        if (isDestroyed || run is null)
            return;
        if (run.Seek(Now - startTime))
        {
            ApplyFraction(Math.Clamp(fraction, 0f, 1f));
            return;
        }
        // Stopped without finishing: its object is gone.
        if (!run.IsComplete)
            return;
        switch (loopType)
        {
            case LoopType.Reset:
                SetTimes();
                Reset();
                break;
            case LoopType.Reverse:
                SetTimes();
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

    // The run keeps the length it started with; a tween reused meanwhile eases over its new duration.
    private float RunFraction(float ofRun) =>
        Fraction(run!.Duration == DurationSeconds ? ofRun : ofRun * run.Duration / DurationSeconds);

    private float Fraction(float t) => animationCurve?.Invoke(t) ?? Easing.Evaluate(EaseOf(tweenStyle), t);

    private static Ease EaseOf(TweenStyle style) => style switch
    {
        TweenStyle.EaseIn => Ease.InCubic,
        TweenStyle.EaseOut => Ease.OutCubic,
        _ => Ease.Linear,
    };
}
