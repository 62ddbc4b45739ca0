/*
 * Tests DailyPuzzle.CodeFor as a pure function of date and language, and DailyClock.DayOf as the
 * step from clock time to date. Together they decide which board a player gets on a given day. The
 * first tests check the fields and uniqueness of the codes, the last the day boundary in different
 * zones.
 */
using Quillmere.Game;

namespace Quillmere.Tests.Daily;

/// <summary>The daily code depends on the date and the language alone.</summary>
public sealed class DailyCodeTests
{
    [Fact]
    public void A_date_always_gives_the_same_code_and_normal_untimed_shape()
    {
        var day = new DateOnly(2027, 1, 2);
        // Pinned: players of every build must share the board of a day while the content version stands.
        Assert.Equal(DailyPuzzle.CodeFor(day, 0), DailyPuzzle.CodeFor(new DateOnly(2027, 1, 2), 0));
        var code = DailyPuzzle.CodeFor(day, 0);
        Assert.Equal((int)DifficultyIndex.Normal, code.Shape);
        Assert.Equal(BoardCode.ContentVersion, code.Version);
        Assert.False(code.DirectionFirst);
        Assert.True(BoardCode.TryParse(code.ToString(), out var back, out _));
        Assert.Equal(code, back);
    }

    [Fact]
    public void Every_day_of_a_decade_has_its_own_code_per_language_and_every_category_comes_up()
    {
        var start = new DateOnly(2026, 1, 1);
        for (int language = 0; language < 3; language++)
        {
            // Offsets 0 to 3652 run from 1 January 2026 to 1 January 2036, leap days included.
            var codes = Enumerable.Range(0, 3653).Select(d => DailyPuzzle.CodeFor(start.AddDays(d), language)).ToList();
            Assert.Equal(codes.Count, codes.Select(c => c.ToString()).Distinct().Count());
            Assert.All(codes, c => Assert.Equal(language, c.Language));
            Assert.Equal(CodeCategories.Count, codes.Select(c => c.Category).Distinct().Count());
        }
        var day = new DateOnly(2027, 6, 1);
        // On one date the three languages must give three different codes.
        Assert.Equal(3, Enumerable.Range(0, 3).Select(l => DailyPuzzle.CodeFor(day, l).ToString()).Distinct().Count());
    }

    /// <summary>
    /// At +9 hours, 15:00 UTC is already midnight of the next day; at -5, 04:59 UTC is still 23:59
    /// of the day before.
    /// </summary>
    [Theory]
    [InlineData(0, "2027-01-02T23:59:59Z", "2027-01-02")]
    [InlineData(0, "2027-01-03T00:00:00Z", "2027-01-03")]
    [InlineData(9, "2027-01-02T15:00:00Z", "2027-01-03")]
    [InlineData(-5, "2027-01-03T04:59:00Z", "2027-01-02")]
    public void The_day_is_the_local_calendar_day_of_the_wall_clock(int hoursAhead, string utc, string expected)
    {
        // A fixed offset without daylight saving keeps the machine's own zone out of the result.
        var zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(hoursAhead), "test", "test");
        // DayOf takes milliseconds since the Unix epoch, the same unit as the host clock.
        double ms = (DateTimeOffset.Parse(utc, System.Globalization.CultureInfo.InvariantCulture) - DateTimeOffset.UnixEpoch).TotalMilliseconds;
        Assert.Equal(expected, DailyPuzzle.Format(DailyClock.DayOf(ms, zone)));
    }
}
