using Quillmere.Core;

namespace Quillmere.Tests.Core;

/// <summary>
/// Reads a finished board from the outside for words it must not show: a filter word anywhere, or a word it must
/// not make anywhere but inside one placed word along that word's own line. Latin letters compare without case.
/// </summary>
public static class MadeWordScanner
{
    private static readonly (int Row, int Col)[] Directions =
        [(-1, -1), (-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1)];

    /// <summary>One reading the board should not allow: the word, its first cell and its direction.</summary>
    public readonly record struct Reading(string Word, int Row, int Col, int Dr, int Dc)
    {
        public override string ToString() => $"'{Word}' from ({Row}, {Col}) towards ({Dr}, {Dc})";
    }

    /// <summary>Every forbidden reading on the board, each once per first cell and direction.</summary>
    public static List<Reading> Find(Board board, IEnumerable<string> filterWords, IEnumerable<string> madeWords)
    {
        var found = new List<Reading>();
        foreach (string word in filterWords.Where(w => w.Length > 0))
            found.AddRange(Readings(board, word));
        foreach (string word in madeWords.Where(w => w.Length > 0))
            found.AddRange(Readings(board, word).Where(r => !InsideOnePlacedWord(board, r)));
        return found;
    }

    private static IEnumerable<Reading> Readings(Board board, string word)
    {
        for (int r = 0; r < board.rowSize; r++)
        {
            for (int c = 0; c < board.columnSize; c++)
            {
                // A one-letter word reads the same in every direction: once is enough.
                foreach (var (dr, dc) in word.Length == 1 ? Directions.Take(1) : Directions)
                {
                    if (Spells(board, word, r, c, dr, dc))
                        yield return new Reading(word, r, c, dr, dc);
                }
            }
        }
    }

    private static bool Spells(Board board, string word, int row, int col, int dr, int dc)
    {
        for (int i = 0; i < word.Length; i++)
        {
            int r = row + i * dr, c = col + i * dc;
            if (r < 0 || c < 0 || r >= board.rowSize || c >= board.columnSize)
                return false;
            if (char.ToLowerInvariant(board.boardCharacters[r][c]) != char.ToLowerInvariant(word[i]))
                return false;
        }
        return true;
    }

    private static bool InsideOnePlacedWord(Board board, Reading reading)
    {
        int last = reading.Word.Length - 1;
        foreach (var p in board.wordPlacements)
        {
            int pdr = p.verticalDirection, pdc = p.horizontalDirection;
            bool sameLine = reading.Word.Length == 1 || (reading.Dr == pdr && reading.Dc == pdc) || (reading.Dr == -pdr && reading.Dc == -pdc);
            if (sameLine && Covers(p, reading.Row, reading.Col) && Covers(p, reading.Row + last * reading.Dr, reading.Col + last * reading.Dc))
                return true;
        }
        return false;
    }

    private static bool Covers(WordPlacement p, int row, int col)
    {
        for (int i = 0; i < p.word.Length; i++)
        {
            if (p.startingPosition.row + i * p.verticalDirection == row && p.startingPosition.col + i * p.horizontalDirection == col)
                return true;
        }
        return false;
    }
}
