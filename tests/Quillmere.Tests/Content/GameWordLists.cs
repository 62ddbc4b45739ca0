/*
 * Turns the game's category catalogue into test data: paths of word lists paired with the language
 * numbers 0, 1 and 2, which are cast to GameLanguage to pick each path. Category and tutorial
 * pairs are built separately, joined by AllLists, and wrapped by ToData for xUnit theories.
 * FilterWords instead loads a list and returns its entries.
 */
using Quillmere.Content;
using Quillmere.Support;

namespace Quillmere.Tests.Content;

/// <summary>Every word list the game places on boards, and the filter list, as test data.</summary>
internal static class GameWordLists
{
    public static IEnumerable<(string Path, int Language)> CategoryLists() =>
        from category in CategoryCatalog.Categories
        from language in new[] { 0, 1, 2 }
        select (category.WordsFile((GameLanguage)language), language);

    public static IEnumerable<(string Path, int Language)> TutorialLists() =>
        new[] { 0, 1, 2 }.Select(language => (CategoryCatalog.TutorialWordsFile((GameLanguage)language), language));

    public static IEnumerable<(string Path, int Language)> AllLists() => CategoryLists().Concat(TutorialLists());

    public static TheoryData<string, int> AllListsData() => ToData(AllLists());

    public static TheoryData<string, int> CategoryListsData() => ToData(CategoryLists());

    public static TheoryData<string, int> TutorialListsData() => ToData(TutorialLists());

    public static IReadOnlyList<string> FilterWords() => WordListFile.Load(CategoryCatalog.FilterWordsFile, 0).Entries;

    /// <summary>
    /// Runs the lazy query and copies its pairs into typed rows, so a theory gets one case per
    /// list.
    /// </summary>
    private static TheoryData<string, int> ToData(IEnumerable<(string Path, int Language)> lists)
    {
        var data = new TheoryData<string, int>();
        foreach (var (path, language) in lists)
        {
            data.Add(path, language);
        }

        return data;
    }
}
