/*
 * Checks the tab-separated file of words that boards must not make, reading its raw lines so that
 * the reason column stays visible. Lines feeds the tests on form, on overlap with the main filter
 * list and on coverage per language. The last test turns to the game's own parser and compares its
 * word count with the raw one.
 */
using Quillmere.Content;
using Quillmere.SceneSetup;

namespace Quillmere.Tests.Content;

/// <summary>The list of words no board may make: well-formed lines, each with its reason.</summary>
public class MadeFilterListTests
{
    private static readonly string[] Reasons = ["vulgar", "slur", "sexual violence", "self-harm"];

    /// <summary>
    /// Blank lines and # comments are dropped, but a trailing carriage return is kept, so a file
    /// saved with CRLF endings yields "vulgar\r" and fails the reason check.
    /// </summary>
    private static List<string[]> Lines() =>
        File.ReadAllText(WordListFile.FullPath(CategoryCatalog.MadeFilterWordsFile)).Split('\n')
            .Where(l => l.Trim().Length > 0 && !l.StartsWith('#'))
            .Select(l => l.Split('\t'))
            .ToList();

    [Fact]
    public void Every_line_is_a_word_a_tab_and_one_of_the_reasons()
    {
        var failures = new List<string>();
        foreach (var fields in Lines())
        {
            string word = fields[0];
            bool latin = word.All(c => c < 0x80);
            // The field count is tested first so that fields[1] is not read on a line without a
            // tab.
            if (fields.Length != 2 || !Reasons.Contains(fields[1]))
                failures.Add($"'{string.Join("\\t", fields)}': not a word, a tab and one of {string.Join(", ", Reasons)}");
            else if (latin && (word.Length < 3 || !word.All(c => LanguageScript.IsLetter(c, 0))))
                failures.Add($"'{word}' must be at least 3 lower-case letters a-z");
            else if (!latin && (word.Length < 2 || !word.All(c => LanguageScript.IsLetter(c, 1) || LanguageScript.IsLetter(c, 2))))
                failures.Add($"'{word}' must be at least 2 Hangul or kana characters");
        }
        failures.AddRange(Lines().GroupBy(f => f[0]).Where(g => g.Count() > 1).Select(g => $"'{g.Key}' is listed twice"));
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void No_word_repeats_what_the_filter_already_keeps_off_every_board()
    {
        var filter = GameWordLists.FilterWords();
        // A word that contains a filter word adds nothing: with "abc" in the filter, "xabcx" would
        // be reported here.
        var redundant = Lines().Select(f => f[0]).Where(w => filter.Any(f => w.Contains(f, StringComparison.Ordinal))).ToList();
        Assert.True(redundant.Count == 0, "held by filter words: " + string.Join(", ", redundant));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_language_lists_words_of_every_reason(int language)
    {
        var lines = Lines().Where(f => f[0].All(c => LanguageScript.IsLetter(c, language))).ToList();
        Assert.All(Reasons, reason => Assert.Contains(lines, f => f.Length == 2 && f[1] == reason));
    }

    [Fact]
    public void The_game_loads_the_words_without_their_reasons()
    {
        // The sample mixes a note, an empty line and both kinds of line ending; the words must
        // come back in file order.
        var loaded = GameSetup.ParseMadeFilter("# a note\nass\tvulgar\n\n자살\tself-harm\r\nブス\tvulgar");
        Assert.Equal(["ass", "자살", "ブス"], loaded);
        Assert.Equal(Lines().Count, GameSetup.MadeFilterWords().Count);
    }
}
