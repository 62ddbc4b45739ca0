/*
 * Checks the analytics log, which is kept as lines of JSON in the game's data folder. Two tests
 * send events through a ServiceRig and the static Analytics.Send, then look at the file in the
 * rig's folder. The culture test builds its own JsonLinesAnalytics with a fixed clock instead, so
 * that the exact text of the time can be compared.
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
        // Start-up has already logged one event, so the one sent here is the second line.
        Assert.Equal(2, lines.Length);
        using var last = JsonDocument.Parse(lines[1]);
        var names = last.RootElement.EnumerateObject().Select(p => p.Name).ToList();
        Assert.Equal(["event", "utc"], names);
        Assert.Equal("FeedBack_Recieved", last.RootElement.GetProperty("event").GetString());
        var utc = DateTimeOffset.Parse(last.RootElement.GetProperty("utc").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(TimeSpan.Zero, utc.Offset);
        // The lower bound of zero also fails a time that lies in the future, such as local time
        // labelled as UTC east of Greenwich.
        Assert.InRange(DateTimeOffset.UtcNow - utc, TimeSpan.Zero, TimeSpan.FromMinutes(1));
    }

    [Theory]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    public void TheTimeIsWrittenTheSameWhateverTheCultureOfTheMachine(string culture)
    {
        string folder = Directory.CreateTempSubdirectory("quillmere-analytics-").FullName;
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // A culture-sensitive format would follow the culture's calendar: under th-TH the
            // Buddhist year for 2027 is 2570.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(culture);
            var analytics = new JsonLinesAnalytics(Path.Combine(folder, JsonLinesAnalytics.FileName), () => new DateTimeOffset(2027, 1, 2, 9, 5, 7, 123, TimeSpan.Zero));
            analytics.LogEvent("login");
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
            var line = File.ReadAllText(Path.Combine(folder, JsonLinesAnalytics.FileName));
            Directory.Delete(folder, recursive: true);
            // Checked last, so the culture is restored and the folder gone even when the text is
            // wrong.
            Assert.Contains("\"utc\":\"2027-01-02T09:05:07.123Z\"", line);
        }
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
        // The file must not even be created, and the in-memory list must stay empty as well.
        Assert.False(File.Exists(Path.Combine(rig.Folder, JsonLinesAnalytics.FileName)));
        Assert.Empty(rig.Analytics.Events);
    }
}
