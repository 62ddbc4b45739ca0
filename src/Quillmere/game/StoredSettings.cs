using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Game;

/// <summary>
/// Every setting and counter the game keeps under a fixed preference key, one declaration each: the stored key,
/// the value while never stored, and what the key accepts. A stored value outside it (a hand-edited or damaged
/// file) is put right when the game starts, with a warning, before anything reads it: a flag goes back to its
/// default, a counter below zero to zero. Adding a key is one more line here.
/// </summary>
public static class StoredSettings
{
    /// <summary>The stored language before the player or the device ever chose one.</summary>
    public const int LanguageNeverSet = 100;

    // Filled by Declare in the order below, before any declaration is read.
    private static readonly List<IntSetting> declared = [];

    public static readonly IntSetting Language = Declare(new("Language", LanguageNeverSet, 0, 2, AlsoAllowed: LanguageNeverSet));
    public static readonly IntSetting IsSound = Declare(IntSetting.Flag("IsSound", 1));
    public static readonly IntSetting IsPushAlert = Declare(IntSetting.Flag("IsPushAlert", 1));
    public static readonly IntSetting IsMusic = Declare(IntSetting.Flag("IsMusic", 1));
    public static readonly IntSetting First_Start_Tutorial = Declare(IntSetting.Flag("First_Start_Tutorial", 0));
    public static readonly IntSetting Open_Review_Flag = Declare(IntSetting.Flag("Open_Review_Flag", 0));
    public static readonly IntSetting rate = Declare(IntSetting.Flag("rate", 0));
    /// <summary>1 when words are placed direction first, 0 (the default) when start cell first.</summary>
    public static readonly IntSetting IsAllDirections = Declare(IntSetting.Flag("IsAllDirections", 0));
    public static readonly IntSetting GamePlayTotal = Declare(IntSetting.Counter("GamePlayTotal"));
    public static readonly IntSetting gameSesss = Declare(IntSetting.Counter("gameSesss"));
    public static readonly IntSetting ChallengeModeLevel = Declare(IntSetting.Counter("ChallengeModeLevel"));
    public static readonly IntSetting QuizModeLevel = Declare(IntSetting.Counter("QuizModeLevel"));
    public static readonly IntSetting AdClose = Declare(IntSetting.Counter("AdClose"));
    public static readonly IntSetting SessionsPlayed = Declare(IntSetting.Counter("SessionsPlayed"));
    /// <summary>Days in a row with the daily puzzle finished, up to the last one recorded, and the best such run.</summary>
    public static readonly IntSetting DailyStreak = Declare(IntSetting.Counter("DailyStreak"));
    public static readonly IntSetting DailyBestStreak = Declare(IntSetting.Counter("DailyBestStreak"));
    /// <summary>1 for the dark palette; absent until the first start stores the desktop's preference.</summary>
    public static readonly IntSetting DarkTheme = Declare(IntSetting.Flag("DarkTheme", 0));

    /// <summary>Every declaration, in the order above.</summary>
    public static IReadOnlyList<IntSetting> All => declared;

    /// <summary>Resets or clamps every stored value that is out of its range, one warning each.</summary>
    public static void Repair(PreferenceStore prefs)
    {
        foreach (var setting in declared)
        {
            if (!setting.IsStored(prefs))
                continue;
            int value = setting.Get(prefs);
            if (setting.Allows(value))
                continue;
            int repaired = setting.Max == int.MaxValue && value < setting.Min ? setting.Min : setting.Default;
            Log.Warning($"[StoredSettings] The stored {setting.Key} {value} is outside {setting.Min} to {setting.Max}; {repaired} is used instead.");
            setting.Set(prefs, repaired);
        }
    }

    /// <summary>
    /// The music and the reminders were once one setting, kept under "IsPushAlert". A file from then, without a
    /// music value of its own, keeps that choice for both.
    /// </summary>
    public static void SplitMusicFromReminders(PreferenceStore prefs)
    {
        if (IsMusic.IsStored(prefs) || !IsPushAlert.IsStored(prefs))
            return;
        IsMusic.Set(prefs, IsPushAlert.Get(prefs));
    }

    /// <summary>Adds one to a stored counter, stopping at the largest int rather than wrapping to a negative count; returns the new value.</summary>
    public static int Increment(PreferenceStore prefs, IntSetting counter)
    {
        int value = Math.Max(0, counter.Get(prefs));
        if (value < int.MaxValue)
            value++;
        counter.Set(prefs, value);
        return value;
    }

    private static IntSetting Declare(IntSetting setting)
    {
        declared.Add(setting);
        return setting;
    }
}
