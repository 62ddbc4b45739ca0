using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Support;

/// <summary>
/// Base of the components that exist once in the scene, reached through <see cref="Instance"/>.
/// An instance counts as gone once it is destroyed or once another scene has become the active one,
/// so a fresh scene never sees the previous scene's components.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : Component
{
    private static T? instance;

    /// <summary>The registered instance, or the first active T in the active scene when none is registered.</summary>
    public static T? Instance
    {
        get
        {
            if (!IsLive(instance))
            {
                instance = Scene.Active?.FindFirst<T>();
                if (instance is null)
                    Log.Warning(string.Format("[SingletonComponent] Returning null instance for component of type {0}.", typeof(T).Name));
            }
            return instance;
        }
    }

    /// <summary>Whether an instance is registered or was already found; never searches.</summary>
    public static bool Exists => IsLive(instance);

    /// <summary>Registers this object's T unless another one already is; the first registration wins.</summary>
    public bool SetInstance()
    {
        var own = Owner.GetComponent<T>();
        if (IsLive(instance) && instance != own)
        {
            Log.Warning("[SingletonComponent] Instance already set for type " + typeof(T).FullName);
            return false;
        }
        instance = own;
        return true;
    }

    protected override void Awake() => SetInstance();

    private static bool IsLive(T? candidate) =>
        candidate is not null
        && !candidate.IsDestroyed
        && !candidate.Owner.IsDestroyed
        && candidate.Owner.Scene == Scene.Active;
}
