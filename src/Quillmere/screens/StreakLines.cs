using System.Globalization;
using System.Text;
using Quillmere.Content;
using Quillmere.Engine.Storage;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>The statistics popup's lines of the daily streak: the run and the best, and the last 30 days as marks.</summary>
public static class StreakLines
{
    public static string Describe(PreferenceStore prefs, GameLanguage language, DateOnly today)
    {
        var text = new StringBuilder();
        text.AppendFormat(CultureInfo.InvariantCulture, Localized.Pick(language, DailyTexts.StatsStreak), Streak.Current(prefs, today), Streak.Best(prefs));
        text.AppendLine();
        string marks = Marks(prefs, today);
        // Two rows of fifteen: the row breaks where the player expects it, not where the panel ends.
        int half = marks.Length / 2;
        text.Append(Localized.Pick(language, DailyTexts.StatsLastDays)).AppendLine(":").AppendLine(marks[..half]).Append(marks[half..]);
        return text.ToString();
    }

    /// <summary>One mark a day, oldest first, today last.</summary>
    public static string Marks(PreferenceStore prefs, DateOnly today) =>
        string.Concat(Streak.LastDays(prefs, today).Select(done => done ? DailyTexts.DoneMark : DailyTexts.MissedMark));
}
