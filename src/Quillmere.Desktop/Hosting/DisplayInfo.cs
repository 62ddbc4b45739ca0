namespace Quillmere.Desktop.Hosting;

/// <summary>
/// What the display told before the window opened: the desktop's free area, when a window manager says.
/// Holds the probe's connection until disposed.
/// </summary>
public sealed class DisplayInfo((int Width, int Height)? workArea, Action? close = null) : IDisposable
{
    private Action? close = close;

    public (int Width, int Height)? WorkArea { get; } = workArea;

    public void Dispose()
    {
        close?.Invoke();
        close = null;
    }
}
