namespace Quillmere.Engine;

/// <summary>
/// What a pool copies: a builder that makes a fresh object tree, rather than a deep copy of a live object.
/// Building from code keeps every copy identical to the design without cloning component state by reflection.
/// </summary>
public sealed class Template
{
    private readonly Action<SceneObject> build;

    /// <param name="name">Name of every copy's root.</param>
    /// <param name="build">Adds the components and children to a new root (already placed under its parent).</param>
    /// <param name="active">The active flag every copy starts with.</param>
    public Template(string name, Action<SceneObject> build, bool active = true)
    {
        Name = name;
        this.build = build;
        Active = active;
    }

    public string Name { get; }

    public bool Active { get; set; }

    /// <summary>Makes a copy under <paramref name="parent"/> (a root of the active scene when null).</summary>
    public SceneObject Instantiate(SceneObject? parent, Scene? scene = null)
    {
        var target = parent?.Scene ?? scene ?? Scene.Active ?? throw new InvalidOperationException("No active scene.");
        var obj = new SceneObject(Name, target);
        obj.SetActive(Active);
        if (parent is not null)
            obj.SetParent(parent);
        build(obj);
        return obj;
    }
}
