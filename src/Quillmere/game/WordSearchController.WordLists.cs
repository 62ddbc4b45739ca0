using Quillmere.Engine.Diagnostics;
using Quillmere.Support;

namespace Quillmere.Game;

public partial class WordSearchController
{
    /// <summary>
    /// Drops, in place, the entries no board can take: blank lines, duplicates (the later one stays),
    /// words longer than <paramref name="longest"/> and words that contain a filter word. The survivors
    /// stay as they stood in the file. Warnings name the category when <paramref name="warningCategory"/> is set.
    /// </summary>
    private void CleanEntries(List<string> entries, int longest, string? warningCategory, bool warnDuplicates)
    {
        var filters = PrepareFilters();
        int k = 0;
        while (k < entries.Count)
        {
            string cleaned = entries[k].Replace("\r", "").Trim();
            if (cleaned.Length == 0)
            {
                entries.RemoveAt(k);
                continue;
            }
            if (entries.IndexOf(cleaned, k + 1) >= 0)
            {
                if (warnDuplicates && warningCategory is not null)
                    Log.Warning($"[WordSearchController] A category word is duplicated. Category: {warningCategory}, Word: {Quote(cleaned)}");
                entries.RemoveAt(k);
                continue;
            }
            if (WithoutSpaces(cleaned).Length > longest)
            {
                if (warningCategory is not null)
                    Log.Warning($"[WordSearchController] A category word is longer than the longest possible word that can fit on any board. Category: {warningCategory}, Word: {Quote(cleaned)}");
                entries.RemoveAt(k);
                continue;
            }
            string? filter = FirstFilterWordIn(cleaned, filters);
            if (filter is not null)
            {
                if (warningCategory is not null)
                    Log.Warning($"[WordSearchController] A category word contains a filter word, it cannot be placed on a board. Category: {warningCategory}, Word: {Quote(cleaned)}, Filter Word: {filter}");
                entries.RemoveAt(k);
                continue;
            }
            k++;
        }
    }

    // The board shows the word without its spaces and a filter word counts read either way, so a word that
    // holds one only across a space or backwards can never be placed either.
    private static string? FirstFilterWordIn(string cleaned, List<(string Word, string Lower, string Reversed, UInt128 Letters)> filters)
    {
        string placed = WithoutSpaces(cleaned).ToLowerInvariant();
        // Every list is checked against every filter word at start, twice with a language asked for: a filter
        // word with a character the word lacks cannot be in it either way round, and is passed by without a search.
        var letters = CharacterBitsOf(placed);
        foreach (var (word, lower, reversed, needed) in filters)
        {
            if ((needed & ~letters) != 0)
                continue;
            if (placed.Contains(lower, StringComparison.Ordinal) || placed.Contains(reversed, StringComparison.Ordinal))
                return word;
        }
        return null;
    }

    /// <summary>
    /// A bit for each character of <paramref name="text"/>, by its low seven bits: characters that share a bit
    /// only make the test pass more often, never fail for a word that holds the filter word.
    /// </summary>
    private static UInt128 CharacterBitsOf(string text)
    {
        UInt128 bits = 0;
        foreach (char c in text)
            bits |= UInt128.One << (c & 127);
        return bits;
    }

    private List<(string Word, string Lower, string Reversed, UInt128 Letters)> PrepareFilters()
    {
        var prepared = new List<(string, string, string, UInt128)>(filterWords.Count);
        foreach (var filter in filterWords)
        {
            if (string.IsNullOrEmpty(filter))
                continue;
            string lower = filter.ToLowerInvariant();
            prepared.Add((filter, lower, Reverse(lower), CharacterBitsOf(lower)));
        }
        return prepared;
    }

    private static string WithoutSpaces(string word) => word.Replace(" ", "");

    /// <summary>The language <see cref="allCategoryWords"/> was last read in; null before the first read.</summary>
    private GameLanguage? listsLanguage;

    private void LoadAllCategories(bool warnDuplicates)
    {
        listsLanguage = Language;
        int longest = LongestWordOfAnyBoard();
        foreach (var category in categoryInfos)
        {
            if (category is null)
                continue;
            if (!TryReadList(category.WordsIn(Language), "the category " + category.categoryName_ENG, out var entries))
                continue;
            CleanEntries(entries, longest, category.categoryName_ENG, warnDuplicates);
            allCategoryWords[category.KeyIn(Language)] = entries;
        }
    }

    // The ladders do not count: a word list must fit the boards of Classic and Quick Start.
    private int LongestWordOfAnyBoard()
    {
        int longest = 0;
        foreach (var difficulty in difficultyInfos)
            longest = Math.Max(longest, difficulty.maxWordLength);
        return longest;
    }

    // Far above any real list (the largest shipped one is a few KB); a bigger file is damage, not words.
    public const long MaxWordListBytes = 256 * 1024;

    /// <summary>Longest part of an entry quoted in a log line.</summary>
    private const int QuotedEntryLength = 80;

    private bool TryReadList(TextResource? resource, string what, out List<string> entries)
    {
        entries = new List<string>();
        if (resource is null)
        {
            Log.Warning($"[WordSearchController] There is no word list for {what} in language {(int)Language}.");
            return false;
        }
        if (!resource.TryRead(MaxWordListBytes, out string text, out string error))
        {
            if (error == TextResource.Missing)
                Log.Warning($"[WordSearchController] The word list {resource.Path} of {what} is missing or unreadable.");
            else
                Log.Error($"[WordSearchController] The word list {resource.Path} of {what} cannot be used: {error}.");
            return false;
        }
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string cleaned = lines[i].Replace("\r", "").Trim();
            string? problem = WordListScript.Problem(cleaned, Localized.Normalize(Language));
            if (problem is null)
                entries.Add(lines[i]);
            else
                Log.Warning($"[WordSearchController] A word list entry cannot be shown on a board ({problem}); it is dropped. File: {resource.Path}, Line: {i + 1}, Word: {Quote(cleaned)}");
        }
        return true;
    }

    /// <summary>An entry as a log line may quote it: its first characters only.</summary>
    private static string Quote(string entry) =>
        entry.Length <= QuotedEntryLength ? entry : entry[..QuotedEntryLength] + $"… ({entry.Length} characters)";
}
