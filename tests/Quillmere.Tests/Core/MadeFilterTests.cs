using Quillmere.Core;

namespace Quillmere.Tests.Core;

/// <summary>
/// Words the board must not make: they may stand inside one placed word along its line, never through fill
/// letters or crossings, and never from a word's end running into the next letters.
/// </summary>
public class MadeFilterTests
{
    private static BoardConfig Made(BoardConfig config, string[]? made)
    {
        config.madeFilterWords = made?.ToList();
        return config;
    }

    [Theory]
    // The tutorial's first-fit placement puts "cat" along row 0; "cow" then goes down-right from its c, where the o
    // under the a spells "ao" across the two words. Listed as made, "ao" sends "cow" to row 2 instead.
    [InlineData(null, null, "cat| o |  w", "cat,cow")]
    [InlineData("ao", null, "cat|   |cow", "cat,cow")]
    // Inside its own word a made word stands; a filter word does not, so "cat" is never placed.
    [InlineData("at", null, "cat| o |  w", "cat,cow")]
    [InlineData(null, "at", "cow|   |   ", "cow")]
    public void Crossings_do_not_make_a_made_word_but_its_own_word_may_hold_one(string? made, string? filter, string rows, string placed)
    {
        var config = Made(Configs.Of(3, 3, ["cat", "cow"], filter is null ? null : [filter]), made is null ? null : [made]);
        var board = Configs.Blank(3, 3);

        BoardCreator.TutorialPlaceWordsOnBoard(config, board);

        Assert.Equal(rows.Split('|'), Configs.Rows(board));
        Assert.Equal(placed.Split(','), board.usedWords);
    }

    [Fact]
    public void The_fill_never_makes_a_made_word_even_from_the_end_of_a_placed_one()
    {
        // On one row, a doubled letter may only stand inside "baab": no fill letter repeats its neighbour, not even
        // the one after the word's last b. Three letters always leave one that differs from both neighbours.
        for (int seed = 0; seed < 200; seed++)
        {
            var config = Made(Configs.Of(1, 7, ["baab"], pool: "abc"), ["aa", "bb", "cc"]);
            var board = BoardCreator.Generate(config, false, false, new Random(seed), out _)!;

            Assert.Equal(["baab"], board.usedWords);
            var bad = MadeWordScanner.Find(board, [], config.madeFilterWords!);
            Assert.True(bad.Count == 0, $"seed {seed}: {Configs.Rows(board)[0]}: {string.Join(", ", bad)}");
            Assert.Contains("aa", Configs.Rows(board)[0]);
        }
    }

    [Fact]
    public void A_word_holding_a_made_word_stays_placeable_while_one_holding_a_filter_word_does_not()
    {
        var config = Made(Configs.Of(5, 5, ["glass", "pass"], filter: ["xyz"]), ["ass"]);
        var request = BoardRequest.From(config, isQuiz: false, tutorial: false)!;
        Assert.Equal(2, request.Words.PlaceableCount);

        config.filterWords = ["ass"];
        config.madeFilterWords = null;
        Assert.Equal(0, BoardRequest.From(config, isQuiz: false, tutorial: false)!.Words.PlaceableCount);
    }

    public static TheoryData<string, int> ModesAndLanguages()
    {
        var data = new TheoryData<string, int>();
        foreach (string mode in GameBoards.Modes)
            for (int language = 0; language < 3; language++)
                data.Add(mode, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(ModesAndLanguages))]
    public void Game_boards_show_no_listed_word_except_inside_one_placed_word(string mode, int language)
    {
        var random = new Random(mode.Length * 7 + language);
        var failures = new List<string>();
        for (int i = 0; i < 60; i++)
        {
            var config = GameBoards.Make(mode, language, random, made: true, directionFirst: i % 2 == 1);
            config.algoTimeoutInMilliseconds = 200;
            var board = BoardCreator.Generate(config, config.isQuiz, false, new Random(i), out _);
            Assert.NotNull(board);
            Assert.Empty(BoardScanner.Problems(board, config, config.isQuiz));
            failures.AddRange(MadeWordScanner.Find(board, GameBoards.FilterWords, GameBoards.MadeFilterWords)
                .Select(r => $"board {i} ({board.rowSize}x{board.columnSize}, {string.Join(" ", board.usedWords)}): {r}"));
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
