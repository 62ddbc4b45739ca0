using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Quillmere.Engine.Routines;

namespace Quillmere.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The scene calls the steps:
/// <see cref="Awake"/> when created (or first activated), <see cref="OnEnable"/>/<see cref="OnDisable"/>,
/// <see cref="Start"/> before the first <see cref="Update"/>, <see cref="OnApplicationPause"/> and
/// <see cref="OnDestroy"/>. An exception in any step is logged and contained.
/// </summary>
// Kinds are asked by reflection whether they override the per-frame step and for routines by name, so a
// trimmed or natively compiled build keeps the methods of every kind.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private bool enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool destroyed;
    internal bool updatesPaused;

    /// <summary>Where the scene last found this component among those with a per-frame step.</summary>
    internal int updaterIndex;

    /// <summary>False for kinds that keep the empty per-frame step, which the scene then never calls.</summary>
    internal readonly bool hasUpdate;

    private static readonly Dictionary<Type, bool> UpdateOverridden = new();

    protected Component()
    {
        var type = GetType();
        lock (UpdateOverridden)
        {
            if (!UpdateOverridden.TryGetValue(type, out hasUpdate))
            {
                var update = type.GetMethod(nameof(Update), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic,
                    null, Type.EmptyTypes, null);
                hasUpdate = update is null || update.DeclaringType != typeof(Component);
                UpdateOverridden[type] = hasUpdate;
            }
        }
    }

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Scene Scene => Owner.Scene;

    public RectTransform Rect => Owner.Rect;

    public FrameTime Time => Owner.Scene.Time;

    /// <summary>
    /// While true the per-frame step is not called: for a component with nothing to do until something asks
    /// it again (an animation that finished). Set from any step; resumed, it runs in the same frame when its
    /// turn has not passed.
    /// </summary>
    protected bool UpdatesPaused
    {
        get => updatesPaused;
        set
        {
            if (updatesPaused == value)
                return;
            updatesPaused = value;
            Owner?.Scene.NoteUpdaterChange();
        }
    }

    /// <summary>True once destroyed (or removed); such a component gets no further steps.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Disabled components get no per-frame steps; their routines stop.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (Owner is null)
                return;
            Owner.MarkLayoutDirty();
            Owner.Scene.NoteChange(Owner, structural: true);
            Owner.Scene.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && Owner.ActiveInHierarchy;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Sets a value that a size fitter or a layout group reads: the layout runs again and the frame counts as changed.</summary>
    protected void SetLayoutInput<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (Owner is null)
            return;
        Owner.MarkLayoutDirty();
        Owner.Scene.NoteChange(Owner, structural: false);
    }

    /// <summary>Sets a value that only changes how the object is drawn.</summary>
    protected void SetLook<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Owner?.Scene.NoteChange(Owner, structural: false);
    }

    /// <summary>Sets a value that changes what the pointer can hit.</summary>
    protected void SetHitInput<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Owner?.Scene.NoteChange(Owner, structural: true);
    }

    /// <summary>Runs <paramref name="routine"/> over several frames; it stops when this component is disabled or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    /// <summary>Starts a routine by the name of a parameterless method of this component that returns <see cref="IEnumerator"/>.</summary>
    public Coroutine? StartCoroutine(string methodName)
    {
        var method = GetType().GetMethod(methodName,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
            Type.EmptyTypes);
        if (method is null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Diagnostics.Log.Error($"[{GetType().Name}] No routine named {methodName}.");
            return null;
        }
        return StartCoroutine((IEnumerator)method.Invoke(this, null)!);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
            Scene.Routines.Stop(routine);
    }

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllCoroutines() => Scene.Routines.StopAll(this);
}
