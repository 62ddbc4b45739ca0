/*
 * Checks which words of a list end up on a board, for Classic, tutorial and Quiz games. The tests
 * build small lists whose word lengths are picked so that the result can be worked out by hand,
 * start a board and compare ActiveBoard.usedWords. Words are grouped by length and taken one per
 * group in passes until maxWords is reached. Where the choice is random, a test repeats the start
 * and checks what must hold for every board.
 */
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Tests.Game;

public class WordChoiceTests
{
    [Fact]
    public void Each_pass_takes_one_word_of_every_length_that_fits_longest_first()
    {
        using var game = new GameFixture();
        // There are three words of nine letters, two of seven and four of five. With maxWordLength
        // 8 the nines drop out, so pass one takes a seven and a five, and pass two the other seven
        // and another five. That makes both sevens and two fives on every board.
        var mixed = game.Category("mixed",
            "abcdefghi", "bcdefghij", "cdefghijk",
            "lmnopqr", "mnopqrs",
            "tuvwx", "uvwxy", "vwxyz", "wxyza");
        // The board is 9 wide, so a nine-letter word would fit it; only maxWordLength keeps those
        // words out.
        var four = new DifficultyInfo { difficultyName = "four", boardRowSize = 9, boardColumnSize = 9, maxWords = 4, maxWordLength = 8 };
        for (int run = 0; run < 5; run++)
        {
            // The controller is created in the first run and reused afterwards, so later boards
            // also show that earlier picks leave nothing behind.
            var c = run == 0 ? game.Create(c => c.categoryInfos = new() { mixed }) : game.Controller;
            c.SetSelectedMode(0);
            c.SelectedDifficulty = four;
            c.StartCategory(mixed);
            game.WaitForBoard();

            var used = c.ActiveBoard!.usedWords;
            Assert.Equal(4, used.Count);
            Assert.Contains("lmnopqr", used);
            Assert.Contains("mnopqrs", used);
            Assert.Equal(2, used.Count(w => w.Length == 5));
        }
    }

    /// <summary>The words of <paramref name="runs"/> boards started one after another with the mode and difficulty given.</summary>
    private static List<List<string>> Boards(GameFixture game, WordSearchController c, int mode, DifficultyInfo difficulty, CategoryInfo? category, int runs)
    {
        var boards = new List<List<string>>();
        for (int run = 0; run < runs; run++)
        {
            // StartCategory takes only the category, so mode and difficulty are selected again
            // before every start.
            c.SelectedMode = c.modeInfos[mode];
            c.SelectedDifficulty = difficulty;
            // A null category is used only with the tutorial mode, whose words come from
            // tutorialCategory.
            c.StartCategory(category);
            game.WaitForBoard();
            boards.Add(c.ActiveBoard!.usedWords.ToList());
        }
        return boards;
    }

    [Fact]
    public void With_more_lengths_than_words_each_length_gives_one_word_longest_first()
    {
        using var game = new GameFixture();
        // Two words of every length from 3 to 7, listed shortest first.
        var ladder = game.Category("ladder", "abc", "bcd", "abcd", "bcde", "abcde", "bcdef", "abcdef", "bcdefg", "abcdefg", "bcdefgh");
        var c = game.Create(c => c.categoryInfos = new() { ladder });
        // With lengths 7, 6, 5, 4 and 3 on offer and room for three words, a single pass ends
        // after 7, 6 and 5. The list is stored shortest first, so taking it in file order would
        // give 3, 3 and 4 instead.
        var three = new DifficultyInfo { difficultyName = "three", boardRowSize = 9, boardColumnSize = 9, maxWords = 3, maxWordLength = 9 };

        var board = Boards(game, c, 0, three, ladder, 1).Single();

        Assert.Equal(new[] { 5, 6, 7 }, board.Select(w => w.Length).OrderBy(n => n));
    }

    [Fact]
    public void A_Classic_board_takes_a_random_word_of_a_length_and_the_tutorial_always_the_first()
    {
        using var game = new GameFixture();
        var animals = game.Category("animals", "giraffe", "horse", "camel", "zebra", "tiger");
        var tutorial = game.WordFile("tutorial.txt", "cat\ndog\nant\nhorse");
        var c = game.Create(c =>
        {
            c.categoryInfos = new() { animals };
            c.tutorialCategory = new() { tutorial };
        });
        // Two words make exactly one pass over two lengths: giraffe is the only seven, and one of
        // the four five-letter words joins it.
        var two = new DifficultyInfo { difficultyName = "two", boardRowSize = 8, boardColumnSize = 8, maxWords = 2, maxWordLength = 8 };

        var classic = Boards(game, c, 0, two, animals, 12);
        var tutorials = Boards(game, c, 3, two, null, 8);

        Assert.All(classic, words => Assert.Contains("giraffe", words));
        // A fixed pick would give the same five-letter word every time; twelve random ones agree with odds of 1 in 4 million.
        Assert.True(classic.Select(words => words.Single(w => w.Length == 5)).Distinct().Count() > 1);
        // The three-letter words cat, dog and ant stand together and form one group, followed by
        // horse. Taking the first of each gives cat and horse on all eight boards.
        Assert.All(tutorials, words => Assert.Equal(new[] { "cat", "horse" }, words.OrderBy(w => w)));
    }

