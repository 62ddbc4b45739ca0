using System.Numerics;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Core;

/// <summary>
/// Places words on an attempt and fills its blanks, drawing every random choice of one generation from one
/// generator. In deterministic mode (the tutorial) it takes the first remaining start cell and direction
/// instead of a random one; the fill is random either way.
/// </summary>
internal sealed partial class BoardPlacer
{
    public const string FillError =
        "[WordSearch] A random character could not be placed because all letters in the randomCharacters list create a word in filterWords.";

    private readonly FilterIndex filter;
    private readonly BoardRandom random;
    private readonly CellSet candidates = new();
    private int[] written = [];
    private char[] fillCandidates = [];

    public BoardPlacer(FilterIndex filter, BoardRandom random, bool directionFirst = false)
    {
        this.filter = filter;
        this.random = random;
        this.directionFirst = directionFirst;
    }

    // Random placement draws the direction before the start cell, so every direction gets its share of the words
    // instead of the ones that fit from most cells (the straight ones, for long words).
    private readonly bool directionFirst;

    public void PlaceAll(BoardAttempt attempt, PreparedWords words, bool deterministic)
    {
        for (int i = 0; i < words.Count; i++)
        {
            if (words.Placeable[i])
                PlaceWord(attempt, words.Listed[i], words.NoSpaces[i], words.Questions[i], i, deterministic);
        }
    }

