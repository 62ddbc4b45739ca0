/*
 * Checks each language's tutorial list for exactly three words that are short enough, using the
 * paths from GameWordLists.
 */
namespace Quillmere.Tests.Content;

/// <summary>The tutorial board is 6×6, so its words stay at five letters or fewer.</summary>
public class TutorialListTests
{
    private const int LongestWord = 5;

    public static TheoryData<string, int> TutorialLists => GameWordLists.TutorialListsData();

    [Theory]
    [MemberData(nameof(TutorialLists))]
    public void Tutorial_has_three_short_words_for_a_six_by_six_board(string path, int language)
    {
        var entries = WordListFile.Load(path, language).Entries;
        Assert.True(entries.Count == 3, $"{path}: {entries.Count} words instead of 3");

        // Spaces do not count towards the length: "big ox" has five letters and passes, "red fox"
        // has six and fails.
        var failures = entries
            .Where(e => WordListFile.WithoutSpaces(e).Length > LongestWord)
            .Select(e => $"{path}: '{e}' is longer than {LongestWord} letters")
            .ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
