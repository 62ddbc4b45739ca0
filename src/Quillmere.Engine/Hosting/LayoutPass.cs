namespace Quillmere.Engine.Hosting;

/// <summary>
/// Fits canvases to the screen, sizes fitted rectangles bottom-up, then places children of layout groups
/// top-down. Only subtrees flagged by a change since the last pass are walked; a frame in which nothing
/// changed costs a look at each root.
/// </summary>
public static class LayoutPass
{
    public static void Run(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var canvas = roots[i].GetComponent<Canvas>();
            if (canvas is not null && canvas.IsActiveAndEnabled)
                canvas.Fit();
        }
        for (int i = 0; i < roots.Count; i++)
            Fit(roots[i]);
        for (int i = 0; i < roots.Count; i++)
            Place(roots[i]);
    }

    private static void Fit(SceneObject obj)
    {
        // A hidden subtree keeps its flags, so it is laid out once it shows again.
        if (!obj.fitDirty || !obj.ActiveInHierarchy)
            return;
        // Cleared first: what the fitters below change flags this object again, and is picked up right after.
        obj.fitDirty = false;
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++)
            Fit(children[i]);
        var fitter = obj.GetComponent<ContentSizeFitter>();
        if (fitter is not null && fitter.IsActiveAndEnabled)
            Guard(fitter, static f => f.Fit());
    }

    private static void Place(SceneObject obj)
    {
        if (!obj.placeDirty || !obj.ActiveInHierarchy)
            return;
        obj.placeDirty = false;
        var group = obj.GetComponent<LayoutGroup>();
        if (group is not null && group.IsActiveAndEnabled)
            Guard(group, static g => g.SetLayout());
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++)
            Place(children[i]);
    }

    private static void Guard<T>(T component, Action<T> step) where T : Component
    {
        try
        {
            step(component);
        }
        catch (Exception e)
        {
            Diagnostics.Log.Error($"[{component.GetType().Name}] Layout failed: {e.GetType().Name}: {e.Message}");
        }
    }
}
