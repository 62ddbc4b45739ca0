using Quillmere.Core;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Tests.Core;

public class BadInputTests
{
    public static TheoryData<string, Func<BoardConfig>, bool, int, string?> Cases => new()
    {
        { "null word list", () => With(c => c.words = null!), true, 0, "[WordSearch] The word list is missing; the board gets no words." },
        { "empty word list", () => With(c => c.words = new()), true, 0, null },
        { "null word", () => With(c => c.words = ["owl", null!]), true, 1, "[WordSearch] One of the words is an empty string." },
        { "empty word", () => With(c => c.words = ["owl", ""]), true, 1, "[WordSearch] One of the words is an empty string." },
        { "word longer than the board", () => With(c => c.words = ["owl", "toolongforit"]), true, 1, null },
        { "null filter list", () => With(c => c.filterWords = null!), true, 1, null },
        { "null and empty filter words", () => With(c => c.filterWords = [null!, ""]), true, 1, null },
        { "empty pool", () => With(c => c.randomCharacters = ""), false, 0, BoardPlacer.FillError },
        { "null pool", () => With(c => c.randomCharacters = null!), false, 0, BoardPlacer.FillError },
        { "pool that cannot avoid a filter word", () => With(c => { c.randomCharacters = "x"; c.filterWords = ["x"]; }), false, 0, BoardPlacer.FillError },
        { "zero rows", () => With(c => c.rowSize = 0), false, 0, "[WordSearch] The board size must be at least 1 by 1, not 0 by 5." },
        { "negative columns", () => With(c => c.columnSize = -3), false, 0, "[WordSearch] The board size must be at least 1 by 1, not 5 by -3." },
        { "zero budget", () => With(c => c.algoTimeoutInMilliseconds = 0), true, 1, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_request_gets_a_log_line_and_a_clear_result(string name, Func<BoardConfig> make, bool expectBoard, int expectedWords, string? expectedLine)
    {
        var config = make();
        using var cap = Log.Capture();

        var board = BoardCreator.Generate(config, false, false, new Random(14), out _);

        Assert.True(expectBoard == (board is not null), name);
        if (board is not null)
        {
            Assert.Equal(expectedWords, board.usedWords.Count);
            Assert.DoesNotContain(board.boardCharacters.SelectMany(r => r), ch => ch == Board.BlankChar);
        }
        if (expectedLine is not null)
            Assert.Contains(expectedLine, cap.Lines.Select(l => l.Message));
    }

    [Fact]
    public void Quiz_word_without_a_question_gets_an_empty_one_and_a_warning()
    {
        var config = With(c => c.words_question = null!);
        using var cap = Log.Capture();

        var board = BoardCreator.Generate(config, isQuiz: true, tutorial: false, new Random(15), out _)!;

        Assert.Equal([""], board.usedQuestions);
        Assert.True(cap.Contains("[WordSearch] The quiz word has no question: owl"));
    }

    [Fact]
    public void Missing_config_gives_no_board()
    {
        using var cap = Log.Capture();

        Assert.Null(BoardCreator.Generate(null, false, false, new Random(16), out _));
        Assert.True(cap.Contains("[WordSearch] The board config is missing."));
    }

    private static BoardConfig With(Action<BoardConfig> change)
    {
        var config = Configs.Of(5, 5, ["owl"], budget: 10);
        change(config);
        return config;
    }
}
