using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillmere.Core;

/// <summary>
/// The filter words arranged for the per-cell check. Any filter word of two or more letters that runs through
/// a cell also covers one of its neighbours, so the check looks up each (cell letter, neighbour letter) pair and
/// tries only the alignments that pair allows. Built once per filter list and reused while its contents stay the same.
/// Latin letters compare without case, as the board shows them in capitals: the index is built from folded
/// letters and gives both cases of a letter the same code, so only the final spelling check folds a cell.
/// Beside the words that may never be read, it can hold words the board must not make: these may be read
/// inside one placed word along that word's own line (see <see cref="WordSpan"/>), and nowhere else.
/// </summary>
internal sealed partial class FilterIndex
{
    public static readonly FilterIndex Empty = new([]);

    private static readonly ConditionalWeakTable<List<string>, FilterIndex> cache = new();

    // The last few distinct lists, whichever list object they came in.
    private const int RecentKept = 8;
    private static readonly object recentLock = new();
    private static FilterIndex[] recent = [];

    private readonly string[] source;
    private readonly string[] madeSource;
    private readonly char[] letters;
    private readonly string singleLetters;
    private readonly string madeSingleLetters;

    // Each character of a filter word gets a code from 1; every other character (the blank too, unless a
    // filter word holds one) has code 0. Pair (a, b) of codes owns the entries pairStart[a * width + b] up to the next.
    private readonly ushort[] code;
    private readonly int width;
    private readonly int[] pairStart;

    // Per code, a row of partnerWords bits: the neighbour codes whose pair has entries, so most neighbours cost one bit test.
    private readonly ulong[] partners;
    private readonly int partnerWords;

    // Per entry: where the filter word's letters start, its length, the index of the cell's letter in it, and
    // whether the neighbour holds the letter after it (the word runs towards the neighbour) or the one before,
    // and whether it is a word the board must only not make.
    private readonly Entry[] entries;

    // The answers of SpelledIn so far; boards are made on several threads at once.
    private const int MaxRemembered = 1 << 14;
    private readonly ConcurrentDictionary<string, bool> spelled = new(StringComparer.Ordinal);

    private readonly record struct Entry(int Offset, int Length, int Index, int Step, bool Made);

    private static readonly ConditionalWeakTable<List<string>, FilterIndex> madeCache = new();

    private FilterIndex(string[] never, string[]? made = null)
    {
        made ??= [];
        source = never;
        madeSource = made;
        var words = never.Concat(made).Select(FoldCase).ToArray();
        letters = string.Concat(words).ToCharArray();
        singleLetters = string.Concat(words.Take(never.Length).Where(w => w.Length == 1));
        madeSingleLetters = string.Concat(words.Skip(never.Length).Where(w => w.Length == 1));
        code = words.Any(w => w.Length > 0) ? new ushort[char.MaxValue + 1] : [];
        width = 1;
        // Single letters get codes as well, so the screen sees them on the grid of codes; in character order, so
        // the letters of one script get neighbouring codes.
        foreach (char ch in words.SelectMany(w => w).Distinct().Order())
            code[ch] = (ushort)width++;
        for (char ch = 'a'; code.Length > 0 && ch <= 'z'; ch++)
            code[ch - 'a' + 'A'] = code[ch];

        // A word through the cell at index v has its letter v+1 on the neighbour it runs towards; only the last
        // letter has none and is found through letter v-1 on the neighbour behind it.
        var entries = new List<(int Pair, int Offset, int Length, int Index, bool Towards, bool Made)>();
        int offset = 0;
        for (int w = 0; w < words.Length; w++)
        {
            string word = words[w];
            for (int v = 0; word.Length > 1 && v < word.Length; v++)
            {
                bool towards = v + 1 < word.Length;
                int pair = code[word[v]] * width + code[towards ? word[v + 1] : word[v - 1]];
                entries.Add((pair, offset, word.Length, v, towards, w >= never.Length));
            }
            offset += word.Length;
        }
        entries = entries.OrderBy(e => e.Pair).ToList();
        pairStart = new int[width * width + 1];
        foreach (var e in entries)
            pairStart[e.Pair + 1]++;
        for (int p = 1; p < pairStart.Length; p++)
            pairStart[p] += pairStart[p - 1];
        partnerWords = (width + 63) >> 6;
        partners = new ulong[width * partnerWords];
        for (int a = 1; a < width; a++)
            for (int b = 1; b < width; b++)
                if (pairStart[a * width + b + 1] > pairStart[a * width + b])
                    partners[a * partnerWords + (b >> 6)] |= 1ul << b;
        // An entry found through the letter before the cell's runs the other way.
        this.entries = entries.Select(e => new Entry(e.Offset, e.Length, e.Index, e.Towards ? 1 : -1, e.Made)).ToArray();
        screen = BuildScreen(words);
    }

    public bool IsEmpty => entries.Length == 0 && singleLetters.Length == 0 && madeSingleLetters.Length == 0;

    /// <summary>True when some filter word can be read through the cell in one of the eight directions.</summary>
    public bool Matches(ReadOnlySpan<char> cells, int rows, int columns, int row, int col) =>
        Matches(cells, rows, columns, row, col, AllAxes, WordSpan.None);

    public const int AllAxes = 0xF;

    /// <summary>The same, looking only along the <paramref name="axes"/> (bits as <see cref="AxisOf"/> gives them).</summary>
    public bool Matches(ReadOnlySpan<char> cells, int rows, int columns, int row, int col, int axes) =>
        Matches(cells, rows, columns, row, col, axes, WordSpan.None);

