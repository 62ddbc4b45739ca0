/*
 * Runs the full game to check how interstitial ads behave with the shipped settings and in demo
 * mode. The first test asks for an ad where ads are off and expects the caller to be called back
 * all the same. The others switch on AdsDemo, step until an ad is ready and show it, then examine
 * the network's overlay, labels and close button. Ads, clock and callbacks advance only as the
 * test steps the host.
 */
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Services;
using Quillmere.Tests.Game;
using Quillmere.Support;

namespace Quillmere.Tests.Services;

public class DemoAdTests
{
    [Fact]
    public void TheShippedSettingsShowNoAdsAndAPuzzleEndFindsNoneReady()
    {
        using var game = new GameFixture();
        game.Create();
        game.Host.StepSeconds(2);
        var ads = game.Services.Ads;
        Assert.False(game.Services.ApiData.isAdEnabled);
        Assert.Null(ads.interstitialAd);

        int callbacks = 0;
        ads.ShowInterstitialAd(() => callbacks++);
        game.Host.StepSeconds(2);

        // The callback must run once even though no ad was shown, or a caller waiting for it would
        // be stuck.
        Assert.Equal(1, callbacks);
        Assert.False(ads.canShowInterstitialad);
        Assert.False(game.Services.AdNetwork.overlay!.ActiveSelf);
        // The login event of the start is filtered out, leaving the ad events in their order.
        Assert.Equal(["Interstitial_Requested", "Interstitial_NotReady", "Interstitial_NoFill"],
            game.Services.Analytics.Events.Where(e => e != "login"));
    }

    [Fact]
    public void ADemoAdHoldsTheClockOfATimedPuzzleUntilItsCloseButtonIsClicked()
    {
        using var game = new GameFixture();
        var c = game.Create(services: new ServiceOptions(AdsDemo: true));
        var ads = game.Services.Ads;
        Assert.True(game.Host.StepUntil(() => ads.canShowInterstitialad, 60 * 3));
        c.Challenge_New_Game();
        game.WaitForBoard();
        game.ShowGameScreen();
        c.IsPause = false;
        game.Host.Step(10);
        float before = c.TimeLeft;
        // Proves that the clock was running before the ad; without this the later check that it
        // stood still would mean nothing.
        Assert.True(before < c.ActiveDifficulty!.timedModeStartTime);

        int closed = 0;
        ads.ShowInterstitialAd(() => closed++);
        var network = game.Services.AdNetwork;
        Assert.True(network.overlay!.ActiveInHierarchy);
        Assert.Contains(network.labels, l => l.Label.Value == "Advertisement");
        Assert.False(network.closeButton!.ActiveSelf);
        // The extra 0.1 seconds carries the steps past the delay, so that frame rounding cannot
        // leave the button hidden.
        game.Host.StepSeconds(ServiceTheme.AdCloseDelaySeconds + 0.1f);
        Assert.True(network.closeButton.ActiveInHierarchy);
        // Exact equality is meant: not one step may have been taken off the clock while the ad was
        // up.
        Assert.Equal(before, c.TimeLeft);

        game.Host.Click(Quillmere.Engine.Hosting.HeadlessHost.CenterOf(network.closeButton));
        // The callback may come a few steps after the click.
        Assert.True(game.Host.StepUntil(() => closed == 1, 10));
        Assert.False(network.overlay.ActiveSelf);
        Assert.Equal(1, game.Prefs.GetInt("AdClose"));
        game.Host.Step(10);
        // The clock must go on again once the ad has closed.
        Assert.True(c.TimeLeft < before);
        Assert.Contains("interstitial_shown", game.Services.Analytics.Events);
    }

    [Fact]
    public void TheAdIsLabelledInTheCurrentLanguage()
    {
        using var game = new GameFixture();
        var c = game.Create(services: new ServiceOptions(AdsDemo: true));
        var ads = game.Services.Ads;
        Assert.True(game.Host.StepUntil(() => ads.canShowInterstitialad, 60 * 3));
        // Changed after the ad became ready but before it is shown, so a label fixed at load time
        // would be wrong.
        c.Language = (GameLanguage)2;

        ads.ShowInterstitialAd();

        var label = game.Services.AdNetwork.labels[0].Label;
        // The font is compared along with the text, because the translation also needs a font for
        // its script.
        Assert.Equal(("広告", GameFonts.Japanese), (label.Value, label.Font));
    }
}
