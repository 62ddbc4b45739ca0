using System.Runtime.CompilerServices;
using Quillmere.Engine;

namespace Quillmere.Services;

/// <summary>
/// Base of the service hooks, which keep their one instance in a static field of their own: a second one
/// created while the first is live destroys its own object. The field is kept per scene, so the instance
/// of a scene that is no longer the active one counts as gone, and games side by side never meet.
/// </summary>
public abstract class ServiceComponent<T> : Component where T : ServiceComponent<T>
{
    private sealed class Slot
    {
        public T? Instance;
    }

    private static readonly ConditionalWeakTable<Scene, Slot> slots = new();

    /// <summary>The live instance of the active scene, or null.</summary>
    public static T? Instance => Scene.Active is { } scene ? LiveIn(scene) : null;

    protected override void Awake()
    {
        if (LiveIn(Scene) is { } other && other != this)
        {
            SceneObject.Destroy(Owner);
            return;
        }
        slots.GetOrCreateValue(Scene).Instance = (T)this;
        OnCreated();
    }

    /// <summary>Runs in <see cref="Awake"/> for the instance that stays.</summary>
    protected virtual void OnCreated()
    {
    }

    protected override void OnDestroy()
    {
        if (slots.TryGetValue(Scene, out var slot) && slot.Instance == this)
            slot.Instance = null;
    }

    private static T? LiveIn(Scene scene) =>
        slots.TryGetValue(scene, out var slot) && slot.Instance is { IsDestroyed: false } live ? live : null;
}
