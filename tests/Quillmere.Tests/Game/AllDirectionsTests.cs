using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The stored choice of direction-first placement reaches the boards the controller asks for.</summary>
public class AllDirectionsTests
{
    // Twelve letters on 12x12 lie diagonally only from a corner: rare when the start is drawn first, about half
    // the boards when the direction is.
    private static int DiagonalBoards(GameFixture game, WordSearchController c, CategoryInfo line, int boards)
    {
        var difficulty = new DifficultyInfo { difficultyName = "line", boardRowSize = 12, boardColumnSize = 12, maxWords = 1, maxWordLength = 12 };
        int diagonal = 0;
        for (int i = 0; i < boards; i++)
        {
            c.SetSelectedMode(0);
            c.SelectedDifficulty = difficulty;
            c.StartCategory(line);
            game.WaitForBoard();
            var p = c.ActiveBoard!.wordPlacements.Single();
            if (p.verticalDirection != 0 && p.horizontalDirection != 0)
                diagonal++;
        }
        return diagonal;
    }

    [Fact]
    public void Placement_is_start_first_until_the_stored_choice_turns_direction_first_on()
    {
        using var game = new GameFixture();
        var line = game.Category("line", "abcdefghijkl");
        var c = game.Create(c => c.categoryInfos = new() { line });
        Assert.Equal(0, c.IsAllDirections);
        Assert.InRange(DiagonalBoards(game, c, line, 40), 0, 6);

        c.SetAllDirections(true);
        Assert.Equal(1, game.Prefs.GetInt(WordSearchController.AllDirectionsKey, 0));
        Assert.InRange(DiagonalBoards(game, c, line, 40), 10, 30);
    }

    [Fact]
    public void A_stored_choice_holds_from_the_start_and_a_damaged_one_falls_back_to_off()
    {
        using var game = new GameFixture();
        game.Prefs.SetInt(WordSearchController.AllDirectionsKey, 1);
        Assert.Equal(1, game.Create().IsAllDirections);

        using var damaged = new GameFixture();
        damaged.Prefs.SetInt(WordSearchController.AllDirectionsKey, 7);
        Assert.Equal(0, damaged.Create().IsAllDirections);
    }
}
