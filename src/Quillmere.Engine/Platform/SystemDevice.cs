using System.Globalization;
using System.Net.NetworkInformation;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Platform;

/// <summary>The real machine: language from the culture and locale, network from the OS.</summary>
public sealed class SystemDevice : DeviceBase
{
    private readonly Lazy<SystemLanguage> language = new(
        () => LocaleLanguage.Detect(CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable));

    private bool networkErrorLogged;

    /// <summary>Read once; a language change needs a restart, as on a phone.</summary>
    public override SystemLanguage SystemLanguage => language.Value;

    /// <summary>Asks the OS on every read, so it follows cables and Wi-Fi coming and going.</summary>
    public override bool IsNetworkReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (Exception e)
            {
                if (!networkErrorLogged)
                    Log.Warning($"[SystemDevice] Cannot read the network state: {e.Message}; treating it as offline.");
                networkErrorLogged = true;
                return false;
            }
        }
    }
}
