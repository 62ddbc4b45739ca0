using System.Numerics;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Input;
using Quillmere.Engine.Platform;
using Quillmere.Engine.Rendering;
using Quillmere.Engine.Routines;
using Quillmere.Engine.Storage;
using Quillmere.Engine.Tweening;

namespace Quillmere.Engine;

/// <summary>
/// The loaded scene: root objects in draw order, every component, and the services the components
/// share (clock, routines, tweens, input, audio). Objects and components destroyed during a frame
/// leave at its end.
/// </summary>
public sealed partial class Scene
{
    // Per thread: a scene runs its frames on one thread, and games (or tests) on other threads have their own.
    [ThreadStatic]
    private static Scene? current;

    private readonly List<SceneObject> roots = new();
    private readonly List<Component> components = new();
    // Those not started yet, and those with a per-frame step of their own, each in order of creation.
    private readonly List<Component> startQueue = new();
    private readonly List<Component> updaters = new();
    private bool startsPending;
    private readonly List<SceneObject> objectsToDestroy = new();
    private readonly List<Component> componentsToDestroy = new();
    private bool anyDestroyed;
    private Vector2 screenSize = new(540, 960);
    private ITextMeasurer textMeasurer = ApproximateTextMeasurer.Instance;

    public Scene()
    {
        current = this;
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Input = new EventSystem(this);
    }

    /// <summary>
    /// The scene that new objects go into and that single instances are searched in: the one last created or
    /// made active on the calling thread. Worker threads have none.
    /// </summary>
    public static Scene? Active
    {
        get => current;
        set => current = value;
    }

    public FrameTime Time { get; } = new();

    public IWallClock WallClock { get; set; } = SystemWallClock.Instance;

    public RoutineRunner Routines { get; }

    public TweenRunner Tweens { get; }

    /// <summary>Results of worker threads, run on the main thread by the frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    public EventSystem Input { get; }

    public IAudioBackend Audio { get; set; } = NullAudioBackend.Instance;

    public PreferenceStore Preferences { get; set; } = PreferenceStore.InMemory();

    public IDevice Device { get; set; } = new FakeDevice();

    /// <summary>Clipboard, link opener and notifications; a recording stand-in until a host sets the real ones.</summary>
    public ISystemServices SystemServices { get; set; } = new RecordingSystemServices();

    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set
        {
            if (textMeasurer == value)
                return;
            textMeasurer = value;
            InvalidateLayout();
        }
    }

    /// <summary>Size of the drawing surface in pixels.</summary>
    public Vector2 ScreenSize
    {
        get => screenSize;
        set
        {
            if (screenSize == value)
                return;
            screenSize = value;
            NoteStructuralChange();
            for (int i = 0; i < roots.Count; i++)
                roots[i].Rect.OnParentResized();
        }
    }

    /// <summary>Set when the back key (Escape, the mouse's back button) was pressed this frame.</summary>
    public bool BackKeyPressed { get; internal set; }

    /// <summary>Set when Enter or Space was pressed this frame.</summary>
    public bool ConfirmKeyPressed { get; internal set; }

    /// <summary>The focus key pressed this frame, or none.</summary>
    public NavigationKey NavigationKeyPressed { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal List<SceneObject> RootList => roots;

    /// <summary>Every live component, in order of creation.</summary>
    public IReadOnlyList<Component> AllComponents => components;

    /// <summary>The first root of that name, or a path below it ("Canvas/Game/Grid").</summary>
    public SceneObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string head = slash < 0 ? path : path[..slash];
        foreach (var r in roots)
        {
            if (r.Name == head && !r.IsDestroyed)
                return slash < 0 ? r : r.Find(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>The first component of type T that is on an active object, in creation order.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed && c.Owner.ActiveInHierarchy)
                return t;
        }
        return null;
    }

    internal void AddRoot(SceneObject obj) => roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal int RootIndexOf(SceneObject obj) => roots.IndexOf(obj);

    internal void Register(Component component)
    {
        components.Add(component);
        startQueue.Add(component);
        if (component.hasUpdate)
        {
            updaters.Add(component);
            runningStale = true;
        }
        RefreshEnabled(component);
    }

    /// <summary>Brings a component's awake/enabled state in line with its flag and its object's activity.</summary>
    internal void RefreshEnabled(Component c)
    {
        if (c.destroyed)
            return;
        if (c.Owner.ActiveInHierarchy && !c.awoken)
        {
            c.awoken = true;
            Invoke(c, LifecycleStep.Awake);
            if (c.destroyed)
                return;
        }
        // Read again: Awake may have hidden its own object (a popup closing itself at start).
        bool shouldRun = c.Owner.ActiveInHierarchy && c.Enabled && c.awoken;
        if (shouldRun == c.enabledCalled)
            return;
        c.enabledCalled = shouldRun;
        runningStale |= c.hasUpdate;
        if (shouldRun)
        {
            startsPending |= !c.started;
            Invoke(c, LifecycleStep.OnEnable);
        }
        else
        {
            Routines.StopAll(c);
            Invoke(c, LifecycleStep.OnDisable);
        }
    }

    internal void DestroyLater(SceneObject obj)
    {
        if (!objectsToDestroy.Contains(obj))
            objectsToDestroy.Add(obj);
    }

    internal void DestroyLater(Component c)
    {
        if (!componentsToDestroy.Contains(c))
            componentsToDestroy.Add(c);
    }

    internal static void Invoke(Component c, LifecycleStep step)
    {
        try
        {
            switch (step)
            {
                case LifecycleStep.Awake: c.Awake(); break;
                case LifecycleStep.OnEnable: c.OnEnable(); break;
                case LifecycleStep.Start: c.Start(); break;
                case LifecycleStep.Update: c.Update(); break;
                case LifecycleStep.OnDisable: c.OnDisable(); break;
                case LifecycleStep.OnDestroy: c.OnDestroy(); break;
                case LifecycleStep.PauseOn: c.OnApplicationPause(true); break;
                case LifecycleStep.PauseOff: c.OnApplicationPause(false); break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"[{c.GetType().Name}] {step} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }
}
