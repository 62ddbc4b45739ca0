namespace Quillmere.Engine;

/// <summary>A typeface by name; the backend maps the name to font files (regular and bold).</summary>
public sealed class Font
{
    public Font(string name) => Name = name;

    public string Name { get; }

    public override string ToString() => Name;
}
