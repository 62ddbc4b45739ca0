using System.Runtime.CompilerServices;

namespace Quillmere.Core;

/// <summary>
/// The filter words arranged for the per-cell check: for each character, the places where a filter word
/// holds it. Built once per filter list and reused while the list's contents stay the same.
/// </summary>
internal sealed class FilterIndex
{
    public static readonly FilterIndex Empty = new([]);

    private static readonly ConditionalWeakTable<List<string>, FilterIndex> cache = new();

    private readonly string[] source;
    private readonly char[] letters;

    // Open addressing from a character to its run of entries; a key of -1 marks a free slot.
    private readonly int[] slotKey;
    private readonly int[] slotFirst;
    private readonly int[] slotCount;
    private readonly int slotShift;

    // One entry per (filter word, index of the character in it): where the word's letters start, its length, the index.
    private readonly int[] entryOffset;
    private readonly int[] entryLength;
    private readonly int[] entryIndex;

    private FilterIndex(string[] words)
    {
        source = words;
        letters = string.Concat(words).ToCharArray();
        var byChar = new SortedDictionary<char, List<(int Offset, int Length, int Index)>>();
        int offset = 0;
        foreach (string word in words)
        {
            for (int v = 0; v < word.Length; v++)
            {
                if (!byChar.TryGetValue(word[v], out var list))
                    byChar[word[v]] = list = new();
                list.Add((offset, word.Length, v));
            }
            offset += word.Length;
        }

        int size = 16;
        while (size < byChar.Count * 2)
            size *= 2;
        slotShift = 32 - System.Numerics.BitOperations.Log2((uint)size);
        slotKey = new int[size];
        Array.Fill(slotKey, -1);
        slotFirst = new int[size];
        slotCount = new int[size];
        int total = byChar.Values.Sum(l => l.Count);
        entryOffset = new int[total];
        entryLength = new int[total];
        entryIndex = new int[total];
        int e = 0;
        foreach (var (ch, list) in byChar)
        {
            int slot = SlotOf(ch);
            while (slotKey[slot] != -1)
                slot = (slot + 1) & (size - 1);
            slotKey[slot] = ch;
            slotFirst[slot] = e;
            slotCount[slot] = list.Count;
            foreach (var entry in list)
            {
                entryOffset[e] = entry.Offset;
                entryLength[e] = entry.Length;
                entryIndex[e] = entry.Index;
                e++;
            }
        }
    }

    public bool IsEmpty => entryOffset.Length == 0;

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

    /// <summary>True when some filter word can be read through <paramref name="cell"/> in one of the eight directions.</summary>
    public bool Matches(char[] cells, int rows, int columns, int cell)
    {
        char ch = cells[cell];
        if (ch == Board.BlankChar || IsEmpty)
            return false;
        int slot = Find(ch);
        if (slot < 0)
            return false;
        int row = cell / columns;
        int col = cell - row * columns;
        ReadOnlySpan<int> rowSteps = BoardDirections.RowSteps;
        ReadOnlySpan<int> colSteps = BoardDirections.ColumnSteps;
        int end = slotFirst[slot] + slotCount[slot];
        for (int e = slotFirst[slot]; e < end; e++)
        {
            int offset = entryOffset[e];
            int length = entryLength[e];
            int before = entryIndex[e];
            int after = length - 1 - before;
            for (int d = 0; d < BoardDirections.Count; d++)
            {
                int dr = rowSteps[d];
                int dc = colSteps[d];
                if ((uint)(row - before * dr) >= (uint)rows || (uint)(row + after * dr) >= (uint)rows
                    || (uint)(col - before * dc) >= (uint)columns || (uint)(col + after * dc) >= (uint)columns)
                    continue;
                int delta = dr * columns + dc;
                int p = cell - before * delta;
                int i = 0;
                while (i < length && cells[p] == letters[offset + i])
                {
                    i++;
                    p += delta;
                }
                if (i == length)
                    return true;
            }
        }
        return false;
    }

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

    private int SlotOf(char ch) => (int)((ch * 0x9E3779B1u) >> slotShift);

    private int Find(char ch)
    {
        int mask = slotKey.Length - 1;
        for (int slot = SlotOf(ch); ; slot = (slot + 1) & mask)
        {
            int key = slotKey[slot];
            if (key == ch)
                return slot;
            if (key == -1)
                return -1;
        }
    }
}
