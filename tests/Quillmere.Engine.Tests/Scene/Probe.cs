/*
 * Makes the order of lifecycle steps visible to tests and lets them act from inside a step, with
 * each override handing its step name and hook to Note.
 */
namespace Quillmere.Engine.Tests.SceneGraph;

/// <summary>Writes "Label.Step" to a shared journal for every lifecycle step, and runs an optional hook per step.</summary>
public class Probe : Component
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "";

    public Action<Probe>? OnAwakeDo { get; set; }
    public Action<Probe>? OnEnableDo { get; set; }
    public Action<Probe>? OnStartDo { get; set; }
    public Action<Probe>? OnUpdateDo { get; set; }
    public Action<Probe>? OnDisableDo { get; set; }
    public Action<Probe>? OnDestroyDo { get; set; }

    public int Updates { get; private set; }

    protected override void Awake() => Note("Awake", OnAwakeDo);

    protected override void OnEnable() => Note("OnEnable", OnEnableDo);

    protected override void Start() => Note("Start", OnStartDo);

    protected override void Update()
    {
        // Raised before the hook runs, so a hook sees 1 during the first update and can act on a
        // chosen one.
        Updates++;
        Note("Update", OnUpdateDo);
    }

    protected override void OnDisable() => Note("OnDisable", OnDisableDo);

    protected override void OnDestroy() => Note("OnDestroy", OnDestroyDo);

    private void Note(string step, Action<Probe>? hook)
    {
        // Written before the hook, so a throwing hook still leaves its entry, and entries caused
        // by the hook come after it.
        Journal.Add($"{Label}.{step}");
        hook?.Invoke(this);
    }
}
