using Quillmere.Engine.Storage;

namespace Quillmere.Game;

/// <summary>
/// Days in a row with the daily puzzle finished, kept in the preferences. A finished day right after the last
/// one extends the run; a later one starts a new run; an earlier one (a clock set back, a board of a past day
/// finished late) is marked as done but moves neither the run nor the best. A run that missed yesterday shows 0.
/// </summary>
public static class Streak
{
    public const string LastDayKey = "DailyLastDay";
    public const string DaysKey = "DailyDays";

    /// <summary>The row of marks in the statistics popup covers this many days, today last.</summary>
    public const int ShownDays = 30;

    // Enough for the row of marks and for a clock set back a while; older days are dropped.
    private const int KeptDays = 64;

    /// <summary>Records the daily puzzle of <paramref name="day"/> as finished.</summary>
    public static void Record(PreferenceStore prefs, DateOnly day)
    {
        var days = Days(prefs);
        if (!days.Add(day))
            return;
        prefs.SetString(DaysKey, string.Join(",", days.OrderDescending().Take(KeptDays).Order().Select(DailyPuzzle.Format)));
        int run = StoredSettings.DailyStreak.Get(prefs);
        if (LastDay(prefs) is { } last)
        {
            if (day.DayNumber <= last.DayNumber)
                return;
            run = day.DayNumber == last.DayNumber + 1 ? run + 1 : 1;
        }
        else
        {
            run = 1;
        }
        prefs.SetString(LastDayKey, DailyPuzzle.Format(day));
        StoredSettings.DailyStreak.Set(prefs, run);
        if (run > StoredSettings.DailyBestStreak.Get(prefs))
            StoredSettings.DailyBestStreak.Set(prefs, run);
    }

    /// <summary>
    /// The run as of <paramref name="today"/>: alive while its last day is today or yesterday (or, with the clock
    /// set back before it, still counted as it was), 0 once a day was missed.
    /// </summary>
    public static int Current(PreferenceStore prefs, DateOnly today)
    {
        if (LastDay(prefs) is not { } last)
            return 0;
        return today.DayNumber - last.DayNumber <= 1 ? Math.Max(0, StoredSettings.DailyStreak.Get(prefs)) : 0;
    }

    public static int Best(PreferenceStore prefs) => Math.Max(0, StoredSettings.DailyBestStreak.Get(prefs));

    public static bool IsDone(PreferenceStore prefs, DateOnly day) => Days(prefs).Contains(day);

    /// <summary>For each of the <see cref="ShownDays"/> days ending with <paramref name="today"/>, oldest first, whether it was finished.</summary>
    public static bool[] LastDays(PreferenceStore prefs, DateOnly today)
    {
        var days = Days(prefs);
        var marks = new bool[ShownDays];
        for (int i = 0; i < ShownDays; i++)
            marks[i] = days.Contains(today.AddDays(i - ShownDays + 1));
        return marks;
    }

    /// <summary>The finished days as stored; anything unreadable in the list is skipped.</summary>
    public static HashSet<DateOnly> Days(PreferenceStore prefs)
    {
        var days = new HashSet<DateOnly>();
        foreach (string part in prefs.GetString(DaysKey).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (DailyPuzzle.TryParseDate(part, out var day))
                days.Add(day);
        }
        return days;
    }

    private static DateOnly? LastDay(PreferenceStore prefs) =>
        DailyPuzzle.TryParseDate(prefs.GetString(LastDayKey), out var day) ? day : null;
}
