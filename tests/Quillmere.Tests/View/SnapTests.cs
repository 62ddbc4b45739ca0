using Quillmere.View;

namespace Quillmere.Tests.View;

public class SnapTests
{
    [Theory]
    [InlineData(2, 2, 3, 7, 2, 7)]   // mostly sideways: horizontal
    [InlineData(2, 2, 4, 5, 4, 4)]   // close to a diagonal: the row distance sets its length
    [InlineData(2, 2, 6, 3, 6, 2)]   // mostly down: vertical
    [InlineData(2, 2, 5, 0, 4, 0)]   // the diagonal would leave the board: cut at column 0
    [InlineData(4, 1, 1, 4, 1, 4)]   // the up-right diagonal passes unchanged
    [InlineData(3, 3, 3, 3, 3, 3)]   // one cell
    [InlineData(0, 8, 3, 11, 1, 9)]  // down-right diagonal cut at the last column: one step left
    public void Drags_snap_to_the_eight_directions_and_stay_on_the_board(int r0, int c0, int r1, int c1, int er, int ec)
    {
        var (row, col) = CharacterGrid.Snap(r0, c0, r1 - r0, c1 - c0, columnSize: 10);

        Assert.Equal((er, ec), (row, col));
    }

    [Theory]
    [InlineData(-3, 5, -5)]
    [InlineData(3, -5, 5)]
    [InlineData(0, -2, 2)]
    public void AssignKeepSign_takes_the_size_of_b_and_the_sign_of_a(int a, int b, int expected) =>
        Assert.Equal(expected, CharacterGrid.AssignKeepSign(a, b));
}
