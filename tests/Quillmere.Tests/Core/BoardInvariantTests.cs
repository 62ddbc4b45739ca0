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
            var board = BoardCreator.Generate(config, isQuiz, tutorial: false, new Random(seed), out int attempts);

            Assert.True(attempts >= 1);
            Assert.NotNull(board);
            Assert.Empty(BoardScanner.Problems(board, config, isQuiz));
            // Words that can never be placed do not count: a board holding all the others ends the search.
            int placeable = BoardRequest.From(config, isQuiz, tutorial: false)!.Words.PlaceableCount;
            Assert.True(board.usedWords.Count <= placeable);
            if (board.usedWords.Count < placeable)
                Assert.True(attempts > 1, "an incomplete board must come from the whole budget");
        }
    }
}
