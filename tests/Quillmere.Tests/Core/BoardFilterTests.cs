/*
 * Checks how words, filter words and random fill share a board. Some tests place words through the
 * tutorial path, whose result is predictable enough to compare whole grids; some write letters by
 * hand and ask CheckForFilterWord about one cell; the rest run Generate over several seeds and let
 * BoardScanner look for broken rules. A filter word counts in all eight directions, so a reversed
 * one is as forbidden as a forward one.
 */
using Quillmere.Core;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Tests.Core;

public class BoardFilterTests
{
    [Fact]
    public void Crossing_words_share_the_cell_where_their_letters_agree()
    {
        var config = Configs.Of(3, 3, ["cat", "tea"]);
        var board = Configs.Blank(3, 3);

        // "cat" takes the top row. "tea" then starts on its t at row 0, column 2 and runs down, so
        // that one cell serves both words.
        BoardCreator.TutorialPlaceWordsOnBoard(config, board);

        Assert.Equal(["cat", "  e", "  a"], Configs.Rows(board));
        Assert.Equal((0, 2), (board.wordPlacements[1].startingPosition.row, board.wordPlacements[1].startingPosition.col));
    }

    [Fact]
    public void Withdrawn_word_leaves_the_shared_cell_of_the_earlier_word()
    {
        // "toe" always spells the filter word "oe", so every path it tries is written and taken back.
        var config = Configs.Of(3, 3, ["cat", "toe"], filter: ["oe"]);
        var board = Configs.Blank(3, 3);

        BoardCreator.TutorialPlaceWordsOnBoard(config, board);

        // "toe" can also start on the t of "cat". Taking it back must blank only the cells it
        // wrote itself, or the top row would read "ca".
        Assert.Equal(["cat", "   ", "   "], Configs.Rows(board));
        Assert.Equal(["cat"], board.usedWords);
    }

    /// <summary>
    /// The eight steps to a neighbouring cell, as row and column changes; (0, 0) is left out
    /// because it leads nowhere.
    /// </summary>
    public static IEnumerable<object[]> Directions() =>
        new[] { (-1, -1), (-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1) }.Select(d => new object[] { d.Item1, d.Item2 });

    [Theory]
    [MemberData(nameof(Directions))]
    public void Filter_word_is_found_through_each_of_its_cells_in_every_direction(int dr, int dc)
    {
        var config = Configs.Of(5, 5, [], filter: ["cat"]);
        var board = Configs.Blank(5, 5);
        // Starting from the centre of a 5 by 5 board, two steps end at index 0 or 4 at the
        // furthest, so the word fits in every direction.
        for (int i = 0; i < 3; i++)
            board.boardCharacters[2 + i * dr][2 + i * dc] = "cat"[i];

        // The check must find the word from its first, middle and last cell, because a fill letter
        // can complete it at any of them.
        for (int i = 0; i < 3; i++)
            Assert.True(BoardCreator.CheckForFilterWord(config, board, new Position(2 + i * dr, 2 + i * dc)));
        // With the middle letter changed the line reads "cot", so neither end may report a hit any
        // longer.
        board.boardCharacters[2 + dr][2 + dc] = 'o';
        Assert.False(BoardCreator.CheckForFilterWord(config, board, new Position(2, 2)));
        Assert.False(BoardCreator.CheckForFilterWord(config, board, new Position(2 + 2 * dr, 2 + 2 * dc)));
    }

