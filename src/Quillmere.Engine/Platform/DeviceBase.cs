using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Platform;

/// <summary>The screen size and quit request shared by every <see cref="IDevice"/>.</summary>
public abstract class DeviceBase : IDevice
{
    public abstract SystemLanguage SystemLanguage { get; }

    public abstract bool IsNetworkReachable { get; }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public bool IsQuitRequested { get; private set; }

    public event Action? QuitRequested;

    /// <summary>Called by the host whenever its window or screen changes size; negative sizes count as 0.</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(0, width);
        ScreenHeight = Math.Max(0, height);
    }

    public void Quit()
    {
        if (IsQuitRequested)
            return;
        IsQuitRequested = true;
        try
        {
            QuitRequested?.Invoke();
        }
        catch (Exception e)
        {
            // A failing listener must not stop the game from closing.
            Log.Error($"[{GetType().Name}] A quit listener failed: {e.Message}");
        }
    }
}
