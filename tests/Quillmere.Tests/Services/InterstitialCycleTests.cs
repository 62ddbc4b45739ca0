/*
 * Follows an interstitial through AdNetworkController: requested at start, answered, shown, closed
 * and replaced by the next request. ScriptedAdNetwork and ScriptedInterstitial let a test give the
 * answer, the close or the payment by hand. The controller acts on these in the following
 * Host.Step, so a test has to step before it checks the outcome. Integration runs beside it with
 * two recording services that receive revenue and start events, and the analytics file shows the
 * order of what was sent.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Services;

namespace Quillmere.Tests.Services;

public class InterstitialCycleTests : IDisposable
{
    private readonly ServiceRig rig;
    private readonly ScriptedAdNetwork network = new();
    private readonly AdNetworkController ads;
    private readonly LoggingAttribution a = new("A");
    private readonly LoggingAttribution b = new("B");

    public InterstitialCycleTests()
    {
        rig = new ServiceRig(new APIData { isAdEnabled = true, interstitialAndroidAdID = "unit-1", testDeviceId = "0123456789ABCDEF0123456789ABCDEF" });
        rig.Add(new Integration { apiData = rig.ApiData, A = a, B = b });
        ads = rig.Add(new AdNetworkController { apiData = rig.ApiData, network = network });
        // This step runs the start-up, so each test begins with one request that is sent but not
        // yet answered.
        rig.Host.Step();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void StartUpInitialisesWithTheTestDevicesAndRequestsOneInterstitial()
    {
        Assert.Equal(1, network.Initializations);
        // The configured device id is added behind "SIMULATOR" and does not replace it.
        Assert.Equal(["SIMULATOR", "0123456789ABCDEF0123456789ABCDEF"], network.Configuration!.TestDeviceIds);
        Assert.Equal(["unit-1"], network.RequestedUnits);
        Assert.Equal(["Interstitial_Requested", "login"], rig.AnalyticsFile());
    }

    [Fact]
    public void ALoadedAdShowsClosesCountsAndRequestsTheNext()
    {
        var ad = new ScriptedInterstitial();
        network.Answer(ad);
        rig.Host.Step();
        Assert.True(ads.canShowInterstitialad);
        int callbacks = 0;

        ads.ShowInterstitialAd(() => callbacks++);
        Assert.Equal(1, ad.Shows);
        // While the ad is up the game is held and the callback waits; both are released by the
        // close.
        Assert.True(AdNetworkController.HoldsGame);
        Assert.Equal(0, callbacks);

        using var log = Log.Capture();
        ad.Close();
        rig.Host.Step();

        Assert.Equal(1, callbacks);
        Assert.False(AdNetworkController.HoldsGame);
        Assert.Equal(1, rig.Prefs.GetInt("AdClose"));
        Assert.True(ad.Destroyed);
        // One request is from the start-up and one follows the close, so the next ad can load
        // before the next puzzle ends.
        Assert.Equal(2, network.RequestedUnits.Count);
        Assert.Contains(log.Lines, l => l.Message.Contains("1 addcount cclose"));
        Assert.Equal(["Interstitial_Requested", "login", "interstitial_shown", "Interstitial_Requested"], rig.AnalyticsFile());
    }

    [Fact]
    public void ASecondRequestWhileTheAdIsUpWaitsForTheSameClose()
    {
        var ad = new ScriptedInterstitial();
        network.Answer(ad);
        rig.Host.Step();
        var order = new List<string>();
        ads.ShowInterstitialAd(() => order.Add("first"));

        // The ad is already showing, so it is not shown again; the callback is kept and runs after
        // the first one when the ad closes.
        ads.ShowInterstitialAd(() => order.Add("second"));
        Assert.Empty(order);
        Assert.Equal(1, ad.Shows);

        // AfterInterstitial waits for the same close and comes after the two callbacks already
        // there.
        AdNetworkController.AfterInterstitial(() => order.Add("intro"));
        Assert.Empty(order);

        ad.Close();
        rig.Host.Step();
        Assert.Equal(["first", "second", "intro"], order);

        // With no ad up the action runs inside the call, without a step.
        AdNetworkController.AfterInterstitial(() => order.Add("at once"));
        Assert.Equal("at once", order[^1]);
    }

    [Fact]
    public void AReleasedAdIsNotShownWhileTheNextOneLoads()
    {
        var first = new ScriptedInterstitial();
        network.Answer(first);
        rig.Host.Step();
        ads.ShowInterstitialAd();
        first.Close();
        rig.Host.Step();
        int callbacks = 0;

        // The next ad has been requested but not answered. The closed one must not be used again,
        // so the callback runs at once and the event says that no ad was ready.
        ads.ShowInterstitialAd(() => callbacks++);

        Assert.Equal(1, first.Shows);
        Assert.False(ads.canShowInterstitialad);
        Assert.Equal(1, callbacks);
        Assert.Equal("Interstitial_NotReady", rig.AnalyticsFile().Last());
    }

    public static TheoryData<string?, string, string?> FailedLoads => new()
    {
        // error message (null: no fill), log line, analytics event
        { "network down", "Interstitial ad failed to load with error: network down", null },
        { null, "Interstitial ad failed to load.", "Interstitial_NoFill" },
    };

    [Theory]
    [MemberData(nameof(FailedLoads))]
    public void AFailedLoadClearsReadinessAndThePuzzleEndCarriesOn(string? error, string logLine, string? analyticsEvent)
    {
        using var log = Log.Capture();
        // Both cases answer without an ad; only the message tells an error from an empty answer.
        network.Answer(null, error);
        rig.Host.Step();
        Assert.False(ads.canShowInterstitialad);
        Assert.Contains(log.Lines, l => l.Message.Contains(logLine));
        int callbacks = 0;

        ads.ShowInterstitialAd(() => callbacks++);

        Assert.Equal(1, callbacks);
        // A puzzle end that finds no ad asks for a new one, which makes two together with the
        // request from the start-up.
        Assert.Equal(2, network.RequestedUnits.Count);
        var events = rig.AnalyticsFile();
        if (analyticsEvent is not null)
            Assert.Contains(analyticsEvent, events);
        else
            Assert.DoesNotContain("Interstitial_NoFill", events);
        // The new request is written ahead of the note that no ad was ready.
        Assert.Equal(["Interstitial_Requested", "Interstitial_NotReady"], events.TakeLast(2));
    }

    [Fact]
    public void AnAdThatFailsToShowIsReportedAndDoesNotHoldThePuzzleEnd()
    {
        // ShowError makes the ad fail when it is shown, after it has loaded normally.
        var ad = new ScriptedInterstitial { ShowError = "no activity" };
        network.Answer(ad);
        rig.Host.Step();
        int callbacks = 0;
        using var log = Log.Capture();

        ads.ShowInterstitialAd(() => callbacks++);
        rig.Host.Step();

        // A failed show has no close to wait for, so the failure itself has to run the callback
        // and release the game.
        Assert.Equal(1, callbacks);
        Assert.False(AdNetworkController.HoldsGame);
        Assert.Contains(log.Lines, l => l.Message.Contains("Interstitial ad failed to show with error: no activity"));
        Assert.Equal("Interstitial_Failed", rig.AnalyticsFile().Last());
    }

    [Fact]
    public void APaidEventReportsTheRevenueInWholeUnitsToBothServices()
    {
        var ad = new ScriptedInterstitial();
        network.Answer(ad);
        rig.Host.Step();
        ads.ShowInterstitialAd();
        using var log = Log.Capture();

        // The amount is in millionths of the currency: 2,500,000 / 1,000,000 = 2.5. The services
        // get 2.5, while the log line keeps the raw number.
        ad.Pay(2_500_000, "EUR");
        // Nothing is passed on inside the network's own call; the revenue goes out in the step
        // that follows.
        Assert.Empty(a.Revenue);
        rig.Host.Step();

        Assert.Equal((Integration.AdNetworkName, 2.5, "EUR", Integration.AdNetworkName), a.Revenue.Single());
        // B is given the source named by the ad as its last value, where A gets the network name
        // again.
        Assert.Equal((Integration.B_AdRevenueSource, 2.5, "EUR", "scripted source"), b.Revenue.Single());
        Assert.Contains(log.Lines, l => l.Message.Contains("Interstitial ad received a paid event. (currency: EUR, value: 2500000"));
    }

    [Fact]
    public void WithAdsOffNothingIsRequestedAtStartAndTheFirstPuzzleEndAsksForOne()
    {
        // The shared rig has already started with ads on, so this test needs one of its own.
        using var second = new ServiceRig(new APIData { isAdEnabled = false });
        var quiet = new ScriptedAdNetwork();
        var controller = second.Add(new AdNetworkController { apiData = second.ApiData, network = quiet });
        second.Host.Step();
        Assert.Equal(0, quiet.Initializations);
        Assert.Empty(quiet.RequestedUnits);
        int callbacks = 0;

        controller.ShowInterstitialAd(() => callbacks++);

        Assert.Equal(1, callbacks);
        // Turning ads off only stops the request at start-up; the end of a puzzle still asks for
        // an ad.
        Assert.Single(quiet.RequestedUnits);
        Assert.Equal(["login", "Interstitial_Requested", "Interstitial_NotReady"], second.AnalyticsFile());
    }

    [Fact]
    public void TheCloseThatReachesTheAdCountStartsARegisteredServiceAndSendsTheAdCountEvent()
    {
        // The settings change after the start-up and still count, because they are read when an ad
        // closes.
        rig.ApiData.A_AdCount = 1;
        rig.ApiData.AdCount = [1];
        rig.ApiData.AdCountEventName = ["first_close"];
        // The state is stored directly, so the result does not hang on the second at which the
        // test runs.
        rig.Prefs.SetString(Integration.A_StateKey, Integration.StateRegistered);
        var ad = new ScriptedInterstitial();
        network.Answer(ad);
        rig.Host.Step();
        int closedEvents = 0;
        ads.InterstitialClosed += () => closedEvents++;
        ads.ShowInterstitialAd();

        ad.Close();
        // The close alone starts nothing; the count, the start of A and the events follow in the
        // next step.
        Assert.False(a.IsRunning);
        rig.Host.Step();

        Assert.True(a.IsRunning);
        Assert.Equal(["GreenEye"], a.SentEvents);
        Assert.Equal(1, closedEvents);
        // The order matters: A starts first, then the next ad is requested, and the ad count event
        // comes last.
        Assert.Equal(["Blackeye", "Interstitial_Requested", "first_close"], rig.AnalyticsFile().TakeLast(3));
    }
}
