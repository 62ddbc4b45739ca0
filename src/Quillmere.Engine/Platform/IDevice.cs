namespace Quillmere.Engine.Platform;

/// <summary>What the game may ask of the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>The user's interface language.</summary>
    SystemLanguage SystemLanguage { get; }

    /// <summary>True when some network connection is up. Never throws; false when unknown.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>Width of the game's screen in pixels, as last reported by the host.</summary>
    int ScreenWidth { get; }

    /// <summary>Height of the game's screen in pixels, as last reported by the host.</summary>
    int ScreenHeight { get; }

    /// <summary>True once <see cref="Quit"/> was called; the host ends the main loop when it sees it.</summary>
    bool IsQuitRequested { get; }

    /// <summary>Raised once, on the first <see cref="Quit"/>.</summary>
    event Action? QuitRequested;

    /// <summary>Asks the host to close the game after the current frame.</summary>
    void Quit();
}
