/*
 * Enforces one showing per ad, while the network owns the overlay: Show asks it for the screen,
 * and it calls RaiseClosed once the panel is down.
 */
namespace Quillmere.Services;

/// <summary>An interstitial of the <see cref="DemoAdNetwork"/>.</summary>
public sealed class DemoInterstitial : IInterstitialAd
{
    private readonly DemoAdNetwork network;
    private bool destroyed;
    private bool shown;

    internal DemoInterstitial(DemoAdNetwork network) => this.network = network;

    public event Action? Closed;
    public event Action<string>? FailedToShow;
    public event Action<AdValue>? Paid;

    public string AdSourceName => DemoAdNetwork.SourceName;

    public bool IsShowing => network.Showing == this;

    public void Show()
    {
        if (destroyed || shown)
        {
            FailedToShow?.Invoke(destroyed ? "The ad was released." : "The ad was already shown.");
            return;
        }
        // A refusal, with no overlay or another ad up, leaves shown false, so a later Show can
        // still succeed.
        if (!network.Show(this))
        {
            FailedToShow?.Invoke("Nowhere to show the ad.");
            return;
        }
        shown = true;
        // Raised before Show returns; the default 2500 micros make 0.0025 USD.
        Paid?.Invoke(new AdValue(network.paidValueMicros, "USD"));
    }

    /// <summary>
    /// Only blocks later Show calls; an ad on screen stays up until the network closes it.
    /// </summary>
    public void Destroy() => destroyed = true;

    internal void RaiseClosed() => Closed?.Invoke();
}
