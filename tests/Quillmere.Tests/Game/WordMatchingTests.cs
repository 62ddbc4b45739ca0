/*
 * Checks what OnWordSelected makes of two cells on a running board: the word found, or null for a
 * miss or an invalid selection. StartClassic sets up a board holding exactly the given words, and
 * game.Cells tells a test where a word was placed, since positions are not known beforehand. The
 * sounds recorded by the fixture tell hits from misses: "game0" follows a found word and "game1" a
 * miss. The last test looks at the order in which the words are delivered.
 */
using Quillmere.Core;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

public class WordMatchingTests
{
    /// <summary>
    /// The fixture is returned along with the controller and belongs to the caller, who has to
    /// dispose of it. The words must be distinct and have at most eight letters, or the count check
    /// at the end fails.
    /// </summary>
    private static (GameFixture Game, WordSearchController C) StartClassic(params string[] words)
    {
        var game = new GameFixture();
        var category = game.Category("test", words);
        var c = game.Create(c => c.categoryInfos = new() { category });
        c.SetSelectedMode(0);
        // maxWords equals the number of words given, so all of them are wanted on the board and a
        // test can ask for the cells of any one.
        c.SelectedDifficulty = new DifficultyInfo { difficultyName = "t", boardRowSize = 8, boardColumnSize = 8, maxWords = words.Length, maxWordLength = 8 };
        c.StartCategory(category);
        game.WaitForBoard();
        Assert.Equal(words.Length, c.ActiveBoard!.usedWords.Count);
        return (game, c);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_word_counts_in_either_reading_direction(bool reversed)
    {
        var (game, c) = StartClassic("ice cream", "tea", "soup");
        using var _ = game;
        var (start, end) = game.Cells("ice cream");

        string? found = reversed ? c.OnWordSelected(end, start) : c.OnWordSelected(start, end);

        Assert.Equal("ice cream", found);
        // The return value keeps the space of the list entry, but FoundWords stores the word
        // without it, so lookups there need the form "icecream".
        Assert.Contains("icecream", c.FoundWords);
        Assert.Equal("game0", game.Played[^1]);
    }

    [Fact]
    public void A_one_cell_drag_finds_a_one_letter_word()
    {
        var (game, c) = StartClassic("q", "tea", "soup");
        using var _ = game;
        var (start, _) = game.Cells("q");

        // The end is a new Position with the same row and column, so start and end have to be
        // compared by value.
        Assert.Equal("q", c.OnWordSelected(start, new Position(start.row, start.col)));
    }

    [Fact]
    public void Finding_every_word_completes_the_board_and_a_found_word_does_not_count_twice()
    {
        var (game, c) = StartClassic("tea", "soup", "bread");
        using var _ = game;
        // Three words raise three word events, and completing the board raises one state event.
        // Selecting "tea" a second time must add to neither.
        int wordEvents = 0, stateEvents = 0;
        c.OnWordFound += () => wordEvents++;
        c.OnBoardStateChanged += () => stateEvents++;

        var (s, e) = game.Cells("tea");
        Assert.Equal("tea", c.OnWordSelected(s, e));
        Assert.Null(c.OnWordSelected(s, e));
        Assert.Equal("game1", game.Played[^1]);
        foreach (var word in new[] { "soup", "bread" })
        {
            var (a, b) = game.Cells(word);
            c.OnWordSelected(b, a);
        }

        Assert.Equal(BoardState.Completed, c.ActiveBoardState);
        Assert.Equal((3, 1), (wordEvents, stateEvents));
        // Once the board is complete, a selection finds nothing, even over the cells of a real
        // word.
        Assert.Null(c.OnWordSelected(s, e));
    }

    [Fact]
    public void In_a_sequential_mode_the_second_word_is_a_miss_while_the_first_is_open()
    {
        using var game = new GameFixture();
        var c = game.Create();
        c.SetSelectedMode(MenuModeButton.Tutorial);
        game.WaitForBoard();
        var words = c.ActiveBoard!.usedWords;
        // The second word is tried first: while ActiveSeqIndex is 0 only words[0] counts, and the
        // miss leaves the index alone. The same cells are accepted once it is 1.
        var (s1, e1) = game.Cells(words[1]);

        Assert.Null(c.OnWordSelected(s1, e1));
        Assert.Equal("game1", game.Played[^1]);
        Assert.Equal(0, c.ActiveSeqIndex);

        var (s0, e0) = game.Cells(words[0]);
        Assert.Equal(words[0], c.OnWordSelected(e0, s0));
        Assert.Equal(1, c.ActiveSeqIndex);
        Assert.Equal(words[1], c.OnWordSelected(e1, s1));
        Assert.Equal(2, c.ActiveSeqIndex);
    }

    /// <summary>
    /// The board has rows and columns 0 to 7, so -1 and 8 lie just outside. The third row stays
    /// inside but goes one down and three across, which is neither straight nor diagonal.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 2, 0)]
    [InlineData(0, 0, 0, 8)]
    [InlineData(0, 0, 1, 3)]
    public void A_selection_off_the_board_or_off_a_line_is_reported_and_changes_nothing(int r1, int c1, int r2, int c2)
    {
        var (game, c) = StartClassic("tea", "soup");
        using var _ = game;
        int sounds = game.Played.Count;
        using var log = Log.Capture();

        Assert.Null(c.OnWordSelected(new Position(r1, c1), new Position(r2, c2)));

        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith("[WordSearchController] The selection", StringComparison.Ordinal));
        // An invalid selection is not treated as a miss, so not even the "game1" sound is played.
        Assert.Equal(sounds, game.Played.Count);
        Assert.Empty(c.FoundWords);
        Assert.Equal(BoardState.BoardActive, c.ActiveBoardState);
    }

    /// <summary>
    /// Sorting by length has no fixed expected list because "apples" and "banana" both have six
    /// letters. That case compares only the lengths, 4, 5, 6 and 6, and leaves the order of equal
    /// ones open.
    /// </summary>
    [Theory]
    [InlineData(ModeInfo.SortType.Alphabetical, new[] { "apple", "apples", "banana", "kiwi" })]
    [InlineData(ModeInfo.SortType.Length, null)]
    public void Delivered_words_are_sorted_by_the_mode(ModeInfo.SortType sort, string[]? expected)
    {
        using var game = new GameFixture();
        var fruit = game.Category("fruit", "kiwi", "apples", "banana", "apple");
        var c = game.Create(c => c.categoryInfos = new() { fruit });
        c.SetSelectedMode(0);
        // The sort type is set before StartCategory, because the words are put in order when the
        // board is delivered.
        c.SelectedMode!.sortType = sort;
        c.StartCategory(fruit);
        game.WaitForBoard();

        var used = c.ActiveBoard!.usedWords;
        if (expected is not null)
            Assert.Equal(expected, used);
        else
            Assert.Equal(used.OrderBy(w => w.Length).Select(w => w.Length), used.Select(w => w.Length));
    }
}
