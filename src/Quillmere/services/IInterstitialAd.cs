namespace Quillmere.Services;

/// <summary>One loaded interstitial, shown once.</summary>
public interface IInterstitialAd
{
    /// <summary>The player closed the ad.</summary>
    event Action? Closed;

    /// <summary>The ad could not be shown; carries the network's message.</summary>
    event Action<string>? FailedToShow;

    /// <summary>The ad earned money.</summary>
    event Action<AdValue>? Paid;

    /// <summary>Name of the ad source that served the ad, for the revenue report.</summary>
    string AdSourceName { get; }

    /// <summary>True while the ad is on screen.</summary>
    bool IsShowing { get; }

    void Show();

    /// <summary>Frees the ad; it can no longer be shown.</summary>
    void Destroy();
}
