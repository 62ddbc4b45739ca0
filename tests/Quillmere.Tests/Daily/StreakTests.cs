/*
 * Records finished days in a preference store on disk and checks what is read back: the current
 * run, the best run, the done marks and the window of recent days. Days are mostly written as
 * offsets from one fixed date, so nothing depends on the real clock.
 */
using Quillmere.Engine.Storage;
using Quillmere.Game;

namespace Quillmere.Tests.Daily;

/// <summary>The run of days with the daily puzzle finished, over gaps, repeats and a clock set back.</summary>
public sealed class StreakTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each one starts with an empty folder and
    /// store.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quillmere-streak-").FullName;
    private readonly PreferenceStore prefs;

    public StreakTests() => prefs = PreferenceStore.Open(Path.Combine(folder, "prefs.json"));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static readonly DateOnly Start = new(2027, 1, 1);

    // Each case: the days finished (offsets from the start, in the order finished), the day asked about, the run then and the best.
    public static TheoryData<int[], int, int, int> Runs => new()
    {
        { [], 0, 0, 0 },
        { [0], 0, 1, 1 },
        { [0], 1, 1, 1 },
        { [0], 2, 0, 1 },
        { [0, 1, 2], 2, 3, 3 },
        { [0, 1, 2], 3, 3, 3 },
        { [0, 1, 2], 4, 0, 3 },
        { [0, 1, 3], 3, 1, 2 },
        { [0, 1, 2, 5, 6], 6, 2, 3 },
        { [0, 1, 2, 5, 6, 7, 8], 8, 4, 4 },
        { [0, 0, 0, 1], 1, 2, 2 },
        // The clock set back: a day before the last one is marked, and neither the run nor the best move.
        { [0, 1, 2, 1], 1, 3, 3 },
        { [5, 6, 2], 2, 2, 2 },
        { [5, 6, 2, 7], 7, 3, 3 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_run_counts_days_in_a_row_and_a_missed_day_ends_it(int[] finished, int asked, int run, int best)
    {
        foreach (int day in finished)
            Streak.Record(prefs, Start.AddDays(day));
        // A run still counts on the day after its last finished day: day 0 alone gives 1 when
        // asked on day 1 and 0 on day 2.
        Assert.Equal(run, Streak.Current(prefs, Start.AddDays(asked)));
        Assert.Equal(best, Streak.Best(prefs));
        foreach (int day in finished)
            Assert.True(Streak.IsDone(prefs, Start.AddDays(day)));
    }

    [Fact]
    public void The_last_thirty_days_end_today_and_mark_the_finished_ones()
    {
        var today = new DateOnly(2027, 3, 10);
        // With thirty days shown, 29 back is the oldest inside the window, while 30 and 45 must
        // leave no mark.
        int[] back = [0, 1, 2, 7, 29, 30, 45];
        foreach (int days in back)
            Streak.Record(prefs, today.AddDays(-days));
        var marks = Streak.LastDays(prefs, today);
        Assert.Equal(Streak.ShownDays, marks.Length);
        // The marks run from oldest to newest: index 0 is ShownDays - 1 days back and the last
        // index is today.
        var expected = Enumerable.Range(0, Streak.ShownDays).Select(i => back.Contains(Streak.ShownDays - 1 - i)).ToArray();
        Assert.Equal(expected, marks);
    }

    [Fact]
    public void The_stored_days_survive_a_restart_and_damage_is_skipped()
    {
        Streak.Record(prefs, Start);
        Streak.Record(prefs, Start.AddDays(1));
        // Adds text that is no date, an empty entry and an impossible month and day after the two
        // good ones.
        prefs.SetString(Streak.DaysKey, prefs.GetString(Streak.DaysKey) + ",not a day,,2027-13-40");
        prefs.Flush();
        var again = PreferenceStore.Open(Path.Combine(folder, "prefs.json"));
        Assert.Equal([Start, Start.AddDays(1)], Streak.Days(again).Order());
        Assert.Equal(2, Streak.Current(again, Start.AddDays(1)));
    }

    [Fact]
    public void A_long_history_keeps_the_recent_days()
    {
        // At ten characters a date, 200 days would need about 2,200 characters, so the limit below
        // holds only if older days are dropped, yet the run must still read 200.
        for (int day = 0; day < 200; day++)
            Streak.Record(prefs, Start.AddDays(day));
        Assert.Equal(200, Streak.Current(prefs, Start.AddDays(199)));
        Assert.All(Streak.LastDays(prefs, Start.AddDays(199)), Assert.True);
        Assert.True(prefs.GetString(Streak.DaysKey).Length < 1000);
    }
}
