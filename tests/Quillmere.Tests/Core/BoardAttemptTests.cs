/*
 * Checks BoardAttempt.RowOf against plain integer division for every cell of boards 1 to 1000
 * columns wide; with 13 columns, cell 27 lies in row 2.
 */
using Quillmere.Core;

namespace Quillmere.Tests.Core;

public class BoardAttemptTests
{
    [Theory]
    [InlineData(1, 40)]
    [InlineData(2, 7)]
    [InlineData(7, 7)]
    [InlineData(12, 12)]
    [InlineData(13, 3)]
    [InlineData(1000, 1000)]
    public void The_row_of_every_cell_is_its_index_divided_by_the_column_count(int columns, int rows)
    {
        var attempt = new BoardAttempt(rows, columns, 1, FilterIndex.Empty);

        for (int cell = 0; cell < rows * columns; cell++)
            Assert.Equal(cell / columns, attempt.RowOf(cell));
    }
}
