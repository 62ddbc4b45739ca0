/*
 * Tests BoardCreator.CheckForFilterWord, which tells whether a filter word runs through a given
 * cell. Random boards are compared cell by cell with Plain, which tries each word, letter offset
 * and direction through BoardScanner.Read. Two further tests cover filter lists that change
 * between calls and positions outside the board.
 */
using Quillmere.Core;

namespace Quillmere.Tests.Core;

public class FilterCheckTests
{
    public static IEnumerable<object[]> Seeds => Enumerable.Range(0, 40).Select(s => new object[] { s });

    /// <summary>
    /// Dense grids over three letters and a blank, with filter words of one to five characters (some holding a
    /// blank), so that matches of every kind are common; each cell's answer is compared with a plain scan.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void Check_through_a_cell_agrees_with_a_plain_scan_of_the_eight_alignments(int seed) =>
        AgreesWithPlainScan(seed, "abc ", []);

    /// <summary>
    /// The same with hundreds of other syllables in the filter list as well, so that the quick screen's table
    /// has to let pairs of codes share rows and bits.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void Check_agrees_with_a_plain_scan_when_the_filter_holds_hundreds_of_characters(int seed) =>
        AgreesWithPlainScan(seed, "가나다 ", Enumerable.Range(0, 150).Select(i => new string([(char)('갈' + 2 * i), (char)('갈' + 2 * i + 1), '나'])));

    /// <summary>
    /// The alphabet must hold three characters and then the blank, since the word generator below
    /// picks by index. The extra words are added after the random ones.
    /// </summary>
    private static void AgreesWithPlainScan(int seed, string alphabet, IEnumerable<string> more)
    {
        var random = new Random(seed);
        int rows = random.Next(1, 7), columns = random.Next(1, 7);
        var board = Configs.Blank(rows, columns);
        foreach (var row in board.boardCharacters)
            for (int c = 0; c < columns; c++)
                row[c] = alphabet[random.Next(alphabet.Length)];
        // One to four words of one to five characters. Even seeds draw from the first three
        // characters only; odd seeds can also draw the blank.
        var filter = Enumerable.Range(0, random.Next(1, 5))
            .Select(_ => new string(Enumerable.Range(0, random.Next(1, 6)).Select(_ => alphabet[random.Next(seed % 2 == 0 ? 3 : 4)]).ToArray()))
            .Concat(more)
            .ToArray();
        var config = Configs.Of(rows, columns, [], filter: filter);

        // Every cell is asked about, blank ones included, for which the expected answer is false
        // even when a filter word holding a blank runs through them.
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                Assert.True(Plain(board, filter, r, c) == BoardCreator.CheckForFilterWord(config, board, new Position(r, c)),
                    $"cell ({r}, {c}) of [{string.Join("|", Configs.Rows(board))}] with [{string.Join("|", filter.Take(5))}]");
    }

    [Fact]
    public void A_filter_list_changed_between_checks_is_read_again_and_other_lists_keep_their_own_words()
    {
        var board = Configs.Blank(1, 3);
        board.boardCharacters[0] = ['c', 'a', 't'];
        var config = Configs.Of(1, 3, [], filter: ["cat"]);
        // Equal words in a separate list: the change made below to the first list must not show
        // through this one.
        var same = Configs.Of(1, 3, [], filter: ["cat"]);
        Assert.True(BoardCreator.CheckForFilterWord(config, board, new Position(0, 1)));
        Assert.True(BoardCreator.CheckForFilterWord(same, board, new Position(0, 1)));

        // Replacing an element keeps both the list instance and its length, so neither is enough
        // to tell that the words changed.
        config.filterWords[0] = "dog";

        Assert.False(BoardCreator.CheckForFilterWord(config, board, new Position(0, 1)));
        Assert.True(BoardCreator.CheckForFilterWord(same, board, new Position(0, 1)));
        // The row now reads "god", so "dog" is found only from right to left.
        board.boardCharacters[0] = ['g', 'o', 'd'];
        Assert.True(BoardCreator.CheckForFilterWord(config, board, new Position(0, 1)));
        Assert.False(BoardCreator.CheckForFilterWord(same, board, new Position(0, 1)));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(3, 0)]
    [InlineData(0, 3)]   // would wrap onto the next row's first cell
    [InlineData(2, 3)]
    public void A_position_off_the_board_holds_no_filter_word(int row, int col)
    {
        var board = Configs.Blank(3, 3);
        foreach (var cells in board.boardCharacters)
            for (int c = 0; c < 3; c++)
                cells[c] = 'a';
        // With 'a' in every cell and as the filter word, any position on the board matches, so a
        // false answer can only come from the position being outside. The check at (2, 2) confirms
        // that the setup does match.
        var config = Configs.Of(3, 3, [], filter: ["a"]);
        Assert.True(BoardCreator.CheckForFilterWord(config, board, new Position(2, 2)));

        Assert.False(BoardCreator.CheckForFilterWord(config, board, new Position(row, col)));
    }

    private static bool Plain(Board board, string[] filter, int row, int col)
    {
        char ch = board.boardCharacters[row][col];
        if (ch == Board.BlankChar)
            return false;
        var directions = new[] { (-1, -1), (-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1) };
        // Takes the cell as letter v of the word and steps back v cells to find the start: for the
        // 'a' of "cat" at (0, 1) reading right, v is 1 and the start is (0, 0). Starts or ends off
        // the grid read as null and don't match. The comparison is case-sensitive, unlike the one
        // in BoardScanner.Problems.
        return filter.Any(f => Enumerable.Range(0, f.Length).Any(v => f[v] == ch && directions.Any(d =>
            BoardScanner.Read(board, row - v * d.Item1, col - v * d.Item2, d.Item1, d.Item2, f.Length) == f)));
    }
}
