/*
 * Pins down the data that board generation takes in and hands out: config defaults, what a board
 * copy shares with its source, how placements record unusual words, and the character pools. The
 * generating tests call BoardCreator.Generate directly with a seeded Random, so no host or frames
 * are needed.
 */
using Quillmere.Core;
using Quillmere.Support;

namespace Quillmere.Tests.Core;

public class BoardModelTests
{
    [Fact]
    public void Config_starts_with_the_english_pool_and_two_seconds()
    {
        var config = new BoardConfig();

        Assert.Equal("abcdefghijklmnopqrstuvwxyz", config.randomCharacters);
        Assert.Equal(2000, config.algoTimeoutInMilliseconds);
        // The defaults alone describe no board: size and words have to be set by the caller.
        Assert.Equal(0, config.rowSize);
        Assert.Null(config.words);
    }

    [Fact]
    public void Copy_owns_its_grid_and_lists_but_shares_the_placements()
    {
        var source = BoardCreator.Generate(Configs.Of(5, 5, ["owl", "cat"]), false, false, new Random(1), out _)!;

        var copy = source.Copy();
        copy.boardCharacters[0][0] = '#';
        copy.usedWords.Add("extra");
        // Each write goes through the copy and is then looked for in the source. The grid cell and
        // the added word must stay out of it, while this one must appear, because both lists hold
        // the same placement objects.
        copy.wordPlacements[0].word = "changed";

        Assert.NotEqual('#', source.boardCharacters[0][0]);
        Assert.Equal(2, source.usedWords.Count);
        Assert.Equal("changed", source.wordPlacements[0].word);
        Assert.Equal((5, 5), (copy.rowSize, copy.columnSize));
        Assert.NotSame(source.usedQuestions, copy.usedQuestions);
    }

    [Fact]
    public void One_letter_word_gets_a_direction_like_any_other()
    {
        var board = BoardCreator.Generate(Configs.Of(3, 3, ["q"]), false, false, new Random(2), out _)!;

        var placement = Assert.Single(board.wordPlacements);
        // One letter covers its cell whatever the step, so a direction of (0, 0) would go
        // unnoticed on the board itself.
        Assert.True(placement.verticalDirection != 0 || placement.horizontalDirection != 0);
        Assert.Equal('q', board.boardCharacters[placement.startingPosition.row][placement.startingPosition.col]);
    }

    [Fact]
    public void Word_with_a_space_is_listed_with_it_and_placed_without_it()
    {
        var config = Configs.Of(8, 8, ["ice cream"]);

        var board = BoardCreator.Generate(config, false, false, new Random(3), out _)!;

        Assert.Equal(["ice cream"], board.usedWords);
        // Nine characters with the space, eight without: the word fits an 8 by 8 board only
        // because the space is dropped before placing.
        Assert.Equal("icecream", board.wordPlacements[0].word);
        Assert.Empty(BoardScanner.Problems(board, config, false));
    }

    [Fact]
    public void Character_pools_hold_distinct_characters_of_their_language()
    {
        Assert.Equal(26, CharacterPools.English.Distinct().Count());
        Assert.Equal(512, CharacterPools.Korean.Distinct().Count());
        Assert.Equal(142, CharacterPools.Japanese.Distinct().Count());
        // The range of precomposed Hangul syllables.
        Assert.All(CharacterPools.Korean, ch => Assert.InRange(ch, '\uAC00', '\uD7A3'));
        Assert.All(CharacterPools.Japanese, ch => Assert.InRange(ch, '\u3041', '\u30FF'));
        Assert.StartsWith("あいうえお", CharacterPools.Japanese);
        // Katakana starts at index 71, half of the 142 characters, so the hiragana come first.
        Assert.StartsWith("アイウエオ", CharacterPools.Japanese[71..]);
        // A language number without its own pool, such as 100, falls back to the English one.
        Assert.Equal(CharacterPools.English, CharacterPools.ForLanguage((GameLanguage)100));
        Assert.Equal(CharacterPools.Korean, CharacterPools.ForLanguage((GameLanguage)1));
        Assert.Equal(CharacterPools.Japanese, CharacterPools.ForLanguage((GameLanguage)2));
    }
}
