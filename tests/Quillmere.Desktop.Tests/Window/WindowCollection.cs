namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// Window tests share one X display and its one pointer; run one at a time so a drag always reaches
/// the window it was meant for.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