    [Fact]
    public void A_spaced_entry_sorted_among_longer_words_does_not_let_them_through()
    {
        using var game = new GameFixture();
        // "red panda" has nine characters but eight letters, so it fits a limit of 8 although it
        // sorts beside jellyfish and crocodile, which have nine letters. The length check
        // therefore has to be made on each entry; stopping at the first one that fits would let
        // its longer neighbours in.
        var animals = game.Category("animals", "red panda", "jellyfish", "crocodile", "seal", "lion");
        var c = game.Create(c => c.categoryInfos = new() { animals });
        c.SetSelectedMode(0);
        c.SelectedDifficulty = new DifficultyInfo { difficultyName = "eight", boardRowSize = 10, boardColumnSize = 10, maxWords = 5, maxWordLength = 8 };

        c.StartCategory(animals);
        game.WaitForBoard();

        // Only three entries fit, so the board holds three words although maxWords allows five.
        Assert.Equal(new[] { "lion", "red panda", "seal" }, c.ActiveBoard!.usedWords);
    }

    [Fact]
    public void The_tutorial_takes_its_list_in_file_order_without_the_words_too_long_for_its_board()
    {
        using var game = new GameFixture();
        // The tutorial list is not sorted by length first: a group is a stretch of neighbouring
        // words of equal length, so cat, dog and ant are three groups here. The pass picks cat,
        // horse and dog, while the board lists them as cat, dog, horse.
        var tutorial = game.WordFile("tutorial.txt", "giraffe\ncat\nmonkey\nhorse\ndog\nbird\nant");
        var c = game.Create(c => c.tutorialCategory = new() { tutorial });

        c.SetSelectedMode(MenuModeButton.Tutorial);
        game.WaitForBoard();

        Assert.Equal("Tutorial", c.ActiveMode!.modeName);
        Assert.Same(c.difficultyInfos[3], c.ActiveDifficulty);
        // Without giraffe and monkey, groups by length in file order: cat | horse | dog | bird | ant; one pass takes three.
        Assert.Equal(new[] { "cat", "dog", "horse" }, c.ActiveBoard!.usedWords);
    }

    [Fact]
    public void Quiz_takes_distinct_answers_that_fit_the_board_in_shuffled_order()
    {
        using var game = new GameFixture();
        // The filter word removes Boned, which contains it, and Enob, which is "bone" read
        // backwards.
        var c = game.Create(c => c.filterWords = new() { "bone" });
        // The real bank is emptied after Create, so only the entries added below can be drawn.
        c.QuizCategoryInfos!.quiz_word_eng.Clear();
        foreach (var (answer, question) in new[]
        {
            ("Lion", "q1"), ("Lion", "q2"), ("Tiger", "q3"), ("Elephants", "q4"), ("Owl", "q5"),
            ("Ant", "q6"), ("Hen", "q7"), ("Ox", "q8"), ("Hen", "q9"), ("Crocodile", "q10"), ("Boned", "q11"), ("Enob", "q12"),
        })
        {
            c.QuizCategoryInfos.quiz_word_eng.Add(new[] { answer, question });
        }

        // The order is shuffled, so one lucky board would prove little. Elephants and Crocodile
        // are too long, and Lion and Hen are listed twice, which leaves six usable answers for
        // five places.
        for (int run = 0; run < 5; run++)
        {
            c.Quiz_New_Game();
            game.WaitForBoard();
            var board = c.ActiveBoard!;
            Assert.Equal(5, board.usedWords.Count);
            Assert.Equal(5, board.usedWords.Distinct().Count());
            Assert.Subset(new HashSet<string> { "Ant", "Hen", "Lion", "Owl", "Ox", "Tiger" }, board.usedWords.ToHashSet());
            // Words and questions are kept in separate lists, so their counts have to match for
            // each word to have its question.
            Assert.Equal(board.usedWords.Count, board.usedQuestions.Count);
        }
    }

    [Fact]
    public void Quiz_words_come_from_the_real_bank_in_every_language()
    {
        using var game = new GameFixture();
        var c = game.Create();
        foreach (int language in new[] { 0, 1, 2 })
        {
            // The language is changed before the run starts, because the run draws its answers
            // from the bank of the current language.
            c.SettingGameLanguage((GameLanguage)language);
            c.Quiz_New_Game();
            game.WaitForBoard();
            // A 7 × 7 board may now and then place fewer than five; what it places is distinct and fits.
            var board = c.ActiveBoard!;
            Assert.InRange(board.usedWords.Count, 1, 5);
            Assert.Equal(board.usedWords.Count, board.usedWords.Distinct().Count());
            // Spaces take no cell, so they are removed before the length is compared with the
            // board's 7.
            Assert.All(board.usedWords, w => Assert.InRange(w.Replace(" ", "").Length, 1, 7));
            Assert.Equal(board.usedWords.Count, board.usedQuestions.Count);
        }
    }

    [Fact]
    public void A_null_category_refuses_the_start_without_changing_anything()
    {
        using var game = new GameFixture();
        var c = game.Create();
        // With a mode selected, the missing category is the only reason left for refusing the
        // start.
        c.SetSelectedMode(0);
        using var log = Log.Capture();

        c.StartCategory(null);

        Assert.True(log.Contains("[WordSearchController] Cannot start a category because no category was given."));
        Assert.Equal(BoardState.None, c.ActiveBoardState);
        // The selected mode must not become the active one, which means the refusal comes before
        // any state is set.
        Assert.Null(c.ActiveMode);
        Assert.Equal("", c.LastWordListNotice);
    }
}
