namespace Quillmere.Engine;

public sealed partial class Scene
{
    // The updaters that ran at the last look, in the same order: most frames call a few dozen of the hundreds
    // kept (pooled objects, finished animations), and reading every one's flags cost more than the calls.
    private readonly List<Component> running = new();
    private bool runningStale = true;

    /// <summary>A component was started, enabled, disabled, destroyed, paused or resumed, or one with a per-frame step was added.</summary>
    internal void NoteUpdaterChange() => runningStale = true;

    private static bool Runs(Component c) => c.started && c.enabledCalled && !c.destroyed && !c.updatesPaused;

    /// <summary>Calls Update on the first <paramref name="updating"/> updaters that run, in order.</summary>
    private void RunUpdates(int updating)
    {
        if (runningStale)
            GatherRunning();
        var list = running;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (Runs(c))
                Invoke(c, LifecycleStep.Update);
            if (!runningStale)
                continue;
            // This step started, enabled or resumed another: the rest of the frame reads every updater after
            // this one, as if no list of the running were kept.
            for (int j = c.updaterIndex + 1; j < updating; j++)
            {
                var later = updaters[j];
                if (Runs(later))
                    Invoke(later, LifecycleStep.Update);
            }
            return;
        }
    }

    private void GatherRunning()
    {
        running.Clear();
        for (int i = 0; i < updaters.Count; i++)
        {
            var c = updaters[i];
            c.updaterIndex = i;
            if (Runs(c))
                running.Add(c);
        }
        runningStale = false;
    }
}
