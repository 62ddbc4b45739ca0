using Quillmere.Engine;

namespace Quillmere.Services;

/// <summary>
/// Base of the service hooks, which keep their one instance in a static field of their own: a second one
/// created while the first is live destroys its own object. An instance of a scene that is no longer the
/// active one counts as gone.
/// </summary>
public abstract class ServiceComponent<T> : Component where T : ServiceComponent<T>
{
    private static T? instance;

    /// <summary>The live instance, or null.</summary>
    public static T? Instance => instance is { IsDestroyed: false } live && live.Owner.Scene == Scene.Active ? live : null;

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            SceneObject.Destroy(Owner);
            return;
        }
        instance = (T)this;
        OnCreated();
    }

    /// <summary>Runs in <see cref="Awake"/> for the instance that stays.</summary>
    protected virtual void OnCreated()
    {
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
