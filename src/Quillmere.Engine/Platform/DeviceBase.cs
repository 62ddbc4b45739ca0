using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Platform;

/// <summary>The screen size and quit request shared by every <see cref="IDevice"/>.</summary>
public abstract class DeviceBase : IDevice
{
    /// <inheritdoc/>
    public abstract SystemLanguage SystemLanguage { get; }

    /// <inheritdoc/>
    public abstract bool IsNetworkReachable { get; }

    /// <inheritdoc/>
    public int ScreenWidth { get; private set; }

    /// <inheritdoc/>
    public int ScreenHeight { get; private set; }

    /// <inheritdoc/>
    public bool IsQuitRequested { get; private set; }

    /// <inheritdoc/>
    public event Action? QuitRequested;

    /// <summary>Called by the host whenever its window or screen changes size; negative sizes count as 0.</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(0, width);
        ScreenHeight = Math.Max(0, height);
    }

    /// <inheritdoc/>
    public void Quit()
    {
        if (IsQuitRequested)
            return;
        IsQuitRequested = true;
        if (QuitRequested is null)
            return;
        // One failing listener must neither stop the others nor the game from closing.
        foreach (Action listener in QuitRequested.GetInvocationList().Cast<Action>())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Error($"[{GetType().Name}] A quit listener failed: {e.Message}");
            }
        }
    }
}
