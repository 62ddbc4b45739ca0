using Quillmere.Engine.Storage;

namespace Quillmere.Game;

/// <summary>
/// The fastest clear of each Classic category at each difficulty, in whole seconds, under its own preference
/// key ("ClassicBestTime.ANIMAL.normal"); no key of the design is touched.
/// </summary>
public static class ClassicBestTimes
{
    public const string KeyPrefix = "ClassicBestTime.";

    /// <summary>What a clear did to the best time: the best after it, and whether it beat an earlier one.</summary>
    public readonly record struct Outcome(int BestSeconds, bool Beaten);

    public static string Key(string category, string difficulty) => KeyPrefix + category + "." + difficulty;

    /// <summary>Seconds as the card shows them: whole, rounded up.</summary>
    public static int Whole(float seconds) => Math.Max(0, (int)MathF.Ceiling(seconds));

    /// <summary>Stores <paramref name="seconds"/> when it is the first or a faster clear; a tie beats nothing.</summary>
    public static Outcome Record(PreferenceStore prefs, string category, string difficulty, float seconds)
    {
        string key = Key(category, difficulty);
        int time = Whole(seconds);
        int best = prefs.GetInt(key, -1);
        // A stored value below zero is damage: it counts as none.
        if (best >= 0 && best <= time)
            return new Outcome(best, false);
        prefs.SetInt(key, time);
        return new Outcome(time, best >= 0);
    }
}
