using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The calendar day of the daily puzzle: the scene's wall clock (which tests move) read in the player's time zone.
/// Every date the daily puzzle and the streak use comes from here.
/// </summary>
public static class DailyClock
{
    /// <summary>The time zone days are counted in; tests set a fixed one.</summary>
    public static TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    /// <summary>Today in the player's time zone, by <paramref name="scene"/>'s wall clock.</summary>
    public static DateOnly Today(Scene? scene) => DayOf((scene?.WallClock ?? SystemWallClock.Instance).Milliseconds);

    /// <summary>The local calendar day of a wall-clock reading (milliseconds since 1970, UTC).</summary>
    public static DateOnly DayOf(double unixMilliseconds, TimeZoneInfo? zone = null)
    {
        var utc = DateTime.UnixEpoch.AddMilliseconds(Math.Clamp(unixMilliseconds, 0, 253_402_300_799_000d));
        return DateOnly.FromDateTime(TimeZoneInfo.ConvertTimeFromUtc(utc, zone ?? Zone));
    }
}
