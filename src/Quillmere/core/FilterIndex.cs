using System.Runtime.CompilerServices;

namespace Quillmere.Core;

/// <summary>
/// The filter words arranged for the per-cell check. Any filter word of two or more letters that runs through
/// a cell also covers one of its neighbours, so the check looks up each (cell letter, neighbour letter) pair and
/// tries only the alignments that pair allows. Built once per filter list and reused while its contents stay the same.
/// Latin letters compare without case, as the board shows them in capitals: the index is built from folded
/// letters and gives both cases of a letter the same code, so only the final spelling check folds a cell.
/// </summary>
internal sealed class FilterIndex
{
    public static readonly FilterIndex Empty = new([]);

    private static readonly ConditionalWeakTable<List<string>, FilterIndex> cache = new();

    private readonly string[] source;
    private readonly char[] letters;
    private readonly string singleLetters;

    // Each character of a longer filter word gets a code from 1; every other character (the blank too, unless a
    // filter word holds one) has code 0. Pair (a, b) of codes owns the entries pairStart[a * width + b] up to the next.
    private readonly ushort[] code;
    private readonly int width;
    private readonly int[] pairStart;

    // Per entry: where the filter word's letters start, its length, the index of the cell's letter in it, and
    // whether the neighbour holds the letter after it (the word runs towards the neighbour) or the one before.
    private readonly int[] entryOffset;
    private readonly int[] entryLength;
    private readonly int[] entryIndex;
    private readonly bool[] entryTowards;

    private FilterIndex(string[] words)
    {
        source = words;
        words = words.Select(FoldCase).ToArray();
        letters = string.Concat(words).ToCharArray();
        singleLetters = string.Concat(words.Where(w => w.Length == 1));
        code = words.Any(w => w.Length > 1) ? new ushort[char.MaxValue + 1] : [];
        width = 1;
        foreach (char ch in words.Where(w => w.Length > 1).SelectMany(w => w))
        {
            if (code[ch] == 0)
                code[ch] = (ushort)width++;
        }
        for (char ch = 'a'; code.Length > 0 && ch <= 'z'; ch++)
            code[ch - 'a' + 'A'] = code[ch];

        // A word through the cell at index v has its letter v+1 on the neighbour it runs towards; only the last
        // letter has none and is found through letter v-1 on the neighbour behind it.
        var entries = new List<(int Pair, int Offset, int Length, int Index, bool Towards)>();
        int offset = 0;
        foreach (string word in words)
        {
            for (int v = 0; word.Length > 1 && v < word.Length; v++)
            {
                bool towards = v + 1 < word.Length;
                int pair = code[word[v]] * width + code[towards ? word[v + 1] : word[v - 1]];
                entries.Add((pair, offset, word.Length, v, towards));
            }
            offset += word.Length;
        }
        entries = entries.OrderBy(e => e.Pair).ToList();
        pairStart = new int[width * width + 1];
        foreach (var e in entries)
            pairStart[e.Pair + 1]++;
        for (int p = 1; p < pairStart.Length; p++)
            pairStart[p] += pairStart[p - 1];
        entryOffset = entries.Select(e => e.Offset).ToArray();
        entryLength = entries.Select(e => e.Length).ToArray();
        entryIndex = entries.Select(e => e.Index).ToArray();
        entryTowards = entries.Select(e => e.Towards).ToArray();
    }

    public bool IsEmpty => entryOffset.Length == 0 && singleLetters.Length == 0;

    /// <summary>The index of the list, rebuilt only when its contents changed since the last generation.</summary>
    public static FilterIndex For(List<string>? filterWords)
    {
        if (filterWords is null || filterWords.Count == 0)
            return Empty;
        if (cache.TryGetValue(filterWords, out var cached) && cached.IsBuiltFrom(filterWords))
            return cached;
        var built = new FilterIndex(filterWords.Select(w => w ?? "").ToArray());
        cache.AddOrUpdate(filterWords, built);
        return built;
    }

    /// <summary>True when some filter word can be read through the cell in one of the eight directions.</summary>
    public bool Matches(char[] cells, int rows, int columns, int row, int col)
    {
        int cell = row * columns + col;
        char ch = cells[cell];
        if (ch == Board.BlankChar || IsEmpty)
            return false;
        if (singleLetters.Length > 0 && singleLetters.Contains(Fold(ch)))
            return true;
        if (code.Length == 0 || code[ch] == 0)
            return false;
        int pairRow = code[ch] * width;
        ReadOnlySpan<int> rowSteps = BoardDirections.RowSteps;
        ReadOnlySpan<int> colSteps = BoardDirections.ColumnSteps;
        for (int d = 0; d < BoardDirections.Count; d++)
        {
            int dr = rowSteps[d];
            int dc = colSteps[d];
            if ((uint)(row + dr) >= (uint)rows || (uint)(col + dc) >= (uint)columns)
                continue;
            int neighbour = code[cells[cell + dr * columns + dc]];
            if (neighbour == 0)
                continue;
            int end = pairStart[pairRow + neighbour + 1];
            for (int e = pairStart[pairRow + neighbour]; e < end; e++)
            {
                // An entry found through the letter before the cell's runs the other way.
                int step = entryTowards[e] ? 1 : -1;
                if (Spells(cells, rows, columns, row, col, dr * step, dc * step, e))
                    return true;
            }
        }
        return false;
    }

    private bool Spells(char[] cells, int rows, int columns, int row, int col, int dr, int dc, int entry)
    {
        int length = entryLength[entry];
        int index = entryIndex[entry];
        int after = length - 1 - index;
        if ((uint)(row - index * dr) >= (uint)rows || (uint)(row + after * dr) >= (uint)rows
            || (uint)(col - index * dc) >= (uint)columns || (uint)(col + after * dc) >= (uint)columns)
            return false;
        int delta = dr * columns + dc;
        int p = (row - index * dr) * columns + col - index * dc;
        int offset = entryOffset[entry];
        for (int i = 0; i < length; i++, p += delta)
        {
            if (Fold(cells[p]) != letters[offset + i])
                return false;
        }
        return true;
    }

    /// <summary>True when the word, laid out in a line, spells a filter word forwards or backwards: it can never be placed.</summary>
    public bool SpelledIn(string word)
    {
        if (IsEmpty || word.Length == 0)
            return false;
        char[] line = word.ToCharArray();
        for (int i = 0; i < line.Length; i++)
        {
            if (Matches(line, 1, line.Length, 0, i))
                return true;
        }
        return false;
    }

    /// <summary>A Latin capital as its small letter; every other character as it is.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static char Fold(char ch) => (uint)(ch - 'A') <= 'Z' - 'A' ? (char)(ch | 0x20) : ch;

    private static string FoldCase(string word) => string.Create(word.Length, word, static (span, w) =>
    {
        for (int i = 0; i < w.Length; i++)
            span[i] = Fold(w[i]);
    });

    private bool IsBuiltFrom(List<string> words)
    {
        if (words.Count != source.Length)
            return false;
        for (int i = 0; i < source.Length; i++)
        {
            if (!string.Equals(source[i], words[i] ?? "", StringComparison.Ordinal))
                return false;
        }
        return true;
    }
}
