using System.Numerics;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Tweening;

/// <summary>
/// One running animation of a value in seconds of frame time. The start value is read when the tween
/// starts (after its delay), so chained and delayed tweens begin where the property is then.
/// Settings return the tween so they can be chained. Most run in the scene's <see cref="TweenRunner"/>;
/// a <see cref="Seekable"/> one is moved along by its owner instead.
/// </summary>
public sealed class Tweener
{
    private readonly Func<Vector4> get;
    private readonly Action<Vector4> set;
    private Vector4 from;
    private Vector4 to;
    private bool hasFrom;
    private Action? onStart;
    private Action? onComplete;
    private Func<float, float>? curve;
    private float delay;
    // Runner tweens sum their frame times in float, as they always have; a seekable one is put at a time.
    private double elapsed;
    private bool started;
    private bool seekable;

    internal Tweener(SceneObject target, Func<Vector4> get, Action<Vector4> set, Vector4 to, float duration)
    {
        Target = target;
        this.get = get;
        this.set = set;
        this.to = to;
        Duration = Math.Max(0, duration);
    }

    /// <summary>
    /// A tween that its owner puts at a point of its run with <see cref="Seek"/>, outside the scene's runner: for
    /// a component that keeps its own start time and steps only while it is active.
    /// </summary>
    public static Tweener Seekable(SceneObject target, Func<Vector4> get, Action<Vector4> set, Vector4 to, float duration) =>
        new(target, get, set, to, duration) { seekable = true };

    public SceneObject Target { get; }

    public float Duration { get; private set; }

    /// <summary>Set while the runner holds the tween (it lets go of finished ones at the end of its pass).</summary>
    internal bool InRunner { get; set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>False once finished or killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public Tweener SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Eases the fraction through <paramref name="fraction"/> instead of <see cref="Ease"/>.</summary>
    public Tweener SetEase(Func<float, float> fraction)
    {
        curve = fraction;
        return this;
    }

    public Tweener SetDelay(float seconds)
    {
        delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Starts from this value instead of the property's value at start.</summary>
    public Tweener From(Vector4 value)
    {
        from = value;
        hasFrom = true;
        return this;
    }

    public Tweener From(float value) => From(new Vector4(value));

    public Tweener OnStart(Action callback)
    {
        onStart += callback;
        return this;
    }

    public Tweener OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>
    /// Runs this tween again toward <paramref name="value"/> over <paramref name="duration"/> seconds, from the
    /// property's value when it starts, keeping its easing and callbacks and clearing its delay. A tween kept
    /// and restarted costs nothing to start again.
    /// </summary>
    public Tweener Restart(Vector4 value, float duration)
    {
        to = value;
        Duration = Math.Max(0, duration);
        delay = 0;
        elapsed = 0;
        started = false;
        hasFrom = false;
        IsComplete = false;
        IsActive = true;
        if (!InRunner && !seekable)
            Target.Scene.Tweens.Add(this);
        return this;
    }

    public Tweener Restart(float value, float duration) => Restart(new Vector4(value), duration);

    /// <summary>Stops the tween; with <paramref name="complete"/> the end value is applied and completion told.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            Finish();
            return;
        }
        IsActive = false;
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds; false once finished.</summary>
    internal bool Advance(float deltaTime)
    {
        if (!StillRuns())
            return false;
        if (delay > 0)
        {
            delay -= deltaTime;
            if (delay > 0)
                return true;
            deltaTime = -delay;
            delay = 0;
        }
        return MoveTo((float)elapsed + deltaTime);
    }

    /// <summary>Puts a <see cref="Seekable"/> tween <paramref name="seconds"/> into its run; false once finished or stopped.</summary>
    public bool Seek(double seconds) => StillRuns() && MoveTo(seconds);

    private bool StillRuns()
    {
        if (!IsActive)
            return false;
        if (Target.IsDestroyed)
        {
            IsActive = false;
            return false;
        }
        return true;
    }

    private bool MoveTo(double at)
    {
        if (!started)
        {
            started = true;
            if (!hasFrom)
                from = Safe(get);
            Call(onStart);
            if (!IsActive)
                return false;
        }
        elapsed = at;
        if (elapsed >= Duration)
        {
            Finish();
            return false;
        }
        float fraction = (float)(elapsed / Duration);
        float t = curve is null ? Easing.Evaluate(Ease, fraction) : curve(Math.Clamp(fraction, 0f, 1f));
        Apply(from + (to - from) * t);
        return true;
    }

    private void Finish()
    {
        if (!started)
        {
            started = true;
            if (!hasFrom)
                from = Safe(get);
            Call(onStart);
        }
        Apply(to);
        IsActive = false;
        IsComplete = true;
        Call(onComplete);
    }

    private void Apply(Vector4 value)
    {
        if (Target.IsDestroyed)
            return;
        try
        {
            set(value);
        }
        catch (Exception e)
        {
            Log.Error($"[Tweener] Tween on {Target.Name} failed: {e.GetType().Name}: {e.Message}");
            IsActive = false;
        }
    }

    private Vector4 Safe(Func<Vector4> read)
    {
        try
        {
            return read();
        }
        catch (Exception e)
        {
            Log.Error($"[Tweener] Tween on {Target.Name} cannot read its start: {e.GetType().Name}: {e.Message}");
            return to;
        }
    }

    private void Call(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"[Tweener] Callback of a tween on {Target.Name} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }
}
