/*
 * Checks how LevelStats turns reported plays into analytics events, attribution events and stored
 * counters. The constructor builds a ServiceRig with small milestone arrays, adds Integration and
 * then LevelStats, steps the host once and starts A. Each test then reports plays through
 * UpdateLevelPlayed and reads the result from the preferences, the analytics file and the
 * SentEvents of both attribution objects. xUnit creates a new instance for each test, so counters
 * and once-only flags do not carry over.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Services;

namespace Quillmere.Tests.Services;

public class LevelStatsTests : IDisposable
{
    private readonly ServiceRig rig;
    private readonly LevelStats stats;
    private readonly LoggingAttribution a = new("A");
    private readonly LoggingAttribution b = new("B");

    public LevelStatsTests()
    {
        // Two level thresholds share the value 3, so the third play has to send both level_3 and
        // level_3b. Names are matched to thresholds by index.
        rig = new ServiceRig(new APIData
        {
            A_LevelThresholds = [1, 3, 3],
            LevelEventNames = ["level_1", "level_3", "level_3b"],
            A_LevelEventNames = ["a_1", "a_3", "a_3b"],
            B_LevelThresholds = [2],
            category = new Categorize { Tokens_Classic = ["b_classic_2"] },
            A_SessionThresholds = [2],
            SessionEventNames = ["session_2"],
            A_SessionEventNames = ["a_session_2"],
            B_SessionEventTokens = ["b_session_2"],
        });
        rig.Add(new Integration { apiData = rig.ApiData, A = a, B = b });
        stats = rig.Add(new LevelStats { apiData = rig.ApiData });
        rig.Host.Step();
        a.Start("", false);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void EachMilestoneIsSentOnceOnTheFirstPlayThatPassesIt()
    {
        // Play 1 passes threshold 1, play 2 passes the session threshold and B's threshold of 2,
        // play 3 passes both entries of 3, and play 4 passes nothing new.
        stats.UpdateLevelPlayed("", "Classic", 1);
        stats.UpdateLevelPlayed("", "Classic", 2);
        stats.UpdateLevelPlayed("", "Classic", 3);
        stats.UpdateLevelPlayed("", "Classic", 4);

        Assert.Equal(["login", "level_1", "session_2", "level_3", "level_3b"], rig.AnalyticsFile());
        Assert.Equal(["a_1", "a_session_2", "a_3", "a_3b"], a.SentEvents);
        Assert.Equal(["b_classic_2", "b_session_2"], b.SentEvents);
        Assert.Equal(4, rig.Prefs.GetInt(LevelStats.A_PlayCountKey));
        // The once-only flags under the keys the settings' milestones are known by: 1 until sent, then 0.
        Assert.Equal((0, 0, 0, 0), (rig.Prefs.GetInt("EventLevelReached0", 1), rig.Prefs.GetInt("EventLevelReached2", 1),
            rig.Prefs.GetInt("ClassicEventLevelReached0", 1), rig.Prefs.GetInt("EventSessionReached0", 1)));
        // Three thresholds use the indexes 0 to 2, so a flag with index 3 is not written and the
        // default of 1 comes back.
        Assert.Equal(1, rig.Prefs.GetInt("EventLevelReached3", 1));
        Assert.Equal(4, rig.Prefs.GetInt(LevelStats.SessionsKey));
    }

    [Fact]
    public void ThePlayNumberCountsOncePerModeAndAgainInAnotherMode()
    {
        stats.UpdateLevelPlayed("", "Classic", 7);
        // The capture opens after the first report, so the message can only come from the repeated
        // one.
        using var log = Log.Capture();
        stats.UpdateLevelPlayed("", "Classic", 7);
        Assert.True(log.Contains("level completed previously"));
        Assert.Equal(1, rig.Prefs.GetInt("Classic" + LevelStats.B_PlayCountSuffix));

        // The mode name is part of B's key, so Classic and Quick each count 1, while A's single
        // counter reaches 2.
        stats.UpdateLevelPlayed("", "Quick", 7);
        Assert.Equal(1, rig.Prefs.GetInt("Quick" + LevelStats.B_PlayCountSuffix));
        Assert.Equal(2, rig.Prefs.GetInt(LevelStats.A_PlayCountKey));
        // Quick has no tokens here (an empty array sends nothing); only the session milestone reached B.
        Assert.Equal(["b_session_2"], b.SentEvents);
    }

    [Fact]
    public void ArraysOfDifferentLengthsUseTheCommonLengthAndWarn()
    {
        // One name against three thresholds leaves a common length of 1, so the third play sends
        // neither level_3 nor level_3b.
        rig.ApiData.LevelEventNames = ["level_1"];
        using var log = Log.Capture();

        stats.UpdateLevelPlayed("", "Classic", 1);
        stats.UpdateLevelPlayed("", "Classic", 2);
        stats.UpdateLevelPlayed("", "Classic", 3);

        Assert.Equal(["login", "level_1", "session_2"], rig.AnalyticsFile());
        Assert.True(log.Contains("differ in length"));
    }

    [Fact]
    public void AModeWithoutATokenFieldIsLoggedAndTheOtherMilestonesStillGoOut()
    {
        using var log = Log.Capture();
        // The token field is looked up by mode name, so an unknown mode is logged and must not
        // stop level_1.
        stats.UpdateLevelPlayed("", "Quiz", 1);
        Assert.True(log.Contains("Field 'Tokens_Quiz' not found!"));
        Assert.Contains("level_1", rig.AnalyticsFile());
    }
}
