namespace Quillmere.Desktop.Tests.Window;

/// <summary>One way out of a screen or popup: a button pressed (or a key) and where it leads.</summary>
/// <param name="Input">The button's scene name, or "key:" and an X key name.</param>
/// <param name="Which">Picks one of several buttons of that name (a category by its caption).</param>
public sealed record Edge(Sight From, string Input, Sight To, Func<MenuFile.Item, bool>? Which = null)
{
    public bool IsKey => Input.StartsWith("key:", StringComparison.Ordinal);

    public string Key => Input["key:".Length..];

    public override string ToString() => $"{From} --{(IsKey ? Key : Input)}--> {To}";
}
