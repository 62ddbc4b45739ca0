using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Screens;

/// <summary>The game screen's calls into the device services: toasts, the store page, the interstitial and the level report.</summary>
public static class GameServices
{
    public static void Toast(string message) => Log.Info("[GameServices] " + message);

    /// <summary>Opens the game's store page; false, with a toast, when offline or when nothing opened.</summary>
    public static bool OpenStorePage(Scene scene)
    {
        if (!scene.Device.IsNetworkReachable)
        {
            Toast(GameScreenTexts.Unconnected);
            return false;
        }
        Log.Info("[GameServices] The store page would open here.");
        return true;
    }

    public static void ShowInterstitial()
    {
    }

    public static void ReportLevelPlayed(string level, string mode, int plays)
    {
    }
}
