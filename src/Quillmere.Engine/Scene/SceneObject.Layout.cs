namespace Quillmere.Engine;

public sealed partial class SceneObject
{
    // Set on an object when it or something below it changed in a way a size fitter or a layout group may
    // read; the layout pass walks only flagged subtrees. Fit and place are cleared by their own phases.
    internal bool fitDirty = true;
    internal bool placeDirty = true;

    /// <summary>
    /// Asks the layout pass to run again for this object and every ancestor, whose fitters and groups may read
    /// anything below them. Components with layout inputs of their own call it when those change.
    /// </summary>
    public void MarkLayoutDirty()
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            // A flagged ancestor has flagged ancestors, except above a subtree the pass skipped while hidden;
            // showing that subtree marks it again, which mends the chain.
            if (o.fitDirty && o.placeDirty && o != this)
                return;
            o.fitDirty = true;
            o.placeDirty = true;
        }
    }

    /// <summary>Flags this whole subtree, for changes that every layout may read (text measurement).</summary>
    internal void MarkSubtreeLayoutDirty()
    {
        fitDirty = true;
        placeDirty = true;
        Rect.MarkStale();
        for (int i = 0; i < children.Count; i++)
            children[i].MarkSubtreeLayoutDirty();
    }
}
