using Quillmere.Content;

namespace Quillmere.Tests.Content;

/// <summary>
/// The board compares filter words with its letters exactly, so Latin entries must be lower case like the fill,
/// and each entry must be long enough not to block ordinary letter pairs.
/// </summary>
public class FilterListTests
{
    [Fact]
    public void Entries_are_well_formed_and_unique()
    {
        var words = GameWordLists.FilterWords();
        var failures = new List<string>();
        foreach (var word in words)
        {
            var latin = word.All(c => c < 0x80);
            if (latin && (word.Length < 3 || !word.All(c => LanguageScript.IsLetter(c, 0))))
            {
                failures.Add($"{CategoryCatalog.FilterWordsFile}: '{word}' must be at least 3 lower-case letters a-z");
            }
            else if (!latin && (word.Length < 2 || !word.All(c => LanguageScript.IsLetter(c, 1) || LanguageScript.IsLetter(c, 2))))
            {
                failures.Add($"{CategoryCatalog.FilterWordsFile}: '{word}' must be at least 2 Hangul or kana characters");
            }
        }

        failures.AddRange(words.GroupBy(w => w).Where(g => g.Count() > 1).Select(g => $"{CategoryCatalog.FilterWordsFile}: '{g.Key}' is listed twice"));
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void Every_language_has_filter_words()
    {
        var words = GameWordLists.FilterWords();
        foreach (var language in new[] { 0, 1, 2 })
        {
            Assert.Contains(words, w => w.All(c => LanguageScript.IsLetter(c, language)));
        }
    }
}
