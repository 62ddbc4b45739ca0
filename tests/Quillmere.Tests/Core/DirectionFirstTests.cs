using Quillmere.Core;

namespace Quillmere.Tests.Core;

/// <summary>Direction-first placement: every direction gets its share of the words, under the same board rules.</summary>
public class DirectionFirstTests
{
    /// <summary>Shares over many game boards: diagonal words, reversed words (read right to left or upwards), and boards on one axis.</summary>
    internal static (double Diagonal, double Reversed, double OneAxis, int Words) Shares(bool directionFirst, int boards, int seed)
    {
        var random = new Random(seed);
        int words = 0, diagonal = 0, reversed = 0, oneAxis = 0;
        for (int i = 0; i < boards; i++)
        {
            string mode = GameBoards.Modes[i % GameBoards.Modes.Length];
            var config = GameBoards.Make(mode, i % 3, random, made: true, directionFirst);
            config.algoTimeoutInMilliseconds = 200;
            var board = BoardCreator.Generate(config, config.isQuiz, false, new Random(i), out _)!;
            foreach (var p in board.wordPlacements)
            {
                words++;
                if (p.verticalDirection != 0 && p.horizontalDirection != 0)
                    diagonal++;
                if (p.horizontalDirection < 0 || (p.horizontalDirection == 0 && p.verticalDirection < 0))
                    reversed++;
            }
            if (board.wordPlacements.Count > 1 && board.wordPlacements.Select(Axis).Distinct().Count() == 1)
                oneAxis++;
        }
        return ((double)diagonal / words, (double)reversed / words, (double)oneAxis / boards, words);
    }

    // A direction and its reverse share an axis.
    private static (int, int) Axis(WordPlacement p) =>
        p.horizontalDirection < 0 || (p.horizontalDirection == 0 && p.verticalDirection < 0)
            ? (-p.verticalDirection, -p.horizontalDirection)
            : (p.verticalDirection, p.horizontalDirection);

    [Fact]
    public void Diagonal_and_reversed_words_take_about_half_each_and_no_board_keeps_to_one_axis()
    {
        var (diagonal, reversed, oneAxis, words) = Shares(directionFirst: true, boards: 240, seed: 5);

        Assert.True(words > 1000, $"{words} words");
        Assert.InRange(diagonal, 0.40, 0.60);
        Assert.InRange(reversed, 0.40, 0.60);
        // Four words all on one of four axes by chance: 4 × (1/4)^4, under 2 % of the smallest boards.
        Assert.InRange(oneAxis, 0.0, 0.05);
    }

    [Fact]
    public void A_word_that_fits_only_one_way_from_a_corner_is_diagonal_about_half_the_time()
    {
        // Twelve letters on 12x12: straight from any of 48 edge cells, diagonal only from the four corners. Drawn
        // start first, a diagonal needs a corner; drawn direction first, every direction has its eighth.
        int Diagonals(bool directionFirst)
        {
            int diagonal = 0;
            for (int seed = 0; seed < 400; seed++)
            {
                var config = Configs.Of(12, 12, ["abcdefghijkl"]);
                config.directionFirst = directionFirst;
                var p = BoardCreator.Generate(config, false, false, new Random(seed), out _)!.wordPlacements.Single();
                if (p.verticalDirection != 0 && p.horizontalDirection != 0)
                    diagonal++;
            }
            return diagonal;
        }

        Assert.InRange(Diagonals(directionFirst: false), 0, 30);
        Assert.InRange(Diagonals(directionFirst: true), 160, 240);
    }

    [Fact]
    public void The_tutorial_keeps_its_fixed_placement()
    {
        var plain = Configs.Of(6, 6, ["cat", "dog", "fish"]);
        var mixed = Configs.Of(6, 6, ["cat", "dog", "fish"]);
        mixed.directionFirst = true;
        var a = Configs.Blank(6, 6);
        var b = Configs.Blank(6, 6);

        BoardCreator.TutorialPlaceWordsOnBoard(plain, a);
        BoardCreator.TutorialPlaceWordsOnBoard(mixed, b);

        Assert.Equal(Configs.Rows(a), Configs.Rows(b));
    }

    [Theory]
    [MemberData(nameof(RandomCases))]
    public void Boards_keep_every_rule(int pool, int seed)
    {
        var config = RandomConfigs.Make(pool, seed);
        config.directionFirst = true;
        var board = BoardCreator.Generate(config, false, false, new Random(seed), out _);
        Assert.NotNull(board);
        Assert.Empty(BoardScanner.Problems(board, config, false));
    }

    public static IEnumerable<object[]> RandomCases() => RandomConfigs.Cases(40);
}
