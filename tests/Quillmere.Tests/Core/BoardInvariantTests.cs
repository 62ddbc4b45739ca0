using Quillmere.Core;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Tests.Core;

public class BoardInvariantTests
{
    public static IEnumerable<object[]> Configs => RandomConfigs.Cases(perPool: 60);

    [Theory]
    [MemberData(nameof(Configs))]
    public void Generated_board_keeps_every_invariant(int pool, int seed)
    {
        foreach (bool isQuiz in new[] { false, true })
        {
            var config = RandomConfigs.Make(pool, seed);
            using var cap = Log.Capture();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var board = BoardCreator.Generate(config, isQuiz, tutorial: false, new Random(seed), out int attempts);
            clock.Stop();

            Assert.True(attempts >= 1);
            Assert.NotNull(board);
            Assert.Empty(BoardScanner.Problems(board, config, isQuiz));
            // Words that can never be placed do not count: a board holding all the others ends the search.
            int placeable = BoardRequest.From(config, isQuiz, tutorial: false)!.Words.PlaceableCount;
            Assert.True(board.usedWords.Count <= placeable);
            // On a busy machine one attempt can outlast the budget, so the clock says whether it ran out.
            if (board.usedWords.Count < placeable)
                Assert.True(attempts > 1 || clock.ElapsedMilliseconds >= config.algoTimeoutInMilliseconds,
                    "an incomplete board must come from the whole budget");
        }
    }
}
