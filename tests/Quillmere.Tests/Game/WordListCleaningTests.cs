/*
 * Loads small lists through GameFixture.Create and checks which entries reach allCategoryWords and
 * what the log says about the rest. The script check depends on the list's language, so the
 * language is stored before the controller is created. Two further tests keep bad input cheap to
 * report: a long entry is quoted in part, and a file over the size cap is refused as a whole.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Tests.Game;

/// <summary>Entries a board of the list's language cannot show are dropped at loading, each with one warning.</summary>
public class WordListCleaningTests
{
    /// <summary>
    /// Only the fixed start of the warning; the file, line and quoted entry follow it and differ
    /// from case to case.
    /// </summary>
    private const string Dropped = "[WordSearchController] A word list entry cannot be shown on a board";

    /// <summary>
    /// The entry is judged against one language, so "cat" is kept in English and dropped in Korean.
    /// Japanese takes hiragana and katakana, with the long-vowel mark and the middle dot, but no
    /// kanji and no full-width Latin.
    /// </summary>
    public static TheoryData<string, int, string, bool> Entries => new()
    {
        // case, language, entry (line 2 of its list, after a good word), kept
        { "plain English", 0, "cat", true },
        { "English with a space", 0, "red panda", true },
        { "English upper case", 0, "OWL", true },
        { "English with a digit", 0, "r2d2", false },
        { "English with a hyphen", 0, "x-ray", false },
        { "accented Latin", 0, "café", false },
        { "Hangul in English", 0, "고양이", false },
        { "NUL byte", 0, "ca\0t", false },
        { "escape sequence", 0, "\u001b[31mred", false },
        { "bell", 0, "bell\u0007", false },
        { "DEL", 0, "de\u007fl", false },
        { "replacement character of bad UTF-8", 0, "ca\uFFFDt", false },
        { "Korean", 1, "고양이", true },
        { "Korean with a space", 1, "북극 곰", true },
        { "Latin in Korean", 1, "cat", false },
        { "Hangul jamo alone", 1, "ㄱㄴ", false },
        { "hiragana", 2, "ねこ", true },
        { "katakana with the long-vowel mark", 2, "コーヒー", true },
        { "katakana with the middle dot", 2, "ジャン・レノ", true },
        { "kanji", 2, "猫", false },
        { "Latin in Japanese", 2, "neko", false },
        { "full-width Latin in Japanese", 2, "ＡＢ", false },
        { "tab inside a Japanese entry", 2, "ね\tこ", false },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void An_entry_outside_the_script_of_its_language_is_dropped_naming_file_and_line(string name, int language, string entry, bool kept)
    {
        using var game = new GameFixture();
        string good = language switch { 1 => "강아지", 2 => "いぬ", _ => "dog" };
        var list = game.Category("list", good, entry);
        game.Prefs.SetInt("Language", language);
        using var log = Log.Capture();

        var c = game.Create(c => c.categoryInfos = new() { list });

        var words = c.allCategoryWords[list.KeyIn((GameLanguage)language)];
        // The case name is passed as the failure message, since some entries hold characters that
        // do not print.
        Assert.True(kept == words.Contains(entry), name);
        Assert.Contains(good, words);
        var warnings = log.Messages(LogLevel.Warning).Where(m => m.StartsWith(Dropped, StringComparison.Ordinal)).ToList();
        if (kept)
        {
            Assert.Empty(warnings);
            return;
        }
        string warning = Assert.Single(warnings);
        Assert.Contains($"File: {list.WordsIn((GameLanguage)language)!.Path}, Line: 2,", warning);
        // The warning quotes the entry, so a NUL, bell or escape character has to be written in
        // escaped form; otherwise it would reach the log as it is.
        Assert.DoesNotContain(warning, ch => char.IsControl(ch));
    }

    [Fact]
    public void A_long_entry_is_quoted_by_its_first_80_characters_only()
    {
        using var game = new GameFixture();
        string huge = new string('q', 200_000);
        var list = game.Category("list", "dog", huge, "cat" + new string('\u0001', 50_000));
        using var log = Log.Capture();

        var c = game.Create(c => c.categoryInfos = new() { list });

        Assert.Equal(new[] { "dog" }, c.allCategoryWords[new CategoryKey("list", GameLanguage.English)]);
        var quoting = log.Lines.Where(l => l.Message.Contains("qqq", StringComparison.Ordinal) || l.Message.Contains("Line: 3", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, quoting.Count);
        // Escaped control characters take six characters each in the line; 80 of them still fit well below this.
        Assert.All(quoting, l => Assert.InRange(l.Message.Length, 1, 800));
        string tooLong = Assert.Single(quoting, l => l.Message.Contains("qqq", StringComparison.Ordinal)).Message;
        Assert.Contains(new string('q', 80) + "…", tooLong);
        // A run of 80 is present and a run of 81 is not, so the cut falls exactly after the 80th
        // character.
        Assert.DoesNotContain(new string('q', 81), tooLong);
    }

    [Fact]
    public void A_list_file_past_the_size_cap_is_refused_with_one_clear_error()
    {
        using var game = new GameFixture();
        // "cat" and its line break take at least four bytes, so a quarter of the cap plus ten more
        // entries lands a little over the limit.
        var list = game.Category("list", Enumerable.Repeat("cat", (int)(WordSearchController.MaxWordListBytes / 4) + 10).ToArray());
        using var log = Log.Capture();

        var c = game.Create(c => c.categoryInfos = new() { list });

        // A refused file leaves no key at all, unlike a list that was read and lost all its
        // entries, which stays as an empty list.
        Assert.DoesNotContain(new CategoryKey("list", GameLanguage.English), c.allCategoryWords.Keys);
        string error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("list.txt", error);
        Assert.Contains($"more than the {WordSearchController.MaxWordListBytes}", error);
    }
}
