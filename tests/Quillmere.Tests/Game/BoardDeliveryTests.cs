/*
 * Follows a board from the start of a category to the controller and its grid. The generator works
 * on its own thread, so a test starts a category and then steps host frames until the state leaves
 * Generating, for BoardActive on success or None on failure. Overlapping starts, failed generation
 * and games on parallel threads are covered, with captured log lines as evidence where the state
 * alone would not tell.
 */
using Quillmere.Core;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.Tests.Game;

public class BoardDeliveryTests
{
    [Fact]
    public void A_Quiz_game_and_a_Classic_game_on_two_threads_each_keep_their_own_mode()
    {
        // Runs a whole game on the calling thread with its own fixture, so the two games have
        // separate scenes and a mode shared between threads would show up as questions on the
        // wrong board.
        Board? Play(bool quiz)
        {
            using var game = new GameFixture();
            var c = game.Create();
            if (quiz)
            {
                c.Quiz_New_Game();
            }
            else
            {
                c.SetSelectedMode(0);
                c.StartCategory(c.categoryInfos[0]);
            }
            game.WaitForBoard();
            return c.ActiveBoard;
        }
        Board? quizBoard = null, classicBoard = null;
        var threads = new[] { new Thread(() => quizBoard = Play(quiz: true)), new Thread(() => classicBoard = Play(quiz: false)) };
        foreach (var t in threads)
            t.Start();
        // Joining also makes the boards assigned by the threads visible here. The limit is well
        // above the ten seconds WaitForBoard allows.
        foreach (var t in threads)
            Assert.True(t.Join(TimeSpan.FromSeconds(30)));

        // A Quiz board carries one question for each used word; a Classic board carries none.
        Assert.NotEmpty(quizBoard!.usedQuestions);
        Assert.Equal(quizBoard.usedWords.Count, quizBoard.usedQuestions.Count);
        Assert.Empty(classicBoard!.usedQuestions);
    }

    [Fact]
    public void A_newer_start_stops_the_search_of_the_older_one_and_leaves_its_words_alone()
    {
        using var game = new GameFixture();
        // Twelve letters, none shared, on nine cells: the search can never place all four.
        var crowded = game.Category("crowded", "abc", "def", "ghi", "jkl");
        var easy = game.Category("easy", "sun", "sky");
        var c = game.Create(c => c.categoryInfos = new() { crowded, easy });
        c.SetSelectedMode(0);
        c.SelectedDifficulty = new DifficultyInfo { difficultyName = "tiny", boardRowSize = 3, boardColumnSize = 3, maxWords = 4, maxWordLength = 3 };
        // ToList takes a copy before the search starts, so a change the search made to the live
        // list would show in the comparison below.
        var crowdedWords = c.allCategoryWords[new CategoryKey("crowded", GameLanguage.English)].ToList();
        using var log = Log.Capture();

        c.StartCategory(crowded);
        c.StartCategory(easy);
        // The older search cannot finish by success, so its result is reported as dropped only
        // once the newer start has cancelled it. Frames have to keep running until that arrives
        // from the generator's thread.
        Assert.True(game.Host.StepUntilReal(() => log.Contains("dropped"), TimeSpan.FromSeconds(20)));

        Assert.True(log.Contains("[BoardCreator] A generation was cancelled after"));
        Assert.Equal(crowdedWords, c.allCategoryWords[new CategoryKey("crowded", GameLanguage.English)]);
        Assert.Same(easy, c.ActiveCategory);
    }

    [Fact]
    public void Tutorial_boards_put_every_word_in_the_same_place_and_Classic_boards_vary()
    {
        using var game = new GameFixture();
        string[] words = { "sun", "moon", "cloud", "planet" };
        var sky = game.Category("sky", words);
        // Both modes get the same four words and the same difficulty, so a difference in layout
        // comes from the mode.
        var tutorial = game.WordFile("tutorial.txt", string.Join("\n", words));
        var c = game.Create(c =>
        {
            c.categoryInfos = new() { sky };
            c.tutorialCategory = new() { tutorial };
        });
        var difficulty = new DifficultyInfo { difficultyName = "normal", boardRowSize = 8, boardColumnSize = 8, maxWords = 4, maxWordLength = 8 };
        List<Board> Play(int mode, CategoryInfo? category) => Enumerable.Range(0, 4).Select(_ =>
        {
            c.SelectedMode = c.modeInfos[mode];
            c.SelectedDifficulty = difficulty;
            c.StartCategory(category);
            game.WaitForBoard();
            // Each board must hold all four words, otherwise two layouts could differ merely
            // because a word was left out.
            Assert.Equal(4, c.ActiveBoard!.usedWords.Count);
            return c.ActiveBoard;
        }).ToList();

        var tutorials = Play(3, null);
        var classics = Play(0, sky);

        Assert.Single(tutorials.Select(Placements).Distinct());
        // One differing board among the four is enough, so a chance repeat does not fail the test.
        Assert.True(classics.Select(Placements).Distinct().Count() > 1);
        Assert.True(classics.Select(Letters).Distinct().Count() > 1);
    }

