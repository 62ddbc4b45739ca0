/*
 * Checks when Integration starts the attribution services A and B and which events go out. The
 * first start stores a registration state for each service, and a registered one starts once the
 * stored AdClose value has reached its configured count. Launch builds a rig with a fixed clock
 * and two LoggingAttribution objects that record what they are sent. Giving it the folder of an
 * earlier rig plays the next launch of the same installation, since the stored state and the
 * analytics file are found there.
 */
using Quillmere.Services;

namespace Quillmere.Tests.Services;

public class IntegrationTests
{
    private static (ServiceRig Rig, Integration Integration, LoggingAttribution A, LoggingAttribution B) Launch(
        DateTime now, string? folder = null, int closedAds = -1)
    {
        var rig = new ServiceRig(new APIData
        {
            A_TimeWindow = 30, B_TimeWindow = 30, A_AdCount = 2, B_AdCount = 2, B_StartEventToken = "abc123", Sandbox = 1,
            AdCount = [1, 2, 2], AdCountEventName = ["first_ad", "second_ad", "second_ad_too"],
        }, folder);
        // The default of -1 leaves the preference unset, which differs from storing 0. The value
        // has to be in place before Integration is added and stepped.
        if (closedAds >= 0)
            rig.Prefs.SetInt("AdClose", closedAds);
        var a = new LoggingAttribution("A");
        var b = new LoggingAttribution("B");
        var integration = rig.Add(new Integration { apiData = rig.ApiData, A = a, B = b, Now = () => now });
        rig.Host.Step();
        return (rig, integration, a, b);
    }

    /// <summary>
    /// The window is 30 for both services and its limit is included: second 30 still registers,
    /// second 41 does not.
    /// </summary>
    [Theory]
    [InlineData(41, "NotRegistered")]
    [InlineData(30, "Registered")]
    [InlineData(0, "Registered")]
    public void TheFirstStartDecidesRegistrationByTheSecondsOfTheClockForGood(int second, string expected)
    {
        var (rig, integration, _, _) = Launch(new DateTime(2026, 1, 1, 12, 0, second));
        using (rig)
        {
            integration.Initialized();
            Assert.Equal(expected, rig.Prefs.GetString(Integration.A_StateKey));
            Assert.Equal(expected, rig.Prefs.GetString(Integration.B_StateKey));

            // Any later start keeps the decision, whatever the clock says then.
            integration.Now = () => new DateTime(2026, 1, 2, 9, 0, 59 - second);
            // Second 41 becomes 18 and second 0 becomes 59, so a new decision would come out the
            // other way. Second 30 becomes 29, which lies inside the window too.
            integration.Initialized();
            Assert.Equal(expected, rig.Prefs.GetString(Integration.A_StateKey));
        }
    }

    [Fact]
    public void TheAdCountStartsARegisteredServiceAndItsStartEventsGoOutOncePerInstallation()
    {
        var noon = new DateTime(2026, 1, 1, 12, 0, 10);
        var (first, integration, a, b) = Launch(noon, closedAds: 2);
        integration.Initialized();
        Assert.True(a.IsRunning);
        Assert.True(b.IsRunning);
        Assert.Equal((false, true), (a.InSandbox, b.InSandbox));
        // The token that B sends comes from B_StartEventToken in the settings. In the analytics
        // file the start of A leaves "Blackeye" and the start of B "whiteeye".
        Assert.Equal(["GreenEye"], a.SentEvents);
        Assert.Equal(["abc123"], b.SentEvents);
        Assert.Equal(["login", "Blackeye", "whiteeye"], first.AnalyticsFile());
        first.Quit();

        // The next launch: "AdClose" still equals the count; the services start again, silently.
        var (second, later, a2, b2) = Launch(noon, first.Folder);
        // The first rig has quit but is disposed only after the second run, which still works in
        // its folder.
        using (first)
        using (second)
        {
            later.Initialized();
            // A direct StartSDK after Initialized must not repeat the start events either.
            later.StartSDK();
            Assert.True(a2.IsRunning);
            Assert.True(b2.IsRunning);
            Assert.Empty(a2.SentEvents);
            Assert.Empty(b2.SentEvents);
            Assert.Equal(["login", "Blackeye", "whiteeye", "login"], second.AnalyticsFile());
        }
    }

    [Fact]
    public void AnUnregisteredServiceNeverStartsAndAServiceBeforeItsCountWaits()
    {
        // The ad count is met here, so only the missing registration keeps the services off. The
        // second launch turns this round: second 5 registers, but one closed ad is short of two.
        var (rig, integration, a, b) = Launch(new DateTime(2026, 1, 1, 12, 0, 41), closedAds: 2);
        using (rig)
        {
            integration.Initialized();
            integration.StartSDK();
            Assert.False(a.IsRunning);
            Assert.False(b.IsRunning);
            Assert.Equal(["login"], rig.AnalyticsFile());
        }
        var (early, waiting, a2, b2) = Launch(new DateTime(2026, 1, 1, 12, 0, 5), closedAds: 1);
        using (early)
        {
            waiting.Initialized();
            Assert.Equal("Registered", early.Prefs.GetString(Integration.B_StateKey));
            Assert.False(a2.IsRunning);
            Assert.False(b2.IsRunning);
        }
    }

    [Fact]
    public void TheAdCountEventsOfACountAreSentAndAShorterNameListLimitsThem()
    {
        var (rig, integration, _, _) = Launch(new DateTime(2026, 1, 1, 12, 0, 0));
        using (rig)
        {
            // AdCount is [1, 2, 2], so a count of 2 matches the last two entries and sends both of
            // their names.
            integration.AdcountImpression(2);
            Assert.Equal(["login", "second_ad", "second_ad_too"], rig.AnalyticsFile());

            // The third entry still matches but has no name now; it is skipped without an error,
            // and only "second_ad" is added.
            rig.ApiData.AdCountEventName = ["first_ad", "second_ad"];
            integration.AdcountImpression(2);
            Assert.Equal(["login", "second_ad", "second_ad_too", "second_ad"], rig.AnalyticsFile());
        }
    }
}
