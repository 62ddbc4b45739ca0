namespace Quillmere.Engine;

public sealed partial class Scene
{
    private long version;
    private long hitVersion;
    private long wideVersion;
    private int textGeneration;

    /// <summary>
    /// Grows whenever something in the tree changes that can alter the drawn frame: a placement, a size, a
    /// colour, a text, an alpha, activity, order, parenting, components, the screen size. A host compares it
    /// between frames to know whether anything changed (see <see cref="Hosting.GameHost.TreeChanged"/>).
    /// </summary>
    public long Version => version;

    /// <summary>
    /// The <see cref="Version"/> of the last change that can alter every object's drawing (the screen size,
    /// text measuring, or a change the scene was told of without its object). Changes to one object are kept
    /// on it and its ancestors instead (<see cref="SceneObject.SubtreeVersion"/>).
    /// </summary>
    public long WideVersion => wideVersion;

    /// <summary>Grows with the changes that can move what lies under the pointer (not colours, texts or alpha).</summary>
    public long HitVersion => hitVersion;

    /// <summary>Grows when text measurement changed for every text, so cached line breaks are worked out again.</summary>
    internal int TextGeneration => textGeneration;

    /// <summary>Something changed that only alters how the frame looks, anywhere in the scene.</summary>
    public void NoteVisualChange()
    {
        version++;
        wideVersion = version;
    }

    /// <summary>Something changed that can also move, resize, show or hide objects, anywhere in the scene.</summary>
    public void NoteStructuralChange()
    {
        hitVersion++;
        NoteVisualChange();
    }

    /// <summary>Something changed on <paramref name="obj"/>: it and its ancestors keep the new version.</summary>
    internal void NoteChange(SceneObject obj, bool structural)
    {
        version++;
        if (structural)
            hitVersion++;
        obj.OwnVersion = version;
        for (var o = obj; o is not null; o = o.Parent)
            o.SubtreeVersion = version;
    }

    /// <summary>
    /// Lays out and measures everything again at the next frame. For changes the tree cannot see, such as
    /// fonts that were loaded again with other glyphs.
    /// </summary>
    public void InvalidateLayout()
    {
        textGeneration++;
        NoteStructuralChange();
        for (int i = 0; i < roots.Count; i++)
            roots[i].MarkSubtreeLayoutDirty();
    }
}
