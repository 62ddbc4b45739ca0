/*
 * Checks word selection from pointer press to release, including snapping, highlight bars, letter
 * colours, the floating label and the board states that refuse a press. The constructor starts a
 * game and replaces its generated board with FixedBoard, whose word positions are known. Tests
 * then look up cells, drag between their screen centres and read the state of the controller and
 * the grid. xUnit creates a new instance for each test, so none of them sees words found by
 * another.
 */
using System.Numerics;
using Quillmere.Core;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;
using Quillmere.Tests.Game;
using Quillmere.View;

namespace Quillmere.Tests.View;

/// <summary>Drags with the pointer across a board of known words, through the real controller.</summary>
public sealed class DragSelectionTests : IDisposable
{
    private readonly GameFixture game = new();
    private readonly WordSearchController controller;
    private readonly CharacterGrid grid;

    public DragSelectionTests()
    {
        var category = game.Category("test", FixedBoard.Words);
        controller = game.Create(c => c.categoryInfos = new() { category });
        game.Host.Step(60);
        game.ShowGameScreen();
        controller.SetSelectedMode(0);
        // The size must match the 10 × 10 board delivered later, so that controller and board
        // agree on rows and columns.
        controller.SelectedDifficulty = new DifficultyInfo { difficultyName = "normal", boardRowSize = 10, boardColumnSize = 10, maxWords = 5, maxWordLength = 10 };
        StartFixedBoard();
        grid = controller.characterGrid!;
    }

