using Quillmere.Core;
using Quillmere.Game;
using Quillmere.Tests.Game;
using Quillmere.Support;

namespace Quillmere.Tests.Content;

/// <summary>
/// Two-syllable and two-kana words often sit inside longer words of their own list (사자 in 바다사자, いぬ in
/// a chance pair of fill kana), so a board may show them twice; the player must be able to find either.
/// </summary>
public class ShortWordTests
{
    [Fact]
    public void A_short_word_read_inside_a_longer_one_counts_and_the_longer_one_is_still_found()
    {
        using var game = new GameFixture();
        var animals = game.Category("animals", "바다사자", "사자", "고양이");
        var c = game.Create(c => c.categoryInfos = new() { animals });
        c.SettingGameLanguage((GameLanguage)1);
        c.SetSelectedMode(0);
        c.SelectedDifficulty = new DifficultyInfo { difficultyName = "t", boardRowSize = 8, boardColumnSize = 8, maxWords = 3, maxWordLength = 8 };
        c.StartCategory(animals);
        game.WaitForBoard();
        Assert.Equal(3, c.ActiveBoard!.usedWords.Count);

        var (start, end) = game.Cells("바다사자");
        var placement = c.ActiveBoard.wordPlacements.First(p => p.word == "바다사자");
        var inner = new Position(start.row + 2 * placement.verticalDirection, start.col + 2 * placement.horizontalDirection);

        Assert.Equal("사자", c.OnWordSelected(inner, end));
        var (ownStart, ownEnd) = game.Cells("사자");
        Assert.Null(c.OnWordSelected(ownStart, ownEnd));
        Assert.Equal("바다사자", c.OnWordSelected(end, start));
        var (catStart, catEnd) = game.Cells("고양이");
        Assert.Equal("고양이", c.OnWordSelected(catStart, catEnd));
        Assert.Equal(BoardState.Completed, c.ActiveBoardState);
    }
}
