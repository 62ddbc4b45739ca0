using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Services;

/// <summary>
/// Shows an interstitial at the end of every puzzle for which one is loaded, and reports what it earns.
/// The first instance survives; a later one destroys its own object. Every status line is written on the
/// main thread: the network's callbacks are queued and run in <see cref="Update"/>.
/// </summary>
public partial class AdNetworkController : ServiceComponent<AdNetworkController>
{
    /// <summary>True while an interstitial is on screen: the next board's intro and clock wait for it.</summary>
    public static bool HoldsGame => Instance?.IsShowingInterstitial == true;

    /// <summary>
    /// Runs <paramref name="action"/> now, or, while an interstitial is on screen, once it has closed: for what
    /// must not start under an ad (the ready-go intro of the next board).
    /// </summary>
    public static void AfterInterstitial(Action action)
    {
        if (Instance is { IsShowingInterstitial: true } showing)
            showing.OnInterstitialAdShowed += action;
        else
            action();
    }

    /// <summary>The settings record; set with the scene.</summary>
    public APIData apiData = new();

    /// <summary>The network behind the operations; set with the scene.</summary>
    public IAdNetwork? network;

    /// <summary>The interstitial currently held, or null.</summary>
    public IInterstitialAd? interstitialAd;

    /// <summary>True once an interstitial has loaded; false after a failed load or once the held one is released.</summary>
    public bool canShowInterstitialad;

    /// <summary>The callback of the last show request.</summary>
    public Action? OnInterstitialAdShowed;

    /// <summary>Raised on the main thread when a shown interstitial closes.</summary>
    public event Action? InterstitialClosed;

    private readonly Queue<Action> mainThreadQueue = new();

    /// <summary>True while the held interstitial is on screen.</summary>
    public bool IsShowingInterstitial => interstitialAd is { IsShowing: true };

    protected override void OnCreated()
    {
        if (!apiData.isAdEnabled)
            return;
        network?.Initialize(BuildConfiguration(), () => OnMainThread(() => Log.Info("[AdNetworkController] Initialization complete.")));
        RequestAndLoadInterstitialAd();
    }

    protected override void Update()
    {
        while (TryTakeQueued(out var action))
            action();
    }

    /// <summary>
    /// Shows the held interstitial and runs <paramref name="callBack"/> when it closes; with none ready,
    /// runs it at once and requests a new one.
    /// </summary>
    public void ShowInterstitialAd(Action? callBack = null)
    {
        // A second puzzle end while the ad is still up waits for the same close instead of dropping the first.
        if (IsShowingInterstitial)
        {
            OnInterstitialAdShowed += callBack;
            return;
        }
        OnInterstitialAdShowed = callBack;
        if (interstitialAd is not null && canShowInterstitialad)
        {
            Analytics.Send("interstitial_shown");
            interstitialAd.Show();
            return;
        }
        callBack?.Invoke();
        Log.Info("[AdNetworkController] Interstitial ad is not ready yet.");
        RequestAndLoadInterstitialAd();
        Analytics.Send("Interstitial_NotReady");
    }

    private AdRequestConfiguration BuildConfiguration()
    {
        var ids = new List<string> { AdRequestConfiguration.SimulatorId };
        if (!string.IsNullOrWhiteSpace(apiData.testDeviceId))
            ids.Add(apiData.testDeviceId);
        return new AdRequestConfiguration(ids);
    }

    /// <summary>Runs <paramref name="action"/> on the main thread at the next frame; safe from any thread.</summary>
    private void OnMainThread(Action action)
    {
        lock (mainThreadQueue)
            mainThreadQueue.Enqueue(action);
    }

    private bool TryTakeQueued(out Action action)
    {
        lock (mainThreadQueue)
            return mainThreadQueue.TryDequeue(out action!);
    }
}