    /// <summary>
    /// The generated board has to arrive first: delivered earlier, the fixed board would be
    /// replaced once the generation finished. The frames afterwards let the new layout settle
    /// before cell centres are read.
    /// </summary>
    private void StartFixedBoard()
    {
        controller.StartCategory(controller.categoryInfos[0]);
        game.WaitForBoard();
        FixedBoard.Deliver(controller, FixedBoard.Create());
        game.Host.Step(30);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads the cells at the time of the call, so a centre must be looked up again after a new
    /// board has been laid out.
    /// </summary>
    private Vector2 Center(Position p) => Quillmere.Engine.Hosting.HeadlessHost.CenterOf(grid.characterItems[p.row][p.col].Owner);

    private void Drag(Position from, Position to) => game.Host.Drag(Center(from), Center(to));

    /// <summary>
    /// Skips labels already marked as destroyed, which could otherwise still be counted among the
    /// children.
    /// </summary>
    private int LiveLabels() => grid.gridOverlayContainer.Owner.Children.Count(c => c.Name == "found_word_floating_text" && !c.IsDestroyed);

    [Fact]
    public void Dragging_across_a_word_finds_it_and_leaves_a_bar_of_the_drag_colour()
    {
        var (start, end) = game.Cells("bread");

        // Drags from the last letter to the first, so the word must also be recognised when it is
        // read backwards.
        Drag(end, start);

        Assert.Contains("bread", controller.FoundWords);
        var bar = Assert.Single(grid.highlights);
        Assert.True(bar.Owner.ActiveSelf);
        // The found word keeps a bar of its own in highlights, while the shared drag bar is only
        // hidden for the next drag.
        Assert.False(grid.selectingHighlight!.Owner.ActiveSelf);
        Assert.All(LineCells(start, end), cell =>
        {
            Assert.True(cell.IsFound);
            Assert.Equal(grid.letterSelectColor, cell.characterText.Color);
        });
        Assert.Equal(1, LiveLabels());
    }

    [Fact]
    public void The_floating_label_rises_75_units_and_is_gone_within_a_second()
    {
        var (start, end) = game.Cells("soup");
        Drag(start, end);
        var label = grid.gridOverlayContainer.Owner.Children.Single(c => c.Name == "found_word_floating_text");
        float y0 = label.Rect.AnchoredPosition.Y;

        game.Host.StepSeconds(0.5f);
        // Half of the 75 units is 37.5, and the range leaves room for the frames around the
        // measured half second.
        Assert.InRange(label.Rect.AnchoredPosition.Y - y0, 30, 45);

        game.Host.StepSeconds(0.6f);
        Assert.True(label.IsDestroyed);
        Assert.Equal(0, LiveLabels());
    }

    [Fact]
    public void A_drag_over_no_word_leaves_no_bar_and_restores_the_letter_colours()
    {
        var placements = controller.ActiveBoard!.wordPlacements;
        // Find a straight two-cell drag that spells no word either way.
        var from = new Position(0, 0);
        var to = new Position(0, 1);
        string pair = $"{controller.ActiveBoard.boardCharacters[0][0]}{controller.ActiveBoard.boardCharacters[0][1]}";
        Assert.DoesNotContain(controller.ActiveBoard.usedWords, w => w == pair || w == new string(pair.Reverse().ToArray()));
        Assert.NotEmpty(placements);

        Drag(from, to);

        Assert.Empty(controller.FoundWords);
        Assert.Empty(grid.highlights);
        Assert.False(grid.selectingHighlight!.Owner.ActiveSelf);
        Assert.All(grid.characterItems.SelectMany(r => r), cell => Assert.Equal(grid.letterColor, cell.characterText.Color));
    }

    [Fact]
    public void Pressing_and_releasing_one_cell_asks_for_the_one_letter_word_with_an_unturned_bar()
    {
        var cell = new Position(3, 3);
        game.Host.PointerDown(Center(cell));

        // With start and end on the same cell there is no direction to turn to, so the rotation
        // must be 0.
        Assert.True(grid.isSelecting);
        Assert.Equal(0, grid.selectingHighlight!.Rect.LocalRotation);
        Assert.Same(grid.characterItems[3][3], grid.lastEndCharacter);
        game.Host.PointerUp();
        Assert.False(grid.isSelecting);
        Assert.Null(grid.startCharacter);
    }

    [Fact]
    public void A_point_in_the_gap_between_cells_selects_a_neighbour_and_a_point_outside_selects_nothing()
    {
        var a = Center(new Position(4, 4));
        var b = Center(new Position(4, 5));
        // Half a unit left of the midpoint makes column 4 the nearer one, so the expected cell is
        // unambiguous.
        var inGap = (a + b) / 2 + new Vector2(-0.5f, 0);

        Assert.Same(grid.characterItems[4][4], grid.GetCharacterItemAtPosition(inGap));
        Assert.Null(grid.GetCharacterItemAtPosition(Center(new Position(0, 0)) + new Vector2(-400, 0)));
    }

    [Fact]
    public void Dragging_off_the_grid_keeps_the_bar_at_the_last_cell_reached()
    {
        game.Host.PointerDown(Center(new Position(5, 2)));
        game.Host.PointerMove(Center(new Position(5, 6)));
        // This point lies far outside the grid, where no cell is found, so the end reached by the
        // previous move must stay.
        game.Host.PointerMove(Center(new Position(5, 6)) + new Vector2(3000, 0));

        Assert.Same(grid.characterItems[5][6], grid.lastEndCharacter);
        game.Host.PointerUp();
    }

    [Fact]
    public void Presses_while_the_board_is_not_active_start_no_selection()
    {
        // The state turns to Generating within this call, so the press below needs no frame in
        // between.
        controller.StartCategory(controller.ActiveCategory);
        Assert.Equal(BoardState.Generating, controller.ActiveBoardState);

        grid.OnPointerDown(new Quillmere.Engine.Input.PointerEventData());

        Assert.False(grid.isSelecting);
        // Lets the running generation finish before the fixture is disposed.
        game.WaitForBoard();
    }

    /// <summary>
    /// One row down and three columns left counts as horizontal, but two down and four right as
    /// diagonal. In the last case a diagonal of three rows from (4, 7) would end at column 10, so
    /// it is cut by one step to (6, 9), where "ant" ends.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 5, 1, 5, "bread")]   // straight right
    [InlineData(8, 5, 4, 5, 4, 5, "apple")]   // straight up
    [InlineData(7, 1, 9, 3, 9, 3, "tea")]     // the exact diagonal
    [InlineData(7, 1, 9, 5, 9, 3, "tea")]     // 2 across for 1 down: the diagonal, as long as the rows
    [InlineData(3, 3, 4, 0, 3, 0, "soup")]    // mostly sideways, ending exactly on column 0
    [InlineData(4, 7, 7, 9, 6, 9, "ant")]     // the diagonal would end one column past the edge
    public void A_real_drag_snaps_its_end_onto_a_line_and_finds_the_word_there(int r0, int c0, int r1, int c1, int er, int ec, string word)
    {
        // One move, so no cell passed on the way can stand in for the end.
        game.Host.Drag(Center(new Position(r0, c0)), Center(new Position(r1, c1)), steps: 1);

        // The end cell can still be read after the release, unlike startCharacter, which is reset
        // to null.
        Assert.Same(grid.characterItems[er][ec], grid.lastEndCharacter);
        Assert.Equal(new[] { word }, controller.FoundWords);
        Assert.Single(grid.highlights);
    }

    [Fact]
    public void A_press_on_a_cell_once_the_board_is_completed_starts_no_selection()
    {
        var cell = Center(new Position(0, 0));
        // This first press shows that the cell does start a selection while the board is active,
        // so the refusal at the end comes from the completed state.
        game.Host.PointerDown(cell);
        Assert.True(grid.isSelecting);
        game.Host.PointerUp();
        foreach (string word in FixedBoard.Words)
        {
            var (start, end) = game.Cells(word);
            Drag(start, end);
        }
        Assert.Equal(BoardState.Completed, controller.ActiveBoardState);

        game.Host.PointerDown(cell);

        Assert.False(grid.isSelecting);
        Assert.False(grid.selectingHighlight!.Owner.ActiveSelf);
        game.Host.PointerUp();
    }

    [Fact]
    public void A_new_start_clears_the_found_words_the_grid_and_the_list_so_the_same_word_counts_again()
    {
        var (start, end) = game.Cells("bread");
        Drag(start, end);
        Assert.Contains("bread", controller.FoundWords);
        var list = controller.wordList!;

        controller.StartCategory(controller.categoryInfos[0]);

        // No frame has run since StartCategory, so these assertions require the clearing to happen
        // inside the call itself.
        Assert.Equal(BoardState.Generating, controller.ActiveBoardState);
        Assert.Empty(controller.FoundWords);
        Assert.Empty(grid.highlights);
        Assert.Empty(grid.characterItems);
        Assert.DoesNotContain(list.wordListItemPool.instantiatedObjects, o => o.ActiveSelf);
        game.WaitForBoard();
        FixedBoard.Deliver(controller, FixedBoard.Create());
        game.Host.Step(30);
        // Each word's cells are looked up anew because the grid was rebuilt. "bread" has to count
        // a second time for the total to reach all five words.
        foreach (string word in FixedBoard.Words)
        {
            (start, end) = game.Cells(word);
            Drag(start, end);
        }
        Assert.Equal(FixedBoard.Words.Length, controller.FoundWords.Count);
        Assert.Equal(BoardState.Completed, controller.ActiveBoardState);
    }

    /// <summary>
    /// Yields the cells from s to e, both included: (1, 1) to (1, 5) gives steps 0 and 1, n = 4 and
    /// so five cells. Equal positions yield one cell. The line must be straight or an exact
    /// diagonal, as any other would miss e.
    /// </summary>
    private IEnumerable<CharacterGridItem> LineCells(Position s, Position e)
    {
        int dr = Math.Sign(e.row - s.row), dc = Math.Sign(e.col - s.col);
        int n = Math.Max(Math.Abs(e.row - s.row), Math.Abs(e.col - s.col));
        for (int i = 0; i <= n; i++)
            yield return grid.characterItems[s.row + i * dr][s.col + i * dc];
    }
}
