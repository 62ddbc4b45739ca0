namespace Quillmere.Engine;

public sealed partial class Scene
{
    /// <summary>Calls Start on every running component that has not started, then Update on every started one.</summary>
    public void RunComponentSteps()
    {
        // Components created during these steps wait for the next frame, as they would in one list.
        int updating = updaters.Count;
        // Pooled objects keep components that never start while hidden; the queue is looked at only after
        // something was enabled, the only way a waiting component can become ready.
        int starting = startsPending ? startQueue.Count : 0;
        startsPending = false;
        for (int i = 0; i < starting; i++)
        {
            var c = startQueue[i];
            if (!c.started && c.enabledCalled && !c.destroyed)
            {
                c.started = true;
                runningStale |= c.hasUpdate;
                Invoke(c, LifecycleStep.Start);
            }
        }
        if (starting > 0)
            startQueue.RemoveAll(static c => c.started || c.destroyed);
        RunUpdates(updating);
    }

    /// <summary>Tells every running component that the application was paused or resumed.</summary>
    public void Pause(bool paused)
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.enabledCalled && !c.destroyed)
                Invoke(c, paused ? LifecycleStep.PauseOn : LifecycleStep.PauseOff);
        }
    }

    /// <summary>Completes the destroys requested during the frame.</summary>
    public void FlushDestroyed()
    {
        // Destroy handlers may destroy more; keep going until nothing is left.
        while (objectsToDestroy.Count > 0 || componentsToDestroy.Count > 0)
        {
            if (componentsToDestroy.Count > 0)
            {
                var c = componentsToDestroy[^1];
                componentsToDestroy.RemoveAt(componentsToDestroy.Count - 1);
                DestroyNow(c);
                c.Owner.RemoveComponent(c);
                continue;
            }
            var obj = objectsToDestroy[^1];
            objectsToDestroy.RemoveAt(objectsToDestroy.Count - 1);
            if (obj.IsDestroyed)
                continue;
            DestroyTree(obj);
            obj.DetachForDestroy();
        }
        if (anyDestroyed)
        {
            components.RemoveAll(static c => c.destroyed);
            updaters.RemoveAll(static c => c.destroyed);
            runningStale = true;
            anyDestroyed = false;
        }
    }

    private void DestroyTree(SceneObject obj)
    {
        obj.IsDestroyed = true;
        Tweens.KillFor(obj);
        for (int i = 0; i < obj.ChildCount; i++)
            DestroyTree(obj.GetChild(i));
        var list = obj.Components;
        for (int i = 0; i < list.Count; i++)
            DestroyNow(list[i]);
    }

    private void DestroyNow(Component c)
    {
        if (c.destroyed)
            return;
        if (c.enabledCalled)
        {
            c.enabledCalled = false;
            Routines.StopAll(c);
            Invoke(c, LifecycleStep.OnDisable);
        }
        if (c.awoken)
            Invoke(c, LifecycleStep.OnDestroy);
        c.destroyed = true;
        anyDestroyed = true;
        runningStale |= c.hasUpdate;
    }
}