    /// <summary>
    /// The same, where a word the board must not make counts only when it does not lie inside
    /// <paramref name="within"/>, the placed word through the cell, along that word's own line.
    /// </summary>
    public bool Matches(ReadOnlySpan<char> cells, int rows, int columns, int row, int col, int axes, in WordSpan within)
    {
        int cell = row * columns + col;
        char ch = cells[cell];
        if (ch == Board.BlankChar || IsEmpty)
            return false;
        if (singleLetters.Length > 0 && singleLetters.Contains(Fold(ch)))
            return true;
        if (madeSingleLetters.Length > 0 && madeSingleLetters.Contains(Fold(ch)) && !within.Covers(row, col))
            return true;
        if (code.Length == 0)
            return false;
        // The checks below run for almost every cell of every board, so they read the arrays without bounds checks:
        // every index is a cell of the grid or a code below width.
        ref ushort codes = ref MemoryMarshal.GetArrayDataReference(code);
        ref char grid = ref MemoryMarshal.GetReference(cells);
        int own = Unsafe.Add(ref codes, ch);
        if (own == 0)
            return false;
        int pairRow = own * width;
        ref ulong near = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(partners), own * partnerWords);
        ref int starts = ref MemoryMarshal.GetArrayDataReference(pairStart);
        ref Entry entry = ref MemoryMarshal.GetArrayDataReference(entries);
        bool inside = (uint)(row - 1) < (uint)(rows - 2) && (uint)(col - 1) < (uint)(columns - 2);
        ReadOnlySpan<int> rowSteps = BoardDirections.RowSteps;
        ReadOnlySpan<int> colSteps = BoardDirections.ColumnSteps;
        for (int d = 0; d < BoardDirections.Count; d++)
        {
            if ((axes & AxisOf(d)) == 0)
                continue;
            int dr = rowSteps[d];
            int dc = colSteps[d];
            if (!inside && ((uint)(row + dr) >= (uint)rows || (uint)(col + dc) >= (uint)columns))
                continue;
            int neighbour = Unsafe.Add(ref codes, Unsafe.Add(ref grid, cell + dr * columns + dc));
            if (((Unsafe.Add(ref near, neighbour >> 6) >> neighbour) & 1) == 0)
                continue;
            int pair = pairRow + neighbour;
            int first = Unsafe.Add(ref starts, pair);
            int end = Unsafe.Add(ref starts, pair + 1);
            for (int e = first; e < end; e++)
            {
                ref Entry at = ref Unsafe.Add(ref entry, e);
                int odr = dr * at.Step, odc = dc * at.Step;
                if (at.Made && within.Holds(row, col, odr, odc, at.Index, at.Length - 1 - at.Index))
                    continue;
                if (Spells(ref grid, rows, columns, row, col, odr, odc, in at))
                    return true;
            }
        }
        return false;
    }

    private bool Spells(ref char grid, int rows, int columns, int row, int col, int dr, int dc, in Entry entry)
    {
        int index = entry.Index;
        int after = entry.Length - 1 - index;
        if ((uint)(row - index * dr) >= (uint)rows || (uint)(row + after * dr) >= (uint)rows
            || (uint)(col - index * dc) >= (uint)columns || (uint)(col + after * dc) >= (uint)columns)
            return false;
        int delta = dr * columns + dc;
        int p = (row - index * dr) * columns + col - index * dc;
        ReadOnlySpan<char> word = letters.AsSpan(entry.Offset, entry.Length);
        for (int i = 0; i < word.Length; i++, p += delta)
        {
            if (Fold(Unsafe.Add(ref grid, p)) != word[i])
                return false;
        }
        return true;
    }

    /// <summary>
    /// True when the word, laid out in a line, spells a filter word forwards or backwards: it can never be placed.
    /// A word the board must only not make does not count here, since the placed word itself is its own line.
    /// </summary>
    public bool SpelledIn(string word)
    {
        if (IsEmpty || word.Length == 0)
            return false;
        // The same few hundred words come back board after board, with this same index.
        if (spelled.TryGetValue(word, out bool known))
            return known;
        bool found = LooksUp(word);
        if (spelled.Count < MaxRemembered)
            spelled.TryAdd(word, found);
        return found;
    }

    private bool LooksUp(string word)
    {
        // A filter word of two or more letters inside the word shows as a neighbouring pair with entries, one way
        // round or the other; most words have none and need no alignment checks.
        // Only the words that may never be read can stop a word; the word itself is the line of the others.
        if (source.Length == 0)
            return false;
        bool pairFound = singleLetters.Length > 0;
        for (int i = 0; !pairFound && i + 1 < word.Length; i++)
            pairFound = HasEntries(word[i], word[i + 1]) || HasEntries(word[i + 1], word[i]);
        if (!pairFound)
            return false;
        var itself = new WordSpan(0, 0, 0, 1, word.Length);
        for (int i = 0; i < word.Length; i++)
        {
            if (Matches(word, 1, word.Length, 0, i, AllAxes, itself))
                return true;
        }
        return false;
    }

    private bool HasEntries(char a, char b)
    {
        if (code.Length == 0)
            return false;
        int pair = code[a] * width + code[b];
        return code[a] != 0 && code[b] != 0 && pairStart[pair + 1] > pairStart[pair];
    }

    /// <summary>A Latin capital as its small letter; every other character as it is.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static char Fold(char ch) => (uint)(ch - 'A') <= 'Z' - 'A' ? (char)(ch | 0x20) : ch;

    private static string FoldCase(string word) => string.Create(word.Length, word, static (span, w) =>
    {
        for (int i = 0; i < w.Length; i++)
            span[i] = Fold(w[i]);
    });
}
