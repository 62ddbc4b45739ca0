/*
 * Checks how word files become the lists in allCategoryWords, which is keyed by category name and
 * language. Create loads the lists for the current language, and SettingGameLanguage rebuilds them
 * for the new one, so several tests change the language and look again. Along the way entries are
 * dropped for being empty, repeated, too long or in conflict with a filter word, and the log
 * messages are checked together with the lists. A category whose file cannot be read gets no list
 * and cannot be started.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Tests.Game;

public class WordListLoadingTests
{
    private const string Duplicated = "[WordSearchController] A category word is duplicated.";
    /// <summary>
    /// Stops before the comma, so it matches whichever category, word and filter word the message
    /// goes on to name.
    /// </summary>
    private const string FilterHit = "[WordSearchController] A category word contains a filter word";

    [Fact]
    public void A_duplicate_keeps_the_later_line_and_warns_once_until_a_language_change_rebuilds_quietly()
    {
        using var game = new GameFixture();
        var pets = game.Category("pets", "cat", "dog", "horse", "mouse", "goat", "lamb", "horse", "owl");
        using var log = Log.Capture();
        var c = game.Create(c => c.categoryInfos = new() { pets });

        Assert.Equal(new[] { "cat", "dog", "mouse", "goat", "lamb", "horse", "owl" }, c.allCategoryWords[new CategoryKey("pets", GameLanguage.English)]);
        Assert.Single(log.Messages(LogLevel.Warning), m => m.StartsWith(Duplicated, StringComparison.Ordinal));
        Assert.True(log.Contains(Duplicated + " Category: pets, Word: horse"));

        // A second capture keeps the messages of the rebuilds apart from those of the first load,
        // where the duplicate warning was expected.
        using var afterChange = Log.Capture();
        c.SettingGameLanguage((GameLanguage)1);
        // The same file read as Korean holds no Hangul word at all.
        Assert.Empty(c.allCategoryWords[new CategoryKey("pets", GameLanguage.Korean)]);
        // A language change replaces the lists: keys of the previous language are gone, and code
        // that holds an old key will not find it.
        Assert.DoesNotContain(new CategoryKey("pets", GameLanguage.English), c.allCategoryWords.Keys);
        c.SettingGameLanguage(0);
        Assert.Equal(7, c.allCategoryWords[new CategoryKey("pets", GameLanguage.English)].Count);
        Assert.False(afterChange.Contains(Duplicated));
    }

    [Fact]
    public void A_filter_word_in_any_case_removes_the_entry_with_one_warning_naming_the_first_filter_word()
    {
        using var game = new GameFixture();
        // "BadDogBone" contains both filter words. The one reported is bone because it comes first
        // in filterWords, although dog comes earlier in the word.
        var things = game.Category("things", "teapot", "BadDogBone", "Crossbones", "kettle");
        using var log = Log.Capture();
        var c = game.Create(c =>
        {
            c.categoryInfos = new() { things };
            c.filterWords = new() { "bone", "dog" };
        });

        Assert.Equal(new[] { "teapot", "kettle" }, c.allCategoryWords[new CategoryKey("things", GameLanguage.English)]);
        var warnings = log.Messages(LogLevel.Warning).Where(m => m.StartsWith(FilterHit, StringComparison.Ordinal)).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains(FilterHit + ", it cannot be placed on a board. Category: things, Word: BadDogBone, Filter Word: bone", warnings);
        Assert.Contains(FilterHit + ", it cannot be placed on a board. Category: things, Word: Crossbones, Filter Word: bone", warnings);

        using var afterChange = Log.Capture();
        c.SettingGameLanguage((GameLanguage)2);
        c.SettingGameLanguage(0);
        // Unlike the duplicate warning, this one is repeated on a rebuild. The two changes
        // together give 2 warnings, one for each English entry, so the pass through Japanese adds
        // none.
        Assert.Equal(2, afterChange.Messages(LogLevel.Warning).Count(m => m.StartsWith(FilterHit, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_word_holding_a_filter_word_backwards_or_across_a_space_is_removed_too()
    {
        using var game = new GameFixture();
        // Without spaces "big bo nest" reads "bigbonest" and contains "bone" across a gap, and
        // "enobrag" begins with "bone" backwards. This matters because a word on the board can be
        // selected in either direction and its spaces take no cell.
        var places = game.Category("places", "ice bone", "big bo nest", "enobrag", "kettle");
        // Read backwards, the ネシ inside インドネシア gives the filter word シネ. The word has its own
        // Japanese file, so it is loaded only after the language change below.
        places.wordsFile_JPN = game.WordFile("places-ja.txt", "インドネシア\nケトル");
        using var log = Log.Capture();
        var c = game.Create(c =>
        {
            c.categoryInfos = new() { places };
            c.filterWords = new() { "シネ", "bone" };
        });

        Assert.Equal(new[] { "kettle" }, c.allCategoryWords[new CategoryKey("places", GameLanguage.English)]);
        c.SettingGameLanguage((GameLanguage)2);
        Assert.Equal(new[] { "ケトル" }, c.allCategoryWords[new CategoryKey("places", GameLanguage.Japanese)]);
        Assert.True(log.Contains("Category: places, Word: インドネシア, Filter Word: シネ"));
        Assert.True(log.Contains("Category: places, Word: big bo nest, Filter Word: bone"));
        Assert.True(log.Contains("Category: places, Word: enobrag, Filter Word: bone"));
    }

    [Fact]
    public void A_word_longer_than_every_editor_board_is_dropped_even_where_a_ladder_row_would_take_it()
    {
        using var game = new GameFixture();
        // The length is counted without spaces: "ice cream" has eight letters and stays, while
        // "abcdefghi" has nine and goes.
        var long9 = game.Category("long", "abcdefghi", "ice cream", "abcdefgh");
        using var log = Log.Capture();
        var c = game.Create(c =>
        {
            c.categoryInfos = new() { long9 };
            // This list replaces the default difficulties, so 8 is the longest word any of them
            // takes. The Challenge and Quiz ladders are left as they are, and their larger boards
            // do not raise the limit.
            c.difficultyInfos = new() { new DifficultyInfo { difficultyName = "small", boardRowSize = 8, boardColumnSize = 8, maxWords = 3, maxWordLength = 8 } };
        });

        Assert.Equal(new[] { "ice cream", "abcdefgh" }, c.allCategoryWords[new CategoryKey("long", GameLanguage.English)]);
        Assert.True(log.Contains("[WordSearchController] A category word is longer than the longest possible word that can fit on any board. Category: long, Word: abcdefghi"));
    }

    /// <summary>
    /// The rows cover a line break at the end, an empty line in the middle, and empty lines at both
    /// ends together with one made of spaces only.
    /// </summary>
    [Theory]
    [InlineData("cat\ndog\n")]
    [InlineData("cat\n\ndog")]
    [InlineData("\ncat\n   \ndog\n\n")]
    public void Empty_entries_are_dropped_when_a_list_is_loaded(string text)
    {
        using var game = new GameFixture();
        var file = game.WordFile("blank.txt", text);
        var blank = new CategoryInfo { categoryName_ENG = "blank", wordsFile_ENG = file };
        using var log = Log.Capture();
        var c = game.Create(c => c.categoryInfos = new() { blank });

        Assert.Equal(new[] { "cat", "dog" }, c.allCategoryWords[new CategoryKey("blank", GameLanguage.English)]);
        // Blank lines are normal in a text file, so they go without a warning, unlike entries
        // dropped for their content.
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Entries_keep_their_outer_spaces_and_carriage_returns_as_stored()
    {
        using var game = new GameFixture();
        // The text is split at the line feed alone, so "cat\r\n" leaves "cat\r" as the entry. Code
        // that compares entries with plain words has to allow for this, since neither the carriage
        // return nor the outer spaces are trimmed.
        var file = game.WordFile("crlf.txt", "cat\r\n  ice cream \r\ndog");
        var crlf = new CategoryInfo { categoryName_ENG = "crlf", wordsFile_ENG = file };
        var c = game.Create(c => c.categoryInfos = new() { crlf });

        Assert.Equal(new[] { "cat\r", "  ice cream \r", "dog" }, c.allCategoryWords[new CategoryKey("crlf", GameLanguage.English)]);
    }

    [Fact]
    public void A_missing_word_resource_or_language_is_reported_and_that_category_cannot_start()
    {
        using var game = new GameFixture();
        // A list can be missing in two ways: here a resource is named but its file does not exist,
        // and below the Korean resource is null. Each has its own message.
        var missing = new CategoryInfo { categoryName_ENG = "ghost", wordsFile_ENG = new TextResource("words/en/no-such-list.txt") };
        var englishOnly = game.Category("solo", "cat", "dog");
        englishOnly.wordsFile_KOR = null;
        using var log = Log.Capture();
        var c = game.Create(c => c.categoryInfos = new() { missing, englishOnly });

        Assert.True(log.Contains("[WordSearchController] The word list words/en/no-such-list.txt of the category ghost is missing or unreadable."));
        // No key is added for the unreadable list, so a lookup has to allow for a missing category
        // and not only for an empty one.
        Assert.DoesNotContain(new CategoryKey("ghost", GameLanguage.English), c.allCategoryWords.Keys);

        c.SettingGameLanguage((GameLanguage)1);
        Assert.True(log.Contains("[WordSearchController] There is no word list for the category solo in language 1."));
        // A mode is selected so that the start can fail only for want of a Korean list. The start
        // is refused before a mode or board becomes active.
        c.SetSelectedMode(0);
        c.StartCategory(englishOnly);
        Assert.True(log.Contains("[WordSearchController] Cannot start the category solo because it has no word list in language 1."));
        Assert.Equal(BoardState.None, c.ActiveBoardState);
        Assert.Null(c.ActiveMode);
    }

    [Fact]
    public void The_assets_folder_is_configurable()
    {
        using var game = new GameFixture();
        // The root is a static property and is read when the lists are loaded, so it has to be
        // changed before Create.
        TextResource.Root = Path.Combine(game.Folder, "empty-assets");
        using var log = Log.Capture();
        var c = game.Create();

        // With no files to read, both collections stay empty and the controller is still created;
        // each loss is reported in the log instead of thrown.
        Assert.Empty(c.allCategoryWords);
        Assert.Empty(c.TutorialCategoryWords);
        Assert.True(log.Contains("[WordSearchController] The word list words/en/animal.txt of the category ANIMAL is missing or unreadable."));
    }
}
