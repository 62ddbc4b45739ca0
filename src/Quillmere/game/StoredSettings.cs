using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Game;

/// <summary>
/// What the game accepts under each of its preference keys. A stored value outside it (a hand-edited or
/// damaged file) is put right when the game starts, with a warning, before anything reads it: a flag goes
/// back to its default, a counter below zero to zero.
/// </summary>
public static class StoredSettings
{
    private const int LanguageNeverSet = 100;

    private sealed record Rule(string Key, int Default, int Min, int Max, int? AlsoAllowed = null);

    private static readonly Rule[] rules =
    [
        new("Language", LanguageNeverSet, 0, 2, AlsoAllowed: LanguageNeverSet),
        Flag("IsSound", 1),
        Flag("IsPushAlert", 1),
        Flag("IsMusic", 1),
        Flag("First_Start_Tutorial", 0),
        Flag("Open_Review_Flag", 0),
        Flag("rate", 0),
        Flag(WordSearchController.AllDirectionsKey, 0),
        Counter("GamePlayTotal"),
        Counter("gameSesss"),
        Counter("ChallengeModeLevel"),
        Counter("QuizModeLevel"),
        Counter("AdClose"),
        Counter("SessionsPlayed"),
    ];

    /// <summary>Resets or clamps every stored value that is out of its range, one warning each.</summary>
    public static void Repair(PreferenceStore prefs)
    {
        foreach (var rule in rules)
        {
            if (!prefs.HasKey(rule.Key))
                continue;
            int value = prefs.GetInt(rule.Key, rule.Default);
            if ((value >= rule.Min && value <= rule.Max) || value == rule.AlsoAllowed)
                continue;
            int repaired = rule.Max == int.MaxValue && value < rule.Min ? rule.Min : rule.Default;
            Log.Warning($"[StoredSettings] The stored {rule.Key} {value} is outside {rule.Min} to {rule.Max}; {repaired} is used instead.");
            prefs.SetInt(rule.Key, repaired);
        }
    }

    /// <summary>
    /// The music and the reminders were once one setting, kept under "IsPushAlert". A file from then, without a
    /// music value of its own, keeps that choice for both.
    /// </summary>
    public static void SplitMusicFromReminders(PreferenceStore prefs)
    {
        if (prefs.HasKey("IsMusic") || !prefs.HasKey("IsPushAlert"))
            return;
        prefs.SetInt("IsMusic", prefs.GetInt("IsPushAlert", 1));
    }

    /// <summary>Adds one to a stored counter, stopping at the largest int rather than wrapping to a negative count; returns the new value.</summary>
    public static int Increment(PreferenceStore prefs, string key)
    {
        int value = Math.Max(0, prefs.GetInt(key, 0));
        if (value < int.MaxValue)
            value++;
        prefs.SetInt(key, value);
        return value;
    }

    private static Rule Flag(string key, int defaultValue) => new(key, defaultValue, 0, 1);

    private static Rule Counter(string key) => new(key, 0, 0, int.MaxValue);
}
