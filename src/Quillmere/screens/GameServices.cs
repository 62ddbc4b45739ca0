using Quillmere.Engine;
using Quillmere.Services;

namespace Quillmere.Screens;

/// <summary>The game screen's calls into the device services: toasts, the store page, the interstitial and the level report.</summary>
public static class GameServices
{
    public static void Toast(string message) => Global.Instance?.MyShowToastMethod(message);

    /// <summary>Opens the game's store page; false (the player told why) when offline or when nothing opened it.</summary>
    public static bool OpenStorePage(Scene scene)
    {
        var global = Global.Instance;
        if (global is null)
            return false;
        if (!scene.Device.IsNetworkReachable)
        {
            // Says "Unconnected to the network." and opens nothing.
            global.go_market();
            return false;
        }
        return global.OpenLink(StoreLinks.Listing);
    }

    public static void ShowInterstitial() => AdNetworkController.Instance?.ShowInterstitialAd();

    public static void ReportLevelPlayed(string category, string mode, int plays) => LevelStats.Instance?.UpdateLevelPlayed(category, mode, plays);
}