    [Fact]
    public void Filter_check_folds_Latin_case_only_and_ignores_blank_cells()
    {
        // The board shows Latin letters in capitals, so "Cat" among "cAt" reads the same; kana have no case.
        var config = Configs.Of(1, 3, [], filter: ["Cat", "a  ", "ばか"]);
        var board = Configs.Blank(1, 3);
        board.boardCharacters[0] = ['c', 'A', 't'];
        Assert.True(BoardCreator.CheckForFilterWord(config, board, new Position(0, 1)));
        // Reads "cat" backwards, with the case mixed, and is checked from its end cell.
        board.boardCharacters[0] = ['T', 'a', 'C'];
        Assert.True(BoardCreator.CheckForFilterWord(config, board, new Position(0, 0)));
        // The second character is katakana while the filter word has hiragana; the two are
        // different characters and must not match.
        board.boardCharacters[0] = ['ば', 'カ', ' '];
        Assert.False(BoardCreator.CheckForFilterWord(config, board, new Position(0, 0)));
        // A letter with a cedilla is not folded to its plain form, so this is not "cat".
        board.boardCharacters[0] = ['c', 'a', 'ţ'];
        Assert.False(BoardCreator.CheckForFilterWord(config, board, new Position(0, 1)));
        board.boardCharacters[0] = [' ', ' ', ' '];
        Assert.False(BoardCreator.CheckForFilterWord(config, board, new Position(0, 0)));
    }

    [Fact]
    public void Possible_start_cells_are_the_blanks_and_the_first_letter_in_reading_order()
    {
        var grid = new List<List<char>> { new("ab ".ToCharArray()), new(" ba".ToCharArray()) };

        var cells = BoardCreator.GetPossibleBoardIndices(grid, 'a');

        // The blanks are (0, 2) and (1, 0) and the letter a stands at (0, 0) and (1, 2); cells
        // with b are left out.
        Assert.Equal([(0, 0), (0, 2), (1, 0), (1, 2)], cells.Select(p => (p.row, p.col)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_grid_without_columns_has_no_start_cells(int rows)
    {
        // Covers both an empty grid and one whose rows exist but hold no cells.
        var grid = Enumerable.Range(0, rows).Select(_ => new List<char>()).ToList();

        Assert.Empty(BoardCreator.GetPossibleBoardIndices(grid, 'a'));
    }

    [Fact]
    public void Fill_that_cannot_avoid_a_filter_word_tries_each_character_once_and_gives_no_board()
    {
        var config = Configs.Of(1, 3, [], filter: ["aa", "ab", "ba", "bb"], pool: "ab");
        var random = new RecordingRandom(9);
        using var cap = Log.Capture();

        var board = BoardCreator.Generate(config, false, false, random, out _);

        Assert.Null(board);
        // The bound falls from 2 to 1 because a rejected letter is not drawn again for that cell.
        // The third cell is never reached.
        Assert.Equal([2, 2, 1], random.Bounds); // the first cell is safe alone; the second tries both letters
        Assert.Contains(
            "[WordSearch] A random character could not be placed because all letters in the randomCharacters list create a word in filterWords.",
            cap.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The characters that always remain usable are c, b and z. In the last case x and y may appear
    /// too, as long as they form none of the listed pairs.
    /// </summary>
    [Theory]
    [InlineData("abc", "a,b")]
    [InlineData("aab", "a")] // a repeated character only weighs its draw
    [InlineData("xyz", "xx,yy,xy")]
    public void Fill_with_one_safe_character_always_succeeds(string pool, string filter)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            var config = Configs.Of(6, 6, [], filter: filter.Split(','), pool: pool);
            var board = BoardCreator.Generate(config, false, false, new Random(seed), out _);
            Assert.NotNull(board);
            Assert.Empty(BoardScanner.Problems(board, config, false));
        }
    }

    [Fact]
    public void Reversed_filter_word_in_the_fill_is_withdrawn()
    {
        // Drawing mostly t, a and c, "cat" or "tac" would turn up on most boards if the fill let them.
        var config = Configs.Of(8, 8, ["act"], filter: ["cat"], pool: "tacs");
        for (int seed = 0; seed < 20; seed++)
        {
            var board = BoardCreator.Generate(config, false, false, new Random(seed), out _);
            Assert.NotNull(board);
            Assert.Empty(BoardScanner.Problems(board, config, false));
        }
    }
}
