namespace Quillmere.Game;

/// <summary>
/// The board of the day: one per calendar day and language, the same for every player. Its code comes from the
/// date alone: the category and the seed are drawn from a hash of the date, the board is normal and untimed.
/// </summary>
public static class DailyPuzzle
{
    /// <summary>The code of the daily board of <paramref name="date"/> in <paramref name="language"/>.</summary>
    public static BoardCode CodeFor(DateOnly date, int language)
    {
        ulong hash = Mix((ulong)date.DayNumber ^ 0xD1B54A32D192ED03ul);
        int category = (int)(hash % (ulong)CodeCategories.Count);
        int seed = (int)((hash >> 32) & BoardCode.MaxSeed);
        return new BoardCode(BoardCode.ContentVersion, language is >= 0 and <= 2 ? language : 0, category, (int)DifficultyIndex.Normal, false, seed);
    }

    /// <summary>The date as the stored keys and the share line write it.</summary>
    public static string Format(DateOnly date) => date.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    public static bool TryParseDate(string? text, out DateOnly date) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out date);

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        return z ^ (z >> 31);
    }
}
