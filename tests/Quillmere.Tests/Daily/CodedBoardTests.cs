/*
 * Tests that a board code settles the whole board. Play starts a code in a new game and returns
 * the grid and placed words, and the tests compare such results with each other, with a pinned
 * board, or with a board started from the menus. One test calls BoardCreator directly to show that
 * the attempt limit, not the time budget, decides the result. The others run a year of daily codes
 * through one game and check where a code is absent or refused.
 */
using Quillmere.Support;
using Quillmere.Core;
using Quillmere.Game;
using Quillmere.Tests.Core;
using Quillmere.Tests.GameScreen;

namespace Quillmere.Tests.Daily;

/// <summary>A code makes the same board wherever and however slowly it is made; a board played has the code that rebuilds it.</summary>
public sealed class CodedBoardTests
{
    /// <summary>
    /// Each call runs its own GameScreenScript and disposes it, so two calls share no game state.
    /// The game screen is shown before the code starts, and the board is read only once it is
    /// active and carries the requested code.
    /// </summary>
    private static (string[] Grid, string[] Words) Play(BoardCode code)
    {
        using var s = new GameScreenScript();
        s.Game.ShowGameScreen();
        Assert.Equal(BoardCodeError.None, s.C.StartCode(code));
        s.Game.WaitForBoard();
        Assert.Equal(BoardState.BoardActive, s.C.ActiveBoardState);
        Assert.Equal(code, s.C.ActiveCode);
        return (Configs.Rows(s.C.ActiveBoard!), s.C.ActiveBoard!.usedWords.ToArray());
    }

    [Theory]
    [InlineData(0, 0, (int)DifficultyIndex.Easy, false, 1)]
    [InlineData(0, 8, (int)DifficultyIndex.Normal, true, 777)]
    [InlineData(0, 10, (int)DifficultyIndex.Hard, false, BoardCode.MaxSeed)]
    public void The_same_code_makes_the_same_board_in_two_games(int language, int category, int shape, bool directionFirst, int seed)
    {
        var code = new BoardCode(BoardCode.ContentVersion, language, category, shape, directionFirst, seed);
        var first = Play(code);
        var second = Play(code);
        Assert.Equal(first.Grid, second.Grid);
        Assert.Equal(first.Words, second.Words);
        // The shape number is the index: Easy 0 gives 8 rows, Normal 1 gives 10 and Hard 2 gives
        // 12.
        var side = new[] { 8, 10, 12 }[shape];
        Assert.Equal(side, first.Grid.Length);
    }

    [Fact]
    public void A_pinned_code_makes_the_pinned_board_in_every_process()
    {
        // Written down from one run; another process, machine or speed must make exactly this board. A change to the
        // word lists or the generator that moves it must raise the content version instead.
        var (grid, words) = Play(new BoardCode(BoardCode.ContentVersion, 0, 0, (int)DifficultyIndex.Normal, false, 20270102));
        // The grid is compared before the words, so a moved letter is reported as a differing row.
        Assert.Equal(PinnedGrid, grid);
        Assert.Equal(PinnedWords, words);
    }

    /// <summary>
    /// One string per row, top to bottom. Words may run backwards: in row 8, counting from 0,
    /// "deer" starts at column 8 and reads to the left.
    /// </summary>
    private static readonly string[] PinnedGrid =
    [
        "qrdorrcnpg",
        "tniphynpls",
        "voadisvaan",
        "xeuonecrtz",
        "tlzlolsryp",
        "jedpcavopn",
        "nmohehmtug",
        "oaeirwycsi",
        "ohxnoreedp",
        "tcsnsadmad",
    ];
    /// <summary>
    /// Compared in order, so usedWords must come out in this sequence as well as with these words.
    /// </summary>
    private static readonly string[] PinnedWords =
    [
        "chameleon",
        "deer",
        "dolphin",
        "parrot",
        "pig",
        "platypus",
        "rhinoceros",
        "whale",
    ];

