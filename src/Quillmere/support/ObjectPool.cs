using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Support;

/// <summary>
/// Reusable view objects built from a template. An object is free exactly when its own active flag is
/// off: deactivating a handed-out object gives it back. The pool grows without limit.
/// </summary>
public sealed class ObjectPool
{
    public readonly Template objectTemplate;

    /// <summary>Every object this pool made, in order of creation.</summary>
    public readonly List<SceneObject> instantiatedObjects;

    /// <summary>Where new and returned objects are placed; a root of the active scene when null.</summary>
    public readonly SceneObject? parent;

    public ObjectPool(Template objectTemplate, int initialSize, SceneObject? parent)
    {
        if (objectTemplate is null)
        {
            // Keep the owner running with empty objects rather than failing every request.
            Log.Error("[ObjectPool] No template given; the pool makes empty objects.");
            objectTemplate = new Template("Empty", static _ => { });
        }
        this.objectTemplate = objectTemplate;
        this.parent = parent;
        instantiatedObjects = new List<SceneObject>(Math.Max(0, initialSize));
        for (int i = 0; i < initialSize; i++)
            CreateObject().SetActive(false);
    }

    /// <summary>Builds one more object under <see cref="parent"/>, with the template's active flag.</summary>
    public SceneObject CreateObject()
    {
        var obj = objectTemplate.Instantiate(parent);
        instantiatedObjects.Add(obj);
        return obj;
    }

    /// <summary>The first free object, left inactive and where it was; a new one when none is free.</summary>
    public SceneObject GetObject()
    {
        foreach (var obj in instantiatedObjects)
        {
            if (!obj.ActiveSelf && !obj.IsDestroyed)
                return obj;
        }
        return CreateObject();
    }

    /// <summary>Deactivates every object and puts it back under <see cref="parent"/>, keeping its local placement.</summary>
    public void ReturnAllObjectsToPool()
    {
        foreach (var obj in instantiatedObjects)
        {
            if (obj.IsDestroyed)
                continue;
            obj.SetActive(false);
            obj.SetParent(parent);
        }
    }

    /// <summary>Destroys every object at the end of the frame and forgets them.</summary>
    public void DestroyAllObjects()
    {
        foreach (var obj in instantiatedObjects)
            SceneObject.Destroy(obj);
        instantiatedObjects.Clear();
    }
}
