/*
 * Covers the two modes in which words keep the caller's order instead of going longest first. In
 * quiz mode each placed word also brings its question along; in tutorial mode the placements are
 * fixed and only the filler letters depend on the random source. Most tests go through
 * BoardCreator.Generate, while one calls the tutorial placement directly to see the board before
 * it is filled.
 */
using Quillmere.Core;

namespace Quillmere.Tests.Core;

public class QuizAndTutorialTests
{
    [Fact]
    public void Quiz_keeps_the_word_order_and_records_one_question_per_placed_word()
    {
        // "hippopotamus" has 12 letters and can't fit on a 7 by 7 board, so its question must be
        // skipped without shifting those after it. As the longest word in second place, it would
        // also move to the front if the caller's list were sorted.
        var config = Configs.Of(7, 7, ["ant", "hippopotamus", "elk", "cow"], questions: ["q ant", "q hippo", "q elk", "q cow"]);

        var board = BoardCreator.Generate(config, isQuiz: true, tutorial: false, new Random(10), out _)!;

        Assert.Equal(["ant", "hippopotamus", "elk", "cow"], config.words);
        Assert.Equal(["ant", "elk", "cow"], board.usedWords);
        Assert.Equal(["q ant", "q elk", "q cow"], board.usedQuestions);
        Assert.Empty(BoardScanner.Problems(board, config, isQuiz: true));
    }

    [Fact]
    public void Repeated_quiz_word_records_the_question_of_its_first_occurrence()
    {
        var config = Configs.Of(7, 7, ["owl", "owl"], questions: ["first", "second"]);

        var board = BoardCreator.Generate(config, isQuiz: true, tutorial: false, new Random(11), out _)!;

        // Both copies are placed, yet "second" never appears: the question is looked up by the
        // word's text, not by its position in the list.
        Assert.Equal(["first", "first"], board.usedQuestions);
    }

    [Fact]
    public void Outside_quiz_no_questions_are_recorded()
    {
        var config = Configs.Of(7, 7, ["owl"], questions: ["q"]);

        var board = BoardCreator.Generate(config, isQuiz: false, tutorial: false, new Random(12), out _)!;

        Assert.Empty(board.usedQuestions);
    }

    [Fact]
    public void Tutorial_puts_the_same_words_in_the_same_cells_every_time_and_only_the_fill_changes()
    {
        // "sun" stands before the longer "moon", so sorting by length would change the order.
        string[] words = ["sun", "moon", "star", "sky"];
        var boards = Enumerable.Range(0, 6)
            .Select(seed => BoardCreator.Generate(Configs.Of(7, 7, words), false, tutorial: true, new Random(seed), out _)!)
            .ToList();

        var first = boards[0];
        Assert.Equal(words, first.usedWords); // not sorted
        Assert.Equal((0, 0, 0, 1), Cells(first.wordPlacements[0])); // first word runs right from the top-left corner
        foreach (var board in boards)
            Assert.Equal(first.wordPlacements.Select(Cells), board.wordPlacements.Select(Cells));
        // Guards against the test passing merely because the seed has no effect: at least two of
        // the six full grids must differ.
        Assert.True(boards.Select(b => string.Concat(Configs.Rows(b))).Distinct().Count() > 1);
    }

    [Fact]
    public void Tutorial_fixed_cells_follow_reading_order_and_the_direction_order()
    {
        var config = Configs.Of(4, 4, ["abcd", "dz", "ae"]);
        var board = Configs.Blank(4, 4);

        // Placement alone leaves the unused cells blank, so the expected rows show exactly where
        // each word went.
        BoardCreator.TutorialPlaceWordsOnBoard(config, board);

        // "dz" starts on the d of "abcd" and goes down; "ae" starts on the a, where right clashes and down-right comes first.
        Assert.Equal(["abcd", " e z", "    ", "    "], Configs.Rows(board));
    }

    [Fact]
    public void Tutorial_list_that_does_not_fit_returns_its_one_placement_without_waiting()
    {
        // "toolong" has seven letters against a side of four, so no further attempt could place
        // it; the two-second budget leaves ample time for retries that must not happen.
        var config = Configs.Of(4, 4, ["abcd", "toolong"], budget: 2000);

        var board = BoardCreator.Generate(config, false, tutorial: true, new Random(13), out int attempts)!;

        Assert.Equal(1, attempts);
        Assert.Equal(["abcd"], board.usedWords);
    }

    /// <summary>
    /// The order is row, column, vertical step, horizontal step, so (0, 0, 0, 1) is the top-left
    /// corner reading right.
    /// </summary>
    private static (int, int, int, int) Cells(WordPlacement p) =>
        (p.startingPosition.row, p.startingPosition.col, p.verticalDirection, p.horizontalDirection);
}
