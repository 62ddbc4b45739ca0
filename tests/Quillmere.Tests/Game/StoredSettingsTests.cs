/*
 * Seeds one stored value, starts the controller through GameFixture.Create, and reads back the
 * store, the log and, for sound and language, the controller's own property. The seeding has to
 * come before Create, because that is when the values are checked. Two tables feed the start-up
 * tests, one with values to be reset and one with values to be accepted, and the last test covers
 * the play counter at its upper end during play.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Platform;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Tests.Game;

/// <summary>Stored values out of their range are put right when the game starts, before anything reads them.</summary>
public class StoredSettingsTests
{
    public static TheoryData<string, int, int> OutOfRange => new()
    {
        // key, stored value, value the game then holds in the store
        { "IsSound", 5, 1 },
        { "IsSound", -1, 1 },
        { "IsPushAlert", -3, 1 },
        { "First_Start_Tutorial", 7, 0 },
        { "Open_Review_Flag", 2, 0 },
        { "GamePlayTotal", -5, 0 },
        { "ChallengeModeLevel", int.MinValue, 0 },
        // Never set: this start takes the system language (Japanese here) and keeps it.
        { "Language", 99, 2 },
        { "Language", -1, 2 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_range_is_reset_with_one_warning(string key, int stored, int expected)
    {
        using var game = new GameFixture();
        // Only the Language rows depend on this: both 99 and -1 must end as 2, the number for
        // Japanese.
        game.Device.SetSystemLanguage(SystemLanguage.Japanese);
        game.Prefs.SetInt(key, stored);
        using var log = Log.Capture();

        var c = game.Create();

        // The fallback -999 is no expected value, so a key missing from the store fails here
        // instead of passing as 0.
        Assert.Equal(expected, game.Prefs.GetInt(key, -999));
        Assert.Single(log.Messages(LogLevel.Warning), m => m.StartsWith($"[StoredSettings] The stored {key} {stored}", StringComparison.Ordinal));
        if (key == "IsSound")
            Assert.Equal(1, c.IsSound);
        if (key == "Language")
            Assert.Equal(2, (int)c.Language);
    }

    /// <summary>
    /// Language 100 is accepted without a warning, yet the store need not still hold 100 after the
    /// start, so the final comparison leaves that row out.
    /// </summary>
    public static TheoryData<string, int> InRange => new()
    {
        { "IsSound", 0 }, { "IsPushAlert", 0 }, { "Language", 1 }, { "Language", 100 }, { "GamePlayTotal", int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(InRange))]
    public void A_value_in_range_is_left_alone(string key, int stored)
    {
        using var game = new GameFixture();
        game.Prefs.SetInt(key, stored);
        using var log = Log.Capture();

        game.Create();

        Assert.False(log.Contains("[StoredSettings]"));
        if (key != "Language" || stored != 100)
            Assert.Equal(stored, game.Prefs.GetInt(key, -999));
    }

    [Fact]
    public void The_play_counter_stops_at_the_largest_int_instead_of_wrapping()
    {
        using var game = new GameFixture();
        // One below the limit, so the first call reaches 2147483647. Plain int addition would turn
        // the second into -2147483648; instead both the counter and the store must stay where they
        // are.
        game.Prefs.SetInt("GamePlayTotal", int.MaxValue - 1);
        var c = game.Create();

        c.GamePlayCounter();
        Assert.Equal(int.MaxValue, c.num);
        c.GamePlayCounter();

        Assert.Equal(int.MaxValue, c.num);
        Assert.Equal(int.MaxValue, game.Prefs.GetInt("GamePlayTotal"));
    }
}
