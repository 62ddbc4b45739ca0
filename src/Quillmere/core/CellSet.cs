using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quillmere.Core;

/// <summary>
/// The candidate cells of a placement as bits in reading order. Taking "the k-th remaining cell" is what a list
/// with removals gives, without moving the rest of the list on every draw.
/// </summary>
internal sealed class CellSet
{
    private ulong[] bits = [];
    private int blocks;

    public int Count { get; private set; }

    /// <summary>Keeps the cells that are blank or hold <paramref name="first"/>; returns how many.</summary>
    public int Collect(char[] cells, char first)
    {
        blocks = (cells.Length + 63) >> 6;
        if (bits.Length < blocks)
            bits = new ulong[blocks];
        int count = 0;
        for (int b = 0; b < blocks; b++)
        {
            int start = b << 6;
            int end = Math.Min(start + 64, cells.Length);
            ulong mask = Mask(cells.AsSpan(start, end - start), first);
            bits[b] = mask;
            count += BitOperations.PopCount(mask);
        }
        Count = count;
        return count;
    }

    /// <summary>Removes the k-th remaining cell (from 0, in reading order) and returns its index.</summary>
    public int TakeAt(int k)
    {
        for (int b = 0; b < blocks; b++)
        {
            ulong mask = bits[b];
            int inBlock = BitOperations.PopCount(mask);
            if (k < inBlock)
            {
                int bit = Select(mask, k);
                bits[b] = mask & ~(1ul << bit);
                Count--;
                return (b << 6) + bit;
            }
            k -= inBlock;
        }
        throw new ArgumentOutOfRangeException(nameof(k));
    }

    /// <summary>The remaining cells in reading order.</summary>
    public IEnumerable<int> Cells()
    {
        for (int b = 0; b < blocks; b++)
        {
            for (ulong mask = bits[b]; mask != 0; mask &= mask - 1)
                yield return (b << 6) + BitOperations.TrailingZeroCount(mask);
        }
    }

    /// <summary>Bit i set when cell i of <paramref name="cells"/> (at most 64) is blank or holds <paramref name="first"/>.</summary>
    internal static ulong Mask(ReadOnlySpan<char> cells, char first)
    {
        ReadOnlySpan<ushort> units = MemoryMarshal.Cast<char, ushort>(cells);
        int length = units.Length;
        ulong mask = 0;
        if (Vector128.IsHardwareAccelerated && length >= 8)
        {
            var blank = Vector128.Create((ushort)Board.BlankChar);
            var letter = Vector128.Create((ushort)first);
            int i = 0;
            for (; i + 8 <= length; i += 8)
                mask |= Hits(units.Slice(i, 8), blank, letter) << i;
            // The last few cells through one more load that overlaps the one before.
            if (i < length)
                mask |= Hits(units.Slice(length - 8, 8), blank, letter) << (length - 8);
            return mask;
        }
        for (int i = 0; i < length; i++)
            mask |= (ulong)((units[i] == Board.BlankChar) | (units[i] == first) ? 1 : 0) << i;
        return mask;
    }

    private static ulong Hits(ReadOnlySpan<ushort> eight, Vector128<ushort> blank, Vector128<ushort> letter)
    {
        var v = Vector128.Create(eight);
        return (Vector128.Equals(v, blank) | Vector128.Equals(v, letter)).ExtractMostSignificantBits();
    }

    /// <summary>The index of the k-th set bit (from 0) of <paramref name="mask"/>.</summary>
    internal static int Select(ulong mask, int k) =>
        Bmi2.X64.IsSupported ? BitOperations.TrailingZeroCount(Bmi2.X64.ParallelBitDeposit(1ul << k, mask)) : SelectPortably(mask, k);

    /// <summary>The same without the bit-deposit instruction, for processors that lack it.</summary>
    internal static int SelectPortably(ulong mask, int k)
    {
        for (int i = 0; i < k; i++)
            mask &= mask - 1;
        return BitOperations.TrailingZeroCount(mask);
    }
}
