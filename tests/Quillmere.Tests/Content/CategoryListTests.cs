namespace Quillmere.Tests.Content;

/// <summary>Checks that the category lists feed every board the game builds with words of several lengths.</summary>
public class CategoryListTests
{
    private const int MinimumEntries = 60;

    // (longest word taken, words hidden): the six Challenge tiers (7×7 to 12×12), then Classic easy 8×8,
    // normal 10×10 and hard 12×12, whose word counts are tuning; 8 is a generous guess for them.
    private static readonly (string Board, int MaxLength, int Words)[] Boards =
    [
        ("challenge 7x7", 6, 4),
        ("challenge 8x8", 7, 5),
        ("challenge 9x9", 8, 6),
        ("challenge 10x10", 9, 7),
        ("challenge 11x11", 10, 8),
        ("challenge 12x12", 11, 9),
        ("classic easy 8x8", 8, 8),
        ("classic normal 10x10", 10, 8),
        ("classic hard 12x12", 12, 8),
    ];

    public static TheoryData<string, int> CategoryLists => GameWordLists.CategoryListsData();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    // A word belongs to one category: the same word under two names (mouse, 바이러스) makes the categories look arbitrary.
    public void No_word_is_in_two_categories_of_a_language(int language)
    {
        var failures = GameWordLists.CategoryLists()
            .Where(l => l.Language == language)
            .SelectMany(l => WordListFile.Load(l.Path, language).Entries.Select(e => (l.Path, Plain: WordListFile.WithoutSpaces(e).ToLowerInvariant())))
            .GroupBy(e => e.Plain)
            .Where(g => g.Select(e => e.Path).Distinct().Count() > 1)
            .Select(g => $"'{g.Key}' is in {string.Join(" and ", g.Select(e => e.Path).Distinct())}")
            .ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [MemberData(nameof(CategoryLists))]
    public void List_has_enough_entries(string path, int language)
    {
        var list = WordListFile.Load(path, language);
        Assert.True(list.Entries.Count >= MinimumEntries, $"{path}: {list.Entries.Count} entries, fewer than {MinimumEntries}");
    }

    [Theory]
    [MemberData(nameof(CategoryLists))]
    public void Every_board_finds_words_of_several_lengths(string path, int language)
    {
        var lengths = WordListFile.Load(path, language).Entries.Select(e => WordListFile.WithoutSpaces(e).Length).ToList();
        var failures = new List<string>();
        foreach (var (board, maxLength, words) in Boards)
        {
            var fitting = lengths.Where(n => n <= maxLength).ToList();
            var distinct = fitting.Distinct().Count();
            // A few spare words so that boards of one tier differ, and three lengths so the choice by length groups has a spread.
            if (fitting.Count < words + 4 || distinct < 3)
            {
                failures.Add($"{path}: {board} (words up to {maxLength} letters, {words} hidden) finds {fitting.Count} entries of {distinct} lengths");
            }
        }

        if (lengths.Count(n => n <= 7) < 8)
        {
            failures.Add($"{path}: fewer than 8 entries of at most 7 letters");
        }

        if (lengths.Count(n => n is >= 4 and <= 10) < 20)
        {
            failures.Add($"{path}: fewer than 20 entries of 4 to 10 letters");
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
