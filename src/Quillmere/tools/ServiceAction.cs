using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Services;

namespace Quillmere.Tools;

/// <summary>
/// For window tests and demonstrations: runs one device service by name once the game has settled, as a
/// button bound to it would ("share", "store", "toast", "stats", "interstitial").
/// </summary>
public sealed class ServiceAction : Component
{
    public const float SettleSeconds = 1f;

    public static readonly string[] Names = ["share", "store", "toast", "stats", "interstitial"];

    public string action = "";

    private bool done;

    protected override void Update()
    {
        if (done || Time.Time < SettleSeconds)
            return;
        var global = Global.Instance;
        switch (action)
        {
            case "share": global?.ShareAndroidText(); break;
            case "store": global?.go_market(); break;
            case "toast": global?.MyShowToastMethod("Quillmere"); break;
            case "stats": global?.ShowAchievement(); break;
            case "interstitial":
                // Waits for the stand-in network to fill its first request.
                if (AdNetworkController.Instance is not { canShowInterstitialad: true } ads)
                    return;
                ads.ShowInterstitialAd();
                break;
            default:
                Log.Warning("[ServiceAction] Unknown service action " + action);
                break;
        }
        Log.Info("[ServiceAction] Ran " + action);
        done = true;
    }
}
