namespace Quillmere.Tests.Content;

/// <summary>Checks that hold for every list the game places on a board, category and tutorial alike.</summary>
public class WordListTests
{
    private const int LongestWord = 12;

    // Two Latin letters make too many chance words on a board; two syllables or kana are everyday Korean and
    // Japanese words (사자, 축구, いぬ, すし) with a large enough fill pool around them.
    private static int ShortestWord(int language) => language is 1 or 2 ? 2 : 3;

    public static TheoryData<string, int> AllLists => GameWordLists.AllListsData();

    [Theory]
    [MemberData(nameof(AllLists))]
    public void File_is_utf8_without_bom_with_one_entry_per_lf_line(string path, int language)
    {
        var list = WordListFile.Load(path, language);
        Assert.False(list.Bytes.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }), $"{path}: starts with a byte order mark");
        Assert.DoesNotContain((byte)'\r', list.Bytes);

        // The loader keeps an empty line as an empty word, so not even a final line feed may leave one.
        var lines = System.Text.Encoding.UTF8.GetString(list.Bytes).Split('\n');
        var empty = lines.Select((line, index) => (line, index)).Where(l => l.line.Trim().Length == 0).Select(l => $"{path}: line {l.index + 1} is empty").ToList();
        Assert.True(empty.Count == 0, string.Join("\n", empty));
    }

    [Theory]
    [MemberData(nameof(AllLists))]
    public void Entries_are_unique_even_without_spaces(string path, int language)
    {
        var list = WordListFile.Load(path, language);
        var failures = list.Entries
            .GroupBy(WordListFile.WithoutSpaces)
            .Where(g => g.Count() > 1)
            .Select(g => $"{path}: '{g.Key}' occurs {g.Count()} times ({string.Join(", ", g.Select(e => $"'{e}'"))})")
            .ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [MemberData(nameof(AllLists))]
    // A board reads both ways: an entry inside another (도마뱀 in 왕도마뱀, owl in snow leopard) can show twice,
    // and the player who finds the short one inside the long one has found neither on purpose.
    public void No_entry_holds_another_entry_of_its_list(string path, int language)
    {
        var words = WordListFile.Load(path, language).Entries.Select(e => (entry: e, plain: WordListFile.WithoutSpaces(e).ToLowerInvariant())).ToList();
        var failures = (
            from outer in words
            from inner in words
            where outer.plain != inner.plain
            let reversed = new string(inner.plain.Reverse().ToArray())
            where outer.plain.Contains(inner.plain, StringComparison.Ordinal) || outer.plain.Contains(reversed, StringComparison.Ordinal)
            select $"{path}: '{outer.entry}' holds '{inner.entry}', forwards or backwards").ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [MemberData(nameof(AllLists))]
    public void Entries_fit_the_largest_board(string path, int language)
    {
        var list = WordListFile.Load(path, language);
        int shortest = ShortestWord(language);
        var failures = list.Entries
            .Where(e => WordListFile.WithoutSpaces(e).Length < shortest || WordListFile.WithoutSpaces(e).Length > LongestWord)
            .Select(e => $"{path}: '{e}' has {WordListFile.WithoutSpaces(e).Length} letters, outside {shortest}..{LongestWord}")
            .ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [MemberData(nameof(AllLists))]
    public void Entries_use_only_their_language_script_and_single_spaces(string path, int language)
    {
        var list = WordListFile.Load(path, language);
        var failures = new List<string>();
        foreach (var entry in list.Entries)
        {
            var bad = entry.Where(c => c != ' ' && !LanguageScript.IsLetter(c, language)).Distinct().ToList();
            if (bad.Count > 0)
            {
                failures.Add($"{path}: '{entry}' has characters outside its script: {string.Join(" ", bad.Select(c => $"U+{(int)c:X4}"))}");
            }
            else if (entry.Contains("  "))
            {
                failures.Add($"{path}: '{entry}' has a double space");
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [MemberData(nameof(AllLists))]
    // Backwards too: the board reads every word in both directions, so such an entry can never be placed.
    public void No_entry_contains_a_filter_word(string path, int language)
    {
        var filter = GameWordLists.FilterWords();
        var list = WordListFile.Load(path, language);
        var failures = (
            from entry in list.Entries
            let folded = WordListFile.WithoutSpaces(entry).ToLowerInvariant()
            from word in filter
            let reversed = new string(folded.Reverse().ToArray())
            where folded.Contains(word.ToLowerInvariant(), StringComparison.Ordinal)
                || reversed.Contains(word.ToLowerInvariant(), StringComparison.Ordinal)
            select $"{path}: '{entry}' contains the filter word '{word}', forwards or backwards").ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
