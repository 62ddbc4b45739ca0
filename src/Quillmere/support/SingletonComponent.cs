using System.Globalization;
using System.Runtime.CompilerServices;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Support;

/// <summary>
/// Base of the components that exist once in the scene, reached through <see cref="Instance"/>.
/// Each scene keeps its own instance, so a fresh scene never sees the previous scene's components and
/// games running side by side (as tests do) never see each other's.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : Component
{
    private sealed class Slot
    {
        public T? Instance;
    }

    private static readonly ConditionalWeakTable<Scene, Slot> slots = new();

    // The slot of the scene this thread asked for last: a frame asks for the same scene many times, and the
    // table's lookup cost more than the rest of the look-up. It keeps at most that one scene alive.
    [ThreadStatic]
    private static Scene? lastScene;
    [ThreadStatic]
    private static Slot? lastSlot;

    private static Slot SlotOf(Scene scene)
    {
        if (lastScene == scene && lastSlot is { } known)
            return known;
        var slot = slots.GetOrCreateValue(scene);
        lastScene = scene;
        lastSlot = slot;
        return slot;
    }

    /// <summary>The registered instance of the active scene, or the first active T in it when none is registered.</summary>
    public static T? Instance
    {
        get
        {
            var scene = Scene.Active;
            var slot = scene is null ? null : SlotOf(scene);
            if (slot is not null && !IsLive(slot.Instance, scene!))
                slot.Instance = scene!.FindFirst<T>();
            var instance = slot?.Instance;
            if (instance is null)
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "[SingletonComponent] Returning null instance for component of type {0}.", typeof(T).Name));
            return instance;
        }
    }

    /// <summary>Whether the active scene has an instance registered or already found; never searches.</summary>
    public static bool Exists
    {
        get
        {
            var scene = Scene.Active;
            if (scene is null)
                return false;
            if (lastScene == scene && lastSlot is { } known)
                return IsLive(known.Instance, scene);
            return slots.TryGetValue(scene, out var slot) && IsLive(slot.Instance, scene);
        }
    }

    /// <summary>Registers this object's T in its scene unless another one already is; the first registration wins.</summary>
    public bool SetInstance()
    {
        var own = Owner.GetComponent<T>();
        var scene = Owner.Scene;
        var slot = SlotOf(scene);
        if (IsLive(slot.Instance, scene) && slot.Instance != own)
        {
            Log.Warning("[SingletonComponent] Instance already set for type " + typeof(T).FullName);
            return false;
        }
        slot.Instance = own;
        return true;
    }

    protected override void Awake() => SetInstance();

    private static bool IsLive(T? candidate, Scene scene) =>
        candidate is not null
        && !candidate.IsDestroyed
        && !candidate.Owner.IsDestroyed
        && candidate.Owner.Scene == scene;
}
