namespace Quillmere.Services;

/// <summary>
/// The operations the game uses of an ad network: initialise, and load an interstitial. Results may arrive
/// on any thread; <see cref="AdNetworkController"/> hands them to the main thread itself.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="onComplete"/> runs once it is ready.</summary>
    void Initialize(AdRequestConfiguration configuration, Action onComplete);

    /// <summary>
    /// Requests one interstitial. <paramref name="onResult"/> gets the ad, or null with an error message
    /// (a failed load), or null with a null message (no fill).
    /// </summary>
    void LoadInterstitial(string adUnitId, string keyword, Action<IInterstitialAd?, string?> onResult);
}