    /// <summary>
    /// Sorting by word makes the text independent of the order in which words were placed, so equal
    /// strings mean equal positions and directions.
    /// </summary>
    private static string Placements(Board board) => string.Join(" ", board.wordPlacements
        .OrderBy(p => p.word, StringComparer.Ordinal)
        .Select(p => $"{p.word}@{p.startingPosition}{p.verticalDirection},{p.horizontalDirection}"));

    /// <summary>
    /// Covers the fill letters too, which Placements ignores.
    /// </summary>
    private static string Letters(Board board) => string.Concat(board.boardCharacters.SelectMany(row => row));

    [Fact]
    public void Only_the_board_of_the_latest_start_becomes_active()
    {
        using var game = new GameFixture();
        var first = game.Category("first", "apple", "pear", "plum");
        var second = game.Category("second", "dog", "horse", "cow");
        var c = game.Create(c => c.categoryInfos = new() { first, second });
        c.SetSelectedMode(0);
        using var log = Log.Capture();
        int changes = 0;
        c.OnBoardStateChanged += () => changes++;

        c.StartCategory(first);
        c.StartCategory(second);
        game.WaitForBoard();
        // The newer board may be active before the older one arrives, so further frames give the
        // late board its chance to be dropped.
        game.Host.StepUntil(() => log.Contains("dropped"), 600);

        Assert.Equal(BoardState.BoardActive, c.ActiveBoardState);
        Assert.Same(second, c.ActiveCategory);
        // The category lists dog, horse, cow; the board is expected to hold them in alphabetical
        // order.
        Assert.Equal(new[] { "cow", "dog", "horse" }, c.ActiveBoard!.usedWords);
        Assert.Same(c.ActiveBoard, c.characterGrid!.currentBoard);
        Assert.True(log.Contains("[WordSearchController] A board of an earlier start arrived after a newer start and was dropped."));
        // Generating for the first start, Generating for the second and BoardActive for the second
        // make three. A fourth change would mean the late board had touched the state.
        Assert.Equal(3, changes);
    }

    [Fact]
    public void A_board_that_cannot_be_filled_tries_every_list_then_leaves_the_state_None_with_the_error()
    {
        using var game = new GameFixture();
        var c = game.Create();
        c.SetSelectedMode(0);
        // Every fill character then spells a filter word next to another.
        c.randomCharacters = "x";
        c.filterWords.Add("xx");
        using var log = Log.Capture();
        var states = new List<BoardState>();
        c.OnBoardStateChanged += () => states.Add(c.ActiveBoardState);

        c.StartCategory(c.categoryInfos[0]);
        // Returns only once the state is no longer Generating. The expected sequence has a single
        // None at its end, so the retries must pass from list to list without an idle state
        // between them.
        game.WaitForBoard();

        Assert.True(log.Contains("[WordSearchController] Failed to create board."));
        // Each list gets its own attempt before the player is told none can make a board.
        Assert.Equal(Enumerable.Repeat(BoardState.Generating, c.categoryInfos.Count).Append(BoardState.None), states);
        Assert.True(log.Contains("no other list can make a board"));
        Assert.Null(c.ActiveBoard);
    }

    [Fact]
    public void A_board_the_generator_refuses_leaves_the_state_None_with_the_error()
    {
        using var game = new GameFixture();
        var c = game.Create();
        c.SetSelectedMode(0);
        // A negative side makes generation fail outright rather than run out of attempts. The
        // state must still leave Generating, or WaitForBoard would fail at its deadline.
        c.SelectedDifficulty = new DifficultyInfo { difficultyName = "broken", boardRowSize = -3, boardColumnSize = -3, maxWords = 3, maxWordLength = 8 };
        using var log = Log.Capture();

        c.StartCategory(c.categoryInfos[0]);
        game.WaitForBoard();

        Assert.True(log.Contains("[WordSearchController] Failed to create board."));
        Assert.Equal(BoardState.None, c.ActiveBoardState);
    }

    [Fact]
    public void Setting_up_a_board_hands_it_to_the_grid()
    {
        using var game = new GameFixture();
        var c = game.Create();
        c.SetSelectedMode(0);
        c.StartCategory(c.categoryInfos[0]);
        // Read before any frame is stepped: StartCategory returns with the board still pending,
        // and it arrives during the frames WaitForBoard runs.
        Assert.Equal(BoardState.Generating, c.ActiveBoardState);
        Assert.Null(c.ActiveBoard);
        game.WaitForBoard();

        Assert.Same(c.ActiveBoard, c.characterGrid!.currentBoard);
    }
}
