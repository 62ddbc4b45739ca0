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
            var config = RandomConfigs.Make(pool, seed);
            var original = new List<string>(config.words);
            var board = BoardCreator.Generate(config, isQuiz, tutorial: false, new Random(seed), out int attempts);
            config.words = original;
            var expected = ReferenceGenerator.Generate(config, isQuiz, new Random(seed), attempts);

            Assert.NotNull(board);
            Assert.NotNull(expected);
            Assert.Equal(expected.boardCharacters, board.boardCharacters);
            Assert.Equal(expected.usedWords, board.usedWords);
            Assert.Equal(expected.usedQuestions, board.usedQuestions);
            Assert.Equal(
                expected.wordPlacements.Select(p => (p.word, p.startingPosition.row, p.startingPosition.col, p.verticalDirection, p.horizontalDirection)),
                board.wordPlacements.Select(p => (p.word, p.startingPosition.row, p.startingPosition.col, p.verticalDirection, p.horizontalDirection)));
        }
    }
}
