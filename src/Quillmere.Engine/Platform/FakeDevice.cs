namespace Quillmere.Engine.Platform;

/// <summary>A device whose language and network are set by the test.</summary>
public sealed class FakeDevice : DeviceBase
{
    private SystemLanguage language = SystemLanguage.English;
    private bool networkReachable = true;

    /// <summary>Creates a fake with the given screen size.</summary>
    public FakeDevice(int screenWidth = 1080, int screenHeight = 1920) => SetScreenSize(screenWidth, screenHeight);

    /// <inheritdoc/>
    public override SystemLanguage SystemLanguage => language;

    /// <inheritdoc/>
    public override bool IsNetworkReachable => networkReachable;

    /// <summary>Sets what <see cref="SystemLanguage"/> reports.</summary>
    public void SetSystemLanguage(SystemLanguage value) => language = value;

    /// <summary>Sets what <see cref="IsNetworkReachable"/> reports.</summary>
    public void SetNetworkReachable(bool value) => networkReachable = value;
}
