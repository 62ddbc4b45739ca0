/*
 * Holds BoardCreator.Generate to two yardsticks: a separate ReferenceGenerator, and its own
 * results when called one at a time. Both tests rely on a fixed seed making the draws repeatable,
 * so each generation starts from a new Random with that seed. The first test compares finished
 * boards piece by piece, in both modes. The second turns each board into one string, makes the
 * strings in sequence, then makes them again in parallel and expects the same text.
 */
using Quillmere.Core;

namespace Quillmere.Tests.Core;

// Its own class, so that it runs beside the invariant checks instead of after them.
public class BoardReferenceTests
{
    public static IEnumerable<object[]> Configs => RandomConfigs.Cases(perPool: 60);

    [Theory]
    [MemberData(nameof(Configs))]
    public void Same_draws_make_the_same_board_as_a_plain_reading_of_the_rules(int pool, int seed)
    {
        foreach (bool isQuiz in new[] { false, true })
        {
            // A config is built anew for each mode, so nothing done to it in the first pass can
            // reach the second.
            var config = RandomConfigs.Make(pool, seed);
            var original = new List<string>(config.words);
            var board = BoardCreator.Generate(config, isQuiz, tutorial: false, new Random(seed), out int attempts);
            // The reference gets the copy taken before the search, so it starts from the input
            // order even if generating touched the list. It also receives the attempt count,
            // because the search may stop on the clock and only that number tells how many
            // attempts to replay.
            config.words = original;
            var expected = ReferenceGenerator.Generate(config, isQuiz, new Random(seed), attempts);

            Assert.NotNull(board);
            Assert.NotNull(expected);
            Assert.Equal(expected.boardCharacters, board.boardCharacters);
            Assert.Equal(expected.usedWords, board.usedWords);
            Assert.Equal(expected.usedQuestions, board.usedQuestions);
            // Placements are projected to tuples so that they compare by value, position and
            // direction included, and in placement order.
            Assert.Equal(
                expected.wordPlacements.Select(p => (p.word, p.startingPosition.row, p.startingPosition.col, p.verticalDirection, p.horizontalDirection)),
                board.wordPlacements.Select(p => (p.word, p.startingPosition.row, p.startingPosition.col, p.verticalDirection, p.horizontalDirection)));
        }
    }

    [Fact]
    public void Generations_on_many_threads_at_once_make_the_boards_they_make_one_by_one()
    {
        // One filter list per pool and two sizes, so the generations keep taking and handing back working attempts
        // that suit each other. Only boards that hold every word they can: the others depend on the clock.
        var configs = Enumerable.Range(0, RandomConfigs.Pools.Length).SelectMany(pool =>
        {
            var filter = RandomConfigs.Make(pool, 0).filterWords;
            return Enumerable.Range(0, 40).Select(seed =>
            {
                var config = RandomConfigs.Make(pool, seed);
                // Even seeds give 11 by 11 and odd seeds 12 by 12, so neighbouring configs differ
                // in size while sharing one filter list instance.
                config.rowSize = config.columnSize = 11 + seed % 2;
                config.filterWords = filter;
                return (Config: config, Seed: seed);
            });
        }).ToArray();
        static string Make((BoardConfig Config, int Seed) c)
        {
            var board = BoardCreator.Generate(c.Config, false, tutorial: false, new Random(c.Seed), out _);
            return board is null ? "none" : string.Join("|", board.boardCharacters.Select(r => new string(r.ToArray()))) + "/" + string.Join(",", board.usedWords);
        }
        // A null board makes the left side null, which equals no count, so such a config is
        // dropped along with the incomplete ones.
        configs = configs.Where(c => BoardCreator.Generate(c.Config, false, false, new Random(c.Seed), out _)?.usedWords.Count
            == BoardRequest.From(c.Config, false, false)!.Words.PlaceableCount).ToArray();
        var alone = configs.Select(Make).ToArray();
        Assert.True(configs.Length > 60, $"only {configs.Length} complete boards");

        // Each config comes up four times: with 100 configs, index 250 makes config 50 again. Each
        // index writes only its own slot, so the array needs no lock.
        var together = new string[configs.Length * 4];
        Parallel.For(0, together.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => together[i] = Make(configs[i % configs.Length]));

        Assert.Equal(Enumerable.Range(0, together.Length).Select(i => alone[i % configs.Length]), together);
    }
}
