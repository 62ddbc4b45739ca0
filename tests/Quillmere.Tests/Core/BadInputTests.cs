/*
 * Feeds BoardCreator.Generate broken or extreme requests and checks both the board and the log.
 * With supplies a small valid config that each case spoils in one respect, and a fixed seed keeps
 * the random choices repeatable. Faults in the words or filter list still give a board, with the
 * unusable words left out, while an impossible size, an unusable pool or a missing config gives
 * null.
 */
using Quillmere.Core;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Tests.Core;

public class BadInputTests
{
    /// <summary>
    /// The values are the case name, a config factory, whether a board is expected, how many words
    /// it holds and a required log message. A null message means that the log is not checked. The
    /// factory builds its config inside the test, so cases share no mutable state.
    /// </summary>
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
        { "zero columns", () => With(c => c.columnSize = 0), false, 0, "[WordSearch] The board size must be at least 1 by 1, not 5 by 0." },
        { "zero budget", () => With(c => c.algoTimeoutInMilliseconds = 0), true, 1, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_request_gets_a_log_line_and_a_clear_result(string name, Func<BoardConfig> make, bool expectBoard, int expectedWords, string? expectedLine)
    {
        var config = make();
        using var cap = Log.Capture();

        var board = BoardCreator.Generate(config, false, false, new Random(14), out _);

        // The case name is the failure message, since a bare true or false would not show which
        // request went wrong.
        Assert.True(expectBoard == (board is not null), name);
        if (board is not null)
        {
            Assert.Equal(expectedWords, board.usedWords.Count);
            // Even a board without words must be filled to the last cell.
            Assert.DoesNotContain(board.boardCharacters.SelectMany(r => r), ch => ch == Board.BlankChar);
        }
        // Other log lines may appear beside the expected one.
        if (expectedLine is not null)
            Assert.Contains(expectedLine, cap.Lines.Select(l => l.Message));
    }

    [Fact]
    public void Quiz_word_without_a_question_gets_an_empty_one_and_a_warning()
    {
        var config = With(c => c.words_question = null!);
        using var cap = Log.Capture();

        var board = BoardCreator.Generate(config, isQuiz: true, tutorial: false, new Random(15), out _)!;

        // usedQuestions stays parallel to usedWords, so a missing question becomes an empty string
        // and not a gap.
        Assert.Equal([""], board.usedQuestions);
        Assert.True(cap.Contains("[WordSearch] The quiz word has no question: owl"));
    }

    [Fact]
    public void A_budget_too_large_to_count_in_clock_ticks_still_searches_until_every_word_is_placed()
    {
        // Three rows of a 3 × 3 board fit only side by side; now and then the first attempt misses one, and a budget
        // that overflowed into the past would stop there.
        for (int seed = 0; seed < 20; seed++)
        {
            // Nine different letters fill the nine cells exactly, so three used words mean a
            // complete solution. Twenty seeds make it likely that some first attempts fail and the
            // search has to go on.
            var config = Configs.Of(3, 3, ["abc", "def", "ghi"], budget: long.MaxValue);

            var board = BoardCreator.Generate(config, false, false, new Random(seed), out _)!;

            Assert.Equal(3, board.usedWords.Count);
        }
    }

    [Fact]
    public void Quiz_words_past_the_end_of_a_shorter_question_list_get_empty_questions()
    {
        var config = With(c =>
        {
            c.words = ["owl", "cat"];
            // Questions are matched to words by index: "owl" at 0 has one, while "cat" at 1 lies
            // past the end of the list.
            c.words_question = ["q owl"];
        });
        using var cap = Log.Capture();

        var board = BoardCreator.Generate(config, isQuiz: true, tutorial: false, new Random(15), out _)!;

        Assert.Equal(["owl", "cat"], board.usedWords);
        Assert.Equal(["q owl", ""], board.usedQuestions);
        Assert.True(cap.Contains("[WordSearch] The quiz word has no question: cat"));
    }

    [Fact]
    public void Missing_config_gives_no_board()
    {
        using var cap = Log.Capture();

        // A null config is answered with null and a log line; an exception would fail the test
        // here.
        Assert.Null(BoardCreator.Generate(null, false, false, new Random(16), out _));
        Assert.True(cap.Contains("[WordSearch] The board config is missing."));
    }

    /// <summary>
    /// The change runs after Configs.Of has built the config, so a case can put null into members
    /// that were filled. The budget of 10 milliseconds keeps cases with words that cannot be placed
    /// short.
    /// </summary>
    private static BoardConfig With(Action<BoardConfig> change)
    {
        var config = Configs.Of(5, 5, ["owl"], budget: 10);
        change(config);
        return config;
    }
}
