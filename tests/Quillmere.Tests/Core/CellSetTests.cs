/*
 * Checks CellSet against slow but obvious models: a plain list of cell indices for collecting and
 * removing, and a bit-by-bit scan for finding the kth set bit. Fixed seeds make a failure
 * repeatable.
 */
using Quillmere.Core;

namespace Quillmere.Tests.Core;

public class CellSetTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 9)]
    [InlineData(12, 12)]
    [InlineData(13, 17)] // more than three blocks of 64 cells, the last one partly used
    public void Taking_the_kth_cell_removes_what_a_plain_list_removes(int rows, int columns)
    {
        var random = new Random(rows * 100 + columns);
        // Two of the four letters are blanks, so about half the cells are blank; the 'b' cells are
        // the ones Collect must leave out.
        var cells = Enumerable.Range(0, rows * columns).Select(_ => "  ab"[random.Next(4)]).ToArray();
        var set = new CellSet();
        var expected = Enumerable.Range(0, cells.Length).Where(i => cells[i] is ' ' or 'a').ToList();

        Assert.Equal(expected.Count, set.Collect(cells, 'a'));
        Assert.Equal(expected, set.Cells());
        while (expected.Count > 0)
        {
            int k = random.Next(expected.Count);
            Assert.Equal(expected[k], set.TakeAt(k));
            expected.RemoveAt(k);
            Assert.Equal(expected.Count, set.Count);
        }
        Assert.Empty(set.Cells());
    }

    [Fact]
    public void The_kth_bit_is_found_alike_with_and_without_the_bit_deposit_instruction()
    {
        var random = new Random(64);
        for (int round = 0; round < 2000; round++)
        {
            // NextInt64 is never negative, so it leaves bit 63 clear; the shifted second draw can
            // set it, which brings the top bit into the test.
            ulong mask = (ulong)random.NextInt64() ^ ((ulong)random.Next() << 40);
            int bits = System.Numerics.BitOperations.PopCount(mask);
            if (bits == 0)
                continue;
            int k = random.Next(bits);
            // k counts from zero at the lowest bit: in binary 10110, k = 1 gives bit 2.
            int expected = Enumerable.Range(0, 64).Where(b => (mask >> b & 1) != 0).ElementAt(k);
            Assert.Equal(expected, CellSet.Select(mask, k));
            Assert.Equal(expected, CellSet.SelectPortably(mask, k));
        }
    }
}
