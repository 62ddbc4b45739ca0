/*
 * Loads settings through APIDataFile, first the shipped asset and then damaged temporary files.
 * The shipped file must load without a log line, keep ads and server address off and hold lists
 * that match in length. A damaged one must still give a usable object with ads off, and an error
 * in the log instead of an exception.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;
using Quillmere.Services;

namespace Quillmere.Tests.Services;

public class APIDataFileTests
{
    [Fact]
    public void TheShippedSettingsShowNoAdsFetchNothingCarryNoCredentialsAndPairTheirMilestones()
    {
        using var log = Log.Capture();
        var data = APIDataFile.Load(Path.Combine(TextResource.Root, APIDataFile.AssetPath));

        Assert.Empty(log.Lines);
        Assert.False(data.isAdEnabled);
        Assert.Equal(("", "", ""), (data.interstitialAndroidAdID, data.serverUrl, data.testDeviceId));
        Assert.Empty(data.Secrets);
        Assert.True(data.analyticsEnabled);
        Assert.True(Quillmere.Engine.Platform.LinkPolicy.IsWebLink(data.shareURL));
        // Thresholds and event names are separate lists matched by position, so adding a threshold
        // means adding a name to both lists.
        Assert.Equal(data.A_LevelThresholds.Length, data.A_LevelEventNames.Length);
        Assert.Equal(data.A_LevelThresholds.Length, data.LevelEventNames.Length);
        Assert.Equal(
            [data.A_SessionThresholds.Length, data.A_SessionThresholds.Length, data.A_SessionThresholds.Length],
            new[] { data.A_SessionEventNames.Length, data.SessionEventNames.Length, data.B_SessionEventTokens.Length });
        Assert.Equal(data.AdCount.Length, data.AdCountEventName.Length);
        foreach (string mode in new[] { ModeNames.Classic, ModeNames.Quick, ModeNames.Challenge })
            Assert.Equal(data.B_LevelThresholds.Length, data.category.Find(mode)!.Length);
    }

    /// <summary>
    /// The cases are a value of the wrong type, JSON that breaks off and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{\"isAdEnabled\": \"yes\"}")]
    [InlineData("{\"isAdEnabled\": true,")]
    [InlineData("")]
    public void ADamagedSettingsFileKeepsAdsAndRemoteSettingsOff(string text)
    {
        string path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, text);
            using var log = Log.Capture();
            var data = APIDataFile.Load(path);
            // The text that breaks off has already said true for isAdEnabled, so false here proves
            // that nothing of a half-read file is kept.
            Assert.False(data.isAdEnabled);
            Assert.Equal("", data.serverUrl);
            Assert.True(log.Contains("[APIData] Cannot read"));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
