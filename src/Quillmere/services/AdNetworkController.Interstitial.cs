/*
 * Carries one interstitial from request through load, close and payment to the request for its
 * successor. ShowInterstitialAd leaves its callback in OnInterstitialAdShowed, which runs here
 * once the held ad closes or fails to show. The network's answers and the ad's events are queued
 * through OnMainThread and handled in Update, so the handlers share interstitialAd and
 * canShowInterstitialad without a lock.
 */
using System.Globalization;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;

namespace Quillmere.Services;

public partial class AdNetworkController
{
    /// <summary>Requests one interstitial, releasing the one held so far.</summary>
    public void RequestAndLoadInterstitialAd()
    {
        Log.Info("[AdNetworkController] Requesting Interstitial ad.");
        Analytics.Send("Interstitial_Requested");
        // A released ad must not count as ready until the next one has loaded.
        interstitialAd?.Destroy();
        interstitialAd = null;
        canShowInterstitialad = false;
        if (network is null)
        {
            OnLoaded(null, "no ad network");
            return;
        }
        network.LoadInterstitial(apiData.interstitialAndroidAdID, apiData.adKeyword,
            (ad, error) => OnMainThread(() => OnLoaded(ad, error)));
    }

    /// <summary>
    /// A failed load is not retried here; the next ShowInterstitialAd that finds nothing ready
    /// requests again.
    /// </summary>
    private void OnLoaded(IInterstitialAd? ad, string? error)
    {
        if (error is not null)
        {
            Log.Warning("[AdNetworkController] Interstitial ad failed to load with error: " + error);
            canShowInterstitialad = false;
            return;
        }
        // No error and no ad means the request went unfilled, as when DemoAdNetwork has fills off
        // and delivers (null, null).
        if (ad is null)
        {
            Analytics.Send("Interstitial_NoFill");
            Log.Warning("[AdNetworkController] Interstitial ad failed to load.");
            canShowInterstitialad = false;
            return;
        }
        interstitialAd = ad;
        canShowInterstitialad = true;
        Log.Info("[AdNetworkController] Interstitial ad loaded.");
        ad.FailedToShow += message => OnMainThread(() => OnFailedToShow(ad, message));
        ad.Closed += () => OnMainThread(() => OnClosed(ad));
        ad.Paid += value => OnMainThread(() => OnPaid(ad, value));
    }

    private void OnFailedToShow(IInterstitialAd ad, string message)
    {
        Analytics.Send("Interstitial_Failed");
        Log.Warning("[AdNetworkController] Interstitial ad failed to show with error: " + message);
        // The puzzle end waiting on this ad must not wait for ever.
        if (ad == interstitialAd)
            RunShownCallback();
    }

    private void OnClosed(IInterstitialAd ad)
    {
        // The request below clears interstitialAd, so a repeated close of the same ad is neither
        // counted nor answered twice.
        if (ad != interstitialAd)
            return;
        Log.Info("[AdNetworkController] Interstitial ad closed.");
        Log.Info("[AdNetworkController] Ad closed");
        int count = StoredSettings.AdClose.Get(Scene.Preferences) + 1;
        StoredSettings.AdClose.Set(Scene.Preferences, count);
        Log.Info("[AdNetworkController] " + count + " addcount cclose");
        Integration.Instance?.InitSDK();
        // Must precede the callback: it drops the closed ad, so HoldsGame is already false when
        // the waiting actions run.
        RequestAndLoadInterstitialAd();
        RunShownCallback();
        InterstitialClosed?.Invoke();
        Integration.Instance?.AdcountImpression(count);
    }

    private void RunShownCallback()
    {
        var callBack = OnInterstitialAdShowed;
        // Cleared before the call, so a callback that shows another ad can store its own without
        // losing it.
        OnInterstitialAdShowed = null;
        callBack?.Invoke();
    }

    /// <summary>
    /// Takes payment for an ad already replaced too; 2500 micros are 0.0025 currency units.
    /// </summary>
    private void OnPaid(IInterstitialAd ad, AdValue value)
    {
        Integration.Instance?.ReportAdRevenue(value, ad.AdSourceName);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[AdNetworkController] Interstitial ad received a paid event. (currency: {0}, value: {1}",
            value.CurrencyCode, value.ValueMicros));
    }
}
