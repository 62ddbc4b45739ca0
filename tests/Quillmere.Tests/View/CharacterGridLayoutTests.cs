/*
 * Checks how the letter grid sizes, centres, fills, clears and reuses its cells. The tests build a
 * GridFixture, hand boards to Setup and read the resulting state from the grid. The expected sizes
 * rest on a margin of 20 on each side, so a 1000-unit rectangle leaves 960 for cells and spacing.
 */
using System.Numerics;
using Quillmere.View;

namespace Quillmere.Tests.View;

public class CharacterGridLayoutTests
{
    /// <summary>
    /// Ten columns give 960 / 10 = 96, which is 0.8 of the largest cell. Five would give 192, so
    /// the cap of 120 applies. With 8 rows and 12 columns the longer side decides: 960 / 12 = 80.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 96, 0.8)]
    [InlineData(5, 5, 120, 1.0)]
    [InlineData(8, 12, 80, 80 / 120.0)]
    public void Cell_size_fits_the_rectangle_up_to_the_largest_cell(int rows, int columns, float cell, double scale)
    {
        var f = new GridFixture(new Vector2(1000, 1000), maxCellSize: 120, spacing: Vector2.Zero);

        f.Grid.Setup(GridFixture.Board(rows, columns));

        Assert.Equal(cell, f.Grid.currentCellSize, 3);
        Assert.Equal(scale, f.Grid.currentScale, 3);
    }

    [Fact]
    public void First_layout_uses_no_spacing_and_the_next_one_the_spacing_scaled_by_the_first()
    {
        var f = new GridFixture(new Vector2(1000, 1000), maxCellSize: 120, spacing: new Vector2(10, 10));

        f.Grid.Setup(GridFixture.Board(10, 10));
        // Applying the configured spacing here would give (1000 - 90 - 40) / 10 = 87.
        Assert.Equal(96, f.Grid.currentCellSize, 3);

        f.Grid.Setup(GridFixture.Board(10, 10));
        // Spacing 10 × the first scale 0.8 = 8 between the ten cells.
        Assert.Equal((1000 - 8 * 9 - 40) / 10f, f.Grid.currentCellSize, 3);
    }

    [Fact]
    public void Wide_board_takes_its_size_from_the_width_and_is_centred_vertically()
    {
        var f = new GridFixture(new Vector2(1000, 1000), maxCellSize: 120, spacing: Vector2.Zero);
        f.Grid.Setup(GridFixture.Board(8, 12));

        // The cell is 80, so the block is 640 high and leaves 320 spare. The first centre lies at
        // y = -(20 + 160 + 40) = -220, negative because y falls towards the lower rows, and at x =
        // 20 + 40 = 60.
        float c = f.Grid.currentCellSize;
        var topLeft = f.Grid.characterItems[0][0].Rect.AnchoredPosition;
        float blockHeight = 8 * c;
        // The top of the block sits half the spare height below the top margin.
        Assert.Equal(-(20 + (1000 - 40 - blockHeight) / 2 + c / 2), topLeft.Y, 3);
        Assert.Equal(20 + c / 2, topLeft.X, 3);
    }

    [Fact]
    public void Letters_show_in_upper_case_and_hangul_as_it_is()
    {
        var f = new GridFixture();
        var board = GridFixture.Board(2, 2);
        board.boardCharacters[0][0] = 'q';
        // Hangul has no upper case, so the conversion must leave it unchanged.
        board.boardCharacters[1][1] = '한';

        f.Grid.Setup(board);

        Assert.Equal("Q", f.Grid.characterItems[0][0].characterText.Value);
        Assert.Equal("한", f.Grid.characterItems[1][1].characterText.Value);
    }

    [Fact]
    public void Clear_hides_the_letters_and_empties_the_cells()
    {
        var f = new GridFixture();
        f.Grid.Setup(GridFixture.Board(6, 6));
        f.Host.StepSeconds(0.2f);

        f.Grid.Clear();
        // The alpha is read only after half a second of frames, not straight after Clear.
        f.Host.StepSeconds(0.5f);

        Assert.Empty(f.Grid.characterItems);
        Assert.Equal(0, f.Grid.gridContainer.Owner.GetComponent<Quillmere.Engine.CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Cells_are_reused_over_a_hundred_boards_and_only_the_largest_adds_any()
    {
        var f = new GridFixture();
        var sizes = new[] { 7, 12, 9, 10, 8, 11 };
        // The largest board comes first and fills the pool with 12 × 12 = 144 cells. Later boards
        // need no more than that, so growth would mean that Setup had not given the old cells
        // back.
        f.Grid.Setup(GridFixture.Board(12, 12));
        int afterLargest = f.Grid.characterPool.instantiatedObjects.Count;

        for (int i = 0; i < 100; i++)
        {
            int n = sizes[i % sizes.Length];
            f.Grid.Setup(GridFixture.Board(n, n));
            f.Host.Step();
        }

        Assert.Equal(144, afterLargest);
        Assert.Equal(afterLargest, f.Grid.characterPool.instantiatedObjects.Count);
    }
}
