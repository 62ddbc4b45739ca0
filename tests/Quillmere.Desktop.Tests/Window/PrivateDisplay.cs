namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// A test class's own X display (give it to the class with IClassFixture): started when a test of the class
/// first asks for it and stopped after the last one, so classes on their own displays can run side by side.
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    private readonly Lazy<XvfbServer> server = new(XvfbServer.Start, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The value of DISPLAY for the game and the X tools; starts the server the first time.</summary>
    public string Name => server.Value.Display;

    public XTool X => new(Name);

    public void Dispose()
    {
        if (server.IsValueCreated)
            server.Value.Dispose();
    }
}