    /// <summary>Tries every candidate start in every direction; a word that fits nowhere leaves the attempt as it was.</summary>
    public bool PlaceWord(BoardAttempt attempt, string word, string wordNoSpaces, string? question, int wordIndex, bool deterministic)
    {
        if (directionFirst && !deterministic)
            return PlaceWordDirectionFirst(attempt, word, wordNoSpaces, question, wordIndex);
        int n = wordNoSpaces.Length;
        int rows = attempt.Rows;
        int columns = attempt.Columns;
        char[] cells = attempt.Cells;
        if (written.Length < n)
            written = new int[Math.Max(n, 16)];
        int remaining = candidates.Collect(cells, wordNoSpaces[0]);
        ReadOnlySpan<int> rowSteps = BoardDirections.RowSteps;
        ReadOnlySpan<int> colSteps = BoardDirections.ColumnSteps;

        while (remaining > 0)
        {
            int start = candidates.TakeAt(Pick(remaining, deterministic));
            remaining--;
            int row = attempt.RowOf(start);
            int col = start - row * columns;
            ulong directions = AllDirections;
            for (int directionsLeft = BoardDirections.Count; directionsLeft > 0; directionsLeft--)
            {
                int dir = TakeAt(ref directions, Pick(directionsLeft, deterministic));
                int dr = rowSteps[dir];
                int dc = colSteps[dir];
                if ((uint)(row + (n - 1) * dr) >= (uint)rows || (uint)(col + (n - 1) * dc) >= (uint)columns)
                    continue;
                if (TryWrite(attempt, word, wordNoSpaces, question, wordIndex, start, row, col, dir))
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Writes the word from <paramref name="start"/> in direction <paramref name="dir"/> when it fits there and
    /// completes no filter word, and records it; otherwise leaves the attempt as it was.
    /// </summary>
    private bool TryWrite(BoardAttempt attempt, string word, string wordNoSpaces, string? question, int wordIndex, int start, int row, int col, int dir)
    {
        char[] cells = attempt.Cells;
        int n = wordNoSpaces.Length;
        int dr = BoardDirections.RowSteps[dir];
        int dc = BoardDirections.ColumnSteps[dir];
        int delta = dr * attempt.Columns + dc;
        if (!Fits(cells, start, delta, wordNoSpaces))
            return false;

        int at = attempt.CodeIndex(row, col);
        int step = attempt.CodeStep(dr, dc);
        int newCells = 0;
        for (int i = 0, p = start, q = at; i < n; i++, p += delta, q += step)
        {
            if (cells[p] == Board.BlankChar)
            {
                attempt.Write(p, q, wordNoSpaces[i]);
                written[newCells++] = i;
            }
        }
        if (CompletesFilterWord(attempt, newCells, new WordSpan(row, col, dr, dc, n)))
        {
            // Shared cells were there before this word and stay.
            for (int i = 0; i < newCells; i++)
                attempt.Blank(start + written[i] * delta, at + written[i] * step);
            return false;
        }
        attempt.Record(word, wordNoSpaces, question, wordIndex, start, dir);
        return true;
    }

    /// <summary>The cells that are blank or hold <paramref name="first"/>, in reading order.</summary>
    public IEnumerable<int> CandidatesFor(BoardAttempt attempt, char first)
    {
        candidates.Collect(attempt.Cells, first);
        return candidates.Cells();
    }

    /// <summary>
    /// Scatters the decoys of the placed words, then fills every blank in reading order; false (after logging the
    /// error) when some cell has no safe character.
    /// </summary>
    public bool Fill(BoardAttempt attempt, string pool, PreparedWords? words = null)
    {
        if (words is not null)
            ScatterDecoys(attempt, words);
        char[] cells = attempt.Cells;
        int columns = attempt.Columns;
        for (int row = 0; row < attempt.Rows; row++)
        {
            int rowStart = row * columns;
            int rowAt = attempt.CodeIndex(row, 0);
            // Only the blanks of the row, taken from a bit mask, so placed letters cost no branch each.
            for (int part = 0; part < columns; part += 64)
            {
                for (ulong blanks = CellSet.Mask(cells.AsSpan(rowStart + part, Math.Min(64, columns - part)), Board.BlankChar);
                     blanks != 0; blanks &= blanks - 1)
                {
                    int col = part + BitOperations.TrailingZeroCount(blanks);
                    if (!FillCell(attempt, pool, row, col, rowStart + col, rowAt + col))
                        return false;
                }
            }
        }
        return true;
    }

    /// <summary>Draws the blank cell's character until it completes no filter word; false (after logging) when none is left.</summary>
    private bool FillCell(BoardAttempt attempt, string pool, int row, int col, int cell, int at)
    {
        if (pool.Length == 0)
            return FailFill();
        int pick = random.Next(pool.Length);
        attempt.Write(cell, at, pool[pick]);
        if (filter.IsEmpty || !attempt.ShowsFilterWord(row, col, at))
            return true;

        // Rare: the first draw completed a filter word, so draw from what is left of the pool.
        if (fillCandidates.Length < pool.Length)
            fillCandidates = new char[pool.Length];
        Span<char> left = fillCandidates.AsSpan(0, pool.Length);
        pool.AsSpan().CopyTo(left);
        int count = pool.Length;
        TakeAt(left, ref count, pick);
        do
        {
            if (count == 0)
                return FailFill();
            attempt.Write(cell, at, TakeAt(left, ref count, random.Next(count)));
        }
        while (attempt.ShowsFilterWord(row, col, at));
        return true;
    }

    /// <summary>
    /// Puts each character of the placed words that the pool lacks once into a random blank cell where it completes
    /// no filter word, so no such character shows only inside a hidden word and gives it away.
    /// </summary>
    private void ScatterDecoys(BoardAttempt attempt, PreparedWords words)
    {
        string decoys = "";
        for (int i = 0; i < attempt.Count; i++)
        {
            int index = attempt.WordIndexAt(i);
            if (index < 0 || words.Lacking[index].Length == 0)
                continue;
            foreach (char ch in words.Lacking[index])
            {
                if (decoys.IndexOf(ch) < 0)
                    decoys += ch;
            }
        }
        char[] cells = attempt.Cells;
        int columns = attempt.Columns;
        foreach (char decoy in decoys)
        {
            int remaining = candidates.Collect(cells, Board.BlankChar);
            while (remaining > 0)
            {
                int cell = candidates.TakeAt(random.Next(remaining--));
                int row = attempt.RowOf(cell);
                int at = attempt.CodeIndex(row, cell - row * columns);
                attempt.Write(cell, at, decoy);
                if (!attempt.ShowsFilterWord(row, cell - row * columns, at))
                    break;
                attempt.Blank(cell, at);
            }
        }
    }

    /// <summary>
    /// True when a newly written cell completes a filter word, or makes a word the board must not make anywhere but
    /// inside this word along its own line. The cells the word shares were on the board before, which never shows
    /// either, so what it completes runs through one of its new cells.
    /// </summary>
    private bool CompletesFilterWord(BoardAttempt attempt, int newCells, in WordSpan word)
    {
        if (filter.IsEmpty)
            return false;
        for (int i = 0; i < newCells; i++)
        {
            int r = word.Row + written[i] * word.Dr;
            int c = word.Col + written[i] * word.Dc;
            if (attempt.ShowsFilterWord(r, c, attempt.CodeIndex(r, c), word))
                return true;
        }
        return false;
    }

    private static bool Fits(char[] cells, int start, int delta, string word)
    {
        bool coversBlank = false;
        for (int i = 0, p = start; i < word.Length; i++, p += delta)
        {
            char ch = cells[p];
            if (ch == Board.BlankChar)
                coversBlank = true;
            else if (ch != word[i])
                return false;
        }
        return coversBlank;
    }

    // The directions still to try, one per four bits, in their fixed order from the lowest bits.
    private const ulong AllDirections = 0x76543210;

    /// <summary>Removes the <paramref name="index"/>-th direction left, keeping the order of the rest, as a plain list would.</summary>
    private static int TakeAt(ref ulong directions, int index)
    {
        int shift = 4 * index;
        ulong below = directions & ((1ul << shift) - 1);
        int direction = (int)(directions >> shift) & 0xF;
        directions = below | (directions >> (shift + 4) << shift);
        return direction;
    }

    private int Pick(int count, bool deterministic) => deterministic ? 0 : random.Next(count);

    /// <summary>Removes the item at <paramref name="index"/> keeping the order of the rest, so each draw means what it did in a plain list.</summary>
    private static T TakeAt<T>(Span<T> items, ref int count, int index)
    {
        T item = items[index];
        items.Slice(index + 1, count - index - 1).CopyTo(items.Slice(index));
        count--;
        return item;
    }


    private static bool FailFill()
    {
        Log.Error(FillError);
        return false;
    }
}
