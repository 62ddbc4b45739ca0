/*
 * Checks the analytics file in the rig's folder, which holds one JSON object per line. One test
 * sends an event and parses the line it left. The other switches analytics off and runs an ad
 * request, whose events must reach neither the file nor the list in memory.
 */
using System.Text.Json;
using Quillmere.Services;

namespace Quillmere.Tests.Services;

public class AnalyticsTests
{
    [Fact]
    public void EachEventIsOneLineWithItsNameAndUtcTimeAndNothingElse()
    {
        using var rig = new ServiceRig();
        rig.Host.Step();
        Analytics.Send("FeedBack_Recieved");

        var lines = File.ReadAllLines(Path.Combine(rig.Folder, JsonLinesAnalytics.FileName));
        // Starting the rig writes a line of its own, so the event sent here is the second.
        Assert.Equal(2, lines.Length);
        using var last = JsonDocument.Parse(lines[1]);
        var names = last.RootElement.EnumerateObject().Select(p => p.Name).ToList();
        Assert.Equal(["event", "utc"], names);
        Assert.Equal("FeedBack_Recieved", last.RootElement.GetProperty("event").GetString());
        var utc = DateTimeOffset.Parse(last.RootElement.GetProperty("utc").GetString()!);
        Assert.Equal(TimeSpan.Zero, utc.Offset);
        // The lower bound of zero also catches a local time ahead of UTC that was written with a
        // zero offset.
        Assert.InRange(DateTimeOffset.UtcNow - utc, TimeSpan.Zero, TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void TurnedOffNoEventIsRecordedAnywhere()
    {
        using var rig = new ServiceRig(new APIData { analyticsEnabled = false });
        var network = new ScriptedAdNetwork();
        rig.Add(new AdNetworkController { apiData = rig.ApiData, network = network });
        rig.Host.Step();

        AdNetworkController.Instance!.ShowInterstitialAd();
        Analytics.Send("FeedBack_Recieved");

        // The ad flow ran (it asked for an ad) and would have sent two events.
        Assert.Single(network.RequestedUnits);
        Assert.False(File.Exists(Path.Combine(rig.Folder, JsonLinesAnalytics.FileName)));
        Assert.Empty(rig.Analytics.Events);
    }
}
