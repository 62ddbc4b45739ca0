using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmere.Core;

// A quick screen in front of the exact check, on a grid of codes with a border of code-0 cells (CodeBorder deep).
// Any filter word of three or more letters through a cell has three of its letters in a row starting at that cell,
// one way along the line or the other, unless it is a three-letter word with the cell in its middle; a two-letter
// word lies on the cell and a neighbour. So the screen looks up the (cell, next, after next) triples of the eight
// directions, and the (before, cell, after) triples of the four axes, in a table of bits: the row of a pair of
// codes holds the codes that can follow it, bit (code mod 64), and the middles of three-letter words in the other
// half. A miss on an axis rules that axis out for sure; the exact check looks only along the axes with a hit (true
// or from codes sharing a bit), and not at all for most cells.
// Codes follow character order, so one script's letters lie together and a board of one script touches a small part
// of the table. The border makes every look-up land on the grid, so nothing tests bounds.
internal sealed partial class FilterIndex
{
    /// <summary>How many cells of code 0 surround the grid of codes on every side.</summary>
    public const int CodeBorder = 2;

    // Beyond this many pair rows, pairs share rows (more hits for the exact check, never a miss).
    private const int MaxScreenRows = 1 << 16;

    private readonly Screen screen;

    private sealed class Screen(ulong[] follows, ulong[] near, bool middles, bool neighbours)
    {
        /// <summary>Per pair row (first code × width + second code): the bits of the codes that can come third.</summary>
        public readonly ulong[] Follows = follows;

        /// <summary>Per code: the bits of the codes it makes a two-letter filter word with; all bits for a one-letter word.</summary>
        public readonly ulong[] Near = near;

        public readonly int Mask = follows.Length - 1;
        public readonly bool Middles = middles;
        public readonly bool Neighbours = neighbours;
    }

    /// <summary>The code of a character on the grid of codes: 0 for every character that is in no filter word.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ushort CodeOf(char ch) => code.Length == 0 ? (ushort)0 : code[ch];

    /// <summary>
    /// The axes along which a filter word may be read through the cell at <paramref name="at"/> of the grid of codes
    /// (rows <paramref name="stride"/> apart, borders included), one bit each (see <see cref="AxisOf"/>); 0 when
    /// none can, which is the answer for most cells. The exact check then looks along those axes only.
    /// </summary>
    public int SuspectAxes(ushort[] codes, int at, int stride)
    {
        ref ushort cell = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(codes), at);
        int own = cell;
        if (own == 0)
            return 0;
        var s = screen;
        ref ulong follows = ref MemoryMarshal.GetArrayDataReference(s.Follows);
        int mask = s.Mask;
        int ownRow = own * width;
        // Axis 0 right, 1 down-left, 2 down, 3 down-right, each looked at both ways.
        ulong right = Runs(ref cell, 1, ref follows, ownRow, mask);
        ulong downLeft = Runs(ref cell, stride - 1, ref follows, ownRow, mask);
        ulong down = Runs(ref cell, stride, ref follows, ownRow, mask);
        ulong downRight = Runs(ref cell, stride + 1, ref follows, ownRow, mask);
        if (s.Middles)
        {
            right |= Middle(ref cell, 1, ref follows, ownRow, mask);
            downLeft |= Middle(ref cell, stride - 1, ref follows, ownRow, mask);
            down |= Middle(ref cell, stride, ref follows, ownRow, mask);
            downRight |= Middle(ref cell, stride + 1, ref follows, ownRow, mask);
        }
        if (s.Neighbours)
        {
            ulong near = s.Near[own];
            right |= Near(ref cell, 1, near);
            downLeft |= Near(ref cell, stride - 1, near);
            down |= Near(ref cell, stride, near);
            downRight |= Near(ref cell, stride + 1, near);
        }
        return (int)(right & 1) | (int)(downLeft & 1) << 1 | (int)(down & 1) << 2 | (int)(downRight & 1) << 3;
    }

    /// <summary>The axis bit of a direction (in the fixed order): a direction and its reverse share one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int AxisOf(int direction) => 1 << (3 - (direction & 3));

    /// <summary>Bit 0: the cell and the next two cells along <paramref name="o"/>, or against it, may spell a filter triple.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Runs(ref ushort cell, nint o, ref ulong follows, int ownRow, int mask)
    {
        int after1 = Unsafe.Add(ref cell, o);
        int after2 = Unsafe.Add(ref cell, 2 * o);
        int before1 = Unsafe.Add(ref cell, -o);
        int before2 = Unsafe.Add(ref cell, -2 * o);
        return (Unsafe.Add(ref follows, (ownRow + after1) & mask) >> after2) | (Unsafe.Add(ref follows, (ownRow + before1) & mask) >> before2);
    }

    /// <summary>Bit 0: the cell may be the middle of a three-letter filter word along the axis <paramref name="o"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Middle(ref ushort cell, nint o, ref ulong follows, int ownRow, int mask) =>
        Unsafe.Add(ref follows, (ownRow + Unsafe.Add(ref cell, -o)) & mask) >> (Unsafe.Add(ref cell, o) + 32);

    /// <summary>Bit 0: a neighbour on the axis <paramref name="o"/> may make a two-letter filter word with the cell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Near(ref ushort cell, nint o, ulong near) => (near >> Unsafe.Add(ref cell, o)) | (near >> Unsafe.Add(ref cell, -o));

    private Screen BuildScreen(string[] foldedWords)
    {
        int rows = width * width;
        var follows = new ulong[Math.Min(rows <= 1 ? 1 : (int)BitOperations.RoundUpToPowerOf2((uint)rows), MaxScreenRows)];
        int mask = follows.Length - 1;
        var near = new ulong[width];
        foreach (string word in foldedWords)
        {
            var c = word.Select(ch => (int)code[ch]).ToArray();
            int n = c.Length;
            if (n == 1)
                near[c[0]] = ulong.MaxValue;
            if (n == 2)
            {
                near[c[0]] |= 1ul << c[1];
                near[c[1]] |= 1ul << c[0];
            }
            // The middle letter's row is (middle, before) and the letter after it sits in the other half of the bits.
            if (n == 3)
            {
                follows[(c[1] * width + c[0]) & mask] |= 1ul << (c[2] + 32);
                follows[(c[1] * width + c[2]) & mask] |= 1ul << (c[0] + 32);
            }
            for (int i = 0; i + 2 < n; i++)
            {
                follows[(c[i] * width + c[i + 1]) & mask] |= 1ul << c[i + 2];
                follows[(c[i + 2] * width + c[i + 1]) & mask] |= 1ul << c[i];
            }
        }
        return new Screen(follows, near,
            middles: foldedWords.Any(w => w.Length == 3), neighbours: foldedWords.Any(w => w.Length is 1 or 2));
    }
}
