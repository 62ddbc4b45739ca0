namespace Quillmere.Engine;

/// <summary>
/// A node of the scene: a name, an active flag, a rectangle placement, children in draw order and components.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;

    /// <summary>Creates a root object in <see cref="Scene.Active"/>.</summary>
    public SceneObject(string name)
        : this(name, Scene.Active ?? throw new InvalidOperationException("No active scene."))
    {
    }

    public SceneObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Rect = new RectTransform(this);
        scene.AddRoot(this);
        activeInHierarchy = true;
    }

    /// <summary>Creates an object under <paramref name="parent"/> (last sibling).</summary>
    public SceneObject(string name, SceneObject parent)
        : this(name, parent.Scene)
    {
        SetParent(parent);
    }

    public string Name { get; set; }

    public Scene Scene { get; }

    public RectTransform Rect { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public int ChildCount => children.Count;

    public IReadOnlyList<Component> Components => components;

    // The lists themselves, for the per-frame walks: indexing them costs no interface call.
    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    /// <summary>
    /// The components the renderer reads (graphics, canvas groups, masks), in their order on the object, so that
    /// drawing never walks past the others.
    /// </summary>
    internal Component[] DrawComponents => drawComponents;

    private Component[] drawComponents = [];

    private static bool IsDrawComponent(Component c) => c is Graphic or CanvasGroup or RectMask;

    private void RefreshDrawComponents()
    {
        int count = 0;
        for (int i = 0; i < components.Count; i++)
        {
            if (IsDrawComponent(components[i]))
                count++;
        }
        var list = new Component[count];
        count = 0;
        for (int i = 0; i < components.Count; i++)
        {
            if (IsDrawComponent(components[i]))
                list[count++] = components[i];
        }
        drawComponents = list;
    }

    /// <summary>The object's own flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Its own flag and every parent's.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Set when destroyed; the object leaves the scene at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    public SceneObject GetChild(int index) => children[index];

    /// <summary>
    /// Where a renderer may keep what it drew this object with, so that finding it again costs no look-up
    /// (each frame asks for every part drawn). Whoever reads it checks that it is its own.
    /// </summary>
    public object? RendererState { get; set; }

    /// <summary>The scene's <see cref="Scene.Version"/> at the last change to this object itself.</summary>
    internal long OwnVersion { get; set; }

    /// <summary>
    /// The scene's <see cref="Scene.Version"/> at the last change to this object or anything below it: while it
    /// stands (and <see cref="Scene.WideVersion"/> with it), nothing in the subtree changed.
    /// </summary>
    public long SubtreeVersion { get; internal set; }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        activeSelf = value;
        // The parent's layout counts active children; a subtree shown again may hold changes made while hidden.
        MarkLayoutDirty();
        Scene.NoteChange(this, structural: true);
        RefreshActive();
    }

    /// <summary>Moves this object under <paramref name="parent"/> (null: a root), keeping its local placement.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                Diagnostics.Log.Error($"[SceneObject] Cannot parent {Name} under itself or its descendant {parent!.Name}.");
                return;
            }
        }
        // The place it leaves changes too.
        Scene.NoteChange(this, structural: true);
        if (Parent is null)
            Scene.RemoveRoot(this);
        else
            Parent.children.Remove(this);
        Parent?.MarkLayoutDirty();
        Parent = parent;
        if (parent is null)
            Scene.AddRoot(this);
        else
            parent.children.Add(this);
        Rect.OnParentResized();
        Scene.NoteChange(this, structural: true);
        RefreshActive();
    }

    /// <summary>Moves this object under <paramref name="parent"/> keeping where it is in the world.</summary>
    public void SetParentKeepWorld(SceneObject? parent)
    {
        var world = Rect.Position;
        SetParent(parent);
        Rect.Position = world;
    }

    public int GetSiblingIndex() => Parent is null ? Scene.RootIndexOf(this) : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = Parent is null ? Scene.RootList : Parent.children;
        int from = list.IndexOf(this);
        int to = Math.Clamp(index, 0, list.Count - 1);
        // A destroyed object has left its list and has no place to take.
        if (from < 0 || from == to)
            return;
        list.RemoveAt(from);
        list.Insert(to, this);
        Parent?.MarkLayoutDirty();
        Scene.NoteChange(this, structural: true);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of names ("InBox/Btn_Sound"); each step looks at direct children only.</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current is null)
                return null;
        }
        return current;
    }

    /// <summary>The first direct child of that name, active or not.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name)
                return c;
        }
        return null;
    }

    /// <summary>The first descendant of that name at any depth, depth-first in draw order.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name)
                return c;
            var found = c.FindDeep(name);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Owner is not null)
            throw new InvalidOperationException("A component belongs to one object.");
        component.Owner = this;
        components.Add(component);
        if (IsDrawComponent(component))
            RefreshDrawComponents();
        MarkLayoutDirty();
        Scene.NoteChange(this, structural: true);
        Scene.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
                return t;
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed)
                results.Add(t);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in children)
        {
            var c = child.GetComponentInChildren<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        obj.Scene.DestroyLater(obj);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.destroyed || component.Owner is null)
            return;
        component.Owner.Scene.DestroyLater(component);
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        if (IsDrawComponent(component))
            RefreshDrawComponents();
        MarkLayoutDirty();
        Scene.NoteChange(this, structural: true);
    }

    internal void DetachForDestroy()
    {
        Scene.NoteChange(this, structural: true);
        if (Parent is null)
            Scene.RemoveRoot(this);
        else
            Parent.children.Remove(this);
        Parent?.MarkLayoutDirty();
        Parent = null;
    }

    private void RefreshActive()
    {
        bool now = activeSelf && !IsDestroyed && (Parent?.activeInHierarchy ?? true);
        if (now == activeInHierarchy)
            return;
        activeInHierarchy = now;
        // By index: Awake and OnEnable may add components or children while we walk.
        for (int i = 0; i < components.Count; i++)
            Scene.RefreshEnabled(components[i]);
        for (int i = 0; i < children.Count; i++)
            children[i].RefreshActive();
    }

    public override string ToString() => Name;
}
