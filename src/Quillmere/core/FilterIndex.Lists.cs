namespace Quillmere.Core;

// Finding the index of a pair of lists: built once per contents and shared by every list with those contents.
internal sealed partial class FilterIndex
{
    /// <summary>
    /// The index of the list, rebuilt only when its contents changed since the last generation. Lists with the
    /// same contents share one index, so a caller that makes a fresh copy of its list per board still finds the
    /// index and its tables warm.
    /// </summary>
    public static FilterIndex For(List<string>? filterWords) => For(filterWords, null);

    /// <summary>
    /// The same for a filter list and a list of words the board must not make (<paramref name="madeWords"/>,
    /// null or empty for none); the index is kept with the made list, which changes less often.
    /// </summary>
    public static FilterIndex For(List<string>? filterWords, List<string>? madeWords)
    {
        bool noMade = madeWords is null || madeWords.Count == 0;
        if ((filterWords is null || filterWords.Count == 0) && noMade)
            return Empty;
        var key = noMade ? filterWords! : madeWords!;
        var table = noMade ? cache : madeCache;
        if (table.TryGetValue(key, out var cached) && cached.IsBuiltFrom(filterWords, madeWords))
            return cached;
        var index = SharedFor(filterWords, madeWords);
        table.AddOrUpdate(key, index);
        return index;
    }

    private static FilterIndex SharedFor(List<string>? filterWords, List<string>? madeWords)
    {
        lock (recentLock)
        {
            foreach (var index in recent)
            {
                if (index.IsBuiltFrom(filterWords, madeWords))
                    return index;
            }
            var built = new FilterIndex(Clean(filterWords), Clean(madeWords));
            recent = [built, .. recent.Take(RecentKept - 1)];
            return built;
        }
    }

    private static string[] Clean(List<string>? words) => words is null ? [] : words.Select(w => w ?? "").ToArray();

    private bool IsBuiltFrom(List<string>? words, List<string>? made) => Same(source, words) && Same(madeSource, made);

    private static bool Same(string[] built, List<string>? words)
    {
        if ((words?.Count ?? 0) != built.Length)
            return false;
        for (int i = 0; i < built.Length; i++)
        {
            if (!string.Equals(built[i], words![i] ?? "", StringComparison.Ordinal))
                return false;
        }
        return true;
    }
}