    [Fact]
    public void A_search_of_fixed_attempts_gives_the_same_board_however_short_the_time_budget()
    {
        // Crowded, so that attempts rarely place every word and the search runs through all its attempts.
        string[] words = ["APPLE", "GRAPE", "LEMON", "MELON", "PEACH", "MANGO", "OLIVE", "GUAVA", "BERRY", "DATES"];
        // Builds a new config per call, so the first search can leave nothing behind for the
        // second. Ten words of five letters are 50 letters for 36 cells, so they fit only by
        // sharing cells.
        Board Make(long budget)
        {
            var config = Configs.Of(6, 6, words, budget: budget);
            // The same seed goes into the config and the generator, which leaves the budget as the
            // only difference between the two calls.
            config.seed = 0xC0FFEEul;
            config.attemptLimit = 300;
            return BoardCreator.Generate(config, isQuiz: false, tutorial: false, new BoardRandom(0xC0FFEEul), out _)!;
        }
        // A budget of 1 ms stands for a slow machine whose time runs out almost at once. If the
        // clock could end the search, this board would come from fewer attempts than the one with
        // 600 seconds.
        var slow = Make(1);
        var fast = Make(600_000);
        Assert.Equal(Configs.Rows(fast), Configs.Rows(slow));
        Assert.Equal(fast.usedWords, slow.usedWords);
    }

    [Theory]
    [InlineData(MenuModeButton.Classic)]
    [InlineData(MenuModeButton.QuickStart)]
    public void A_board_started_from_the_menus_carries_the_code_that_rebuilds_it(MenuModeButton menuButton)
    {
        // Declared outside the using block so that they outlive the first game, which is disposed
        // before Play opens a second.
        BoardCode code;
        string[] grid;
        using (var s = new GameScreenScript())
        {
            s.Start(menuButton);
            // Waits for the Quick mode as well as an active board, so a board of another mode does
            // not end the wait.
            if (menuButton == MenuModeButton.QuickStart)
                Assert.True(s.Until(() => s.C.ActiveBoardState == BoardState.BoardActive && s.C.ActiveMode?.modeName == ModeNames.Quick, 600));
            Assert.NotNull(s.C.ActiveCode);
            code = s.C.ActiveCode!.Value;
            grid = Configs.Rows(s.C.ActiveBoard!);
        }
        Assert.Equal(grid, Play(code).Grid);
    }

    [Fact]
    public void Every_daily_board_of_a_year_is_complete_in_every_language()
    {
        // One game plays 3 × 365 = 1095 boards in turn, so each start must also replace the
        // unfinished board before it.
        using var s = new GameScreenScript();
        s.Game.ShowGameScreen();
        var start = new DateOnly(2027, 1, 1);
        for (int language = 0; language < 3; language++)
        {
            s.C.SettingGameLanguage((GameLanguage)language);
            for (int day = 0; day < 365; day++)
            {
                var code = DailyPuzzle.CodeFor(start.AddDays(day), language);
                Assert.Equal(BoardCodeError.None, s.C.StartCode(code, start.AddDays(day)));
                s.Game.WaitForBoard();
                // The search stops before its last attempt only on a board that holds every word.
                Assert.True(s.C.ActiveBoard!.attemptsMade < WordSearchController.CodeAttempts, $"{code} needed {s.C.ActiveBoard.attemptsMade} attempts");
                // The active category is known by its English name here, so it goes from name to
                // number to entry before its id is compared with the code's.
                Assert.Equal(CodeCategories.IdOf(code.Category), CodeCategories.EntryOf(CodeCategories.NumberOfEnglishName(s.C.ActiveCategory!.categoryName_ENG))!.Id);
                Assert.Equal(code, s.C.ActiveCode);
            }
        }
    }

    [Fact]
    public void Ladder_boards_have_no_code()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Challenge);
        Assert.Null(s.C.ActiveCode);
    }

    [Fact]
    public void A_code_of_another_language_is_refused_and_the_game_is_left_as_it_was()
    {
        using var s = new GameScreenScript();
        // Play shows that a new script accepts codes of language 0; this one is for language 1.
        // The state None afterwards shows that no board was begun.
        var code = new BoardCode(BoardCode.ContentVersion, 1, 0, 1, false, 5);
        Assert.Equal(BoardCodeError.OtherLanguage, s.C.StartCode(code));
        Assert.Equal(BoardState.None, s.C.ActiveBoardState);
    }
}
