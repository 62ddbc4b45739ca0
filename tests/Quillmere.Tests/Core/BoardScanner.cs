/*
 * Judges a finished board using only its public data and the request, so that generator tests
 * don't depend on the generator's own bookkeeping. Problems first checks sizes and list lengths
 * and stops there if any are wrong, because the later steps index by them. It then matches each
 * placement with its word, looks for words that cover nothing new, and searches the grid for
 * filter words. Read does the cell walking for both the placement and the filter checks.
 */
using Quillmere.Core;

namespace Quillmere.Tests.Core;

/// <summary>Checks a finished board against its request from the outside, reading the grid cell by cell.</summary>
internal static class BoardScanner
{
    private static readonly (int Row, int Col)[] Directions =
        [(-1, -1), (-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1)];

    /// <summary>Every broken invariant as a line; empty for a sound board.</summary>
    public static List<string> Problems(Board board, BoardConfig config, bool isQuiz)
    {
        var problems = new List<string>();
        if (board.rowSize != config.rowSize || board.columnSize != config.columnSize)
            problems.Add($"size {board.rowSize}x{board.columnSize}, asked {config.rowSize}x{config.columnSize}");
        if (board.boardCharacters.Count != board.rowSize || board.boardCharacters.Any(r => r.Count != board.columnSize))
            problems.Add("grid rows do not match the size");
        if (board.boardCharacters.Any(r => r.Contains(Board.BlankChar)))
            problems.Add("a cell is blank");
        if (board.wordPlacements.Count != board.usedWords.Count)
            problems.Add("usedWords and wordPlacements differ in length");
        if (board.usedQuestions.Count != (isQuiz ? board.usedWords.Count : 0))
            problems.Add($"{board.usedQuestions.Count} questions for {board.usedWords.Count} words");
        // The loops below index wordPlacements by usedWords and the grid by the board's size; with
        // mismatched lengths they could throw instead of reporting.
        if (problems.Count > 0)
            return problems;

        for (int i = 0; i < board.usedWords.Count; i++)
        {
            // The two lists run in step, and placements hold the word without spaces: "ice cream"
            // is placed as "icecream".
            var p = board.wordPlacements[i];
            if (p.word != board.usedWords[i].Replace(" ", ""))
                problems.Add($"placement '{p.word}' does not belong to used word '{board.usedWords[i]}'");
            if (!config.words.Contains(board.usedWords[i]))
                problems.Add($"'{board.usedWords[i]}' was not asked for");
            // Direction (0, 0) must be caught before Read, which would otherwise return the first
            // cell repeated.
            if (Math.Abs(p.verticalDirection) > 1 || Math.Abs(p.horizontalDirection) > 1 || (p.verticalDirection == 0 && p.horizontalDirection == 0))
                problems.Add($"'{p.word}' has direction ({p.verticalDirection}, {p.horizontalDirection})");
            else if (Read(board, p.startingPosition.row, p.startingPosition.col, p.verticalDirection, p.horizontalDirection, p.word.Length) != p.word)
                problems.Add($"'{p.word}' is not on the grid at {p.startingPosition}");
        }

        var covered = new HashSet<(int, int)>();
        foreach (var p in board.wordPlacements)
        {
            var cells = Enumerable.Range(0, p.word.Length)
                .Select(i => (p.startingPosition.row + i * p.verticalDirection, p.startingPosition.col + i * p.horizontalDirection)).ToList();
            // Placement order matters here: "bcd" laid inside an earlier "abcde" is reported,
            // while crossing words pass as long as one cell is new.
            if (cells.All(covered.Contains))
                problems.Add($"'{p.word}' lies entirely on earlier words");
            covered.UnionWith(cells);
        }

        foreach (string filter in config.filterWords ?? [])
        {
            // An empty filter word would equal the empty string Read returns for length 0, and so
            // be reported at every cell.
            if (string.IsNullOrEmpty(filter))
                continue;
            // Trying all eight directions from every cell also finds reversed words. One hit may
            // be listed more than once: a single-letter filter word gives eight lines per matching
            // cell.
            for (int r = 0; r < board.rowSize; r++)
                for (int c = 0; c < board.columnSize; c++)
                    foreach (var d in Directions)
                        if (string.Equals(Read(board, r, c, d.Row, d.Col, filter.Length), filter, StringComparison.OrdinalIgnoreCase))
                            problems.Add($"filter word '{filter}' readable from ({r}, {c}) towards {d}");
        }
        return problems;
    }

    /// <summary>The <paramref name="length"/> characters from a cell in a direction, or null when they leave the grid.</summary>
    public static string? Read(Board board, int row, int col, int dr, int dc, int length)
    {
        var chars = new char[length];
        for (int i = 0; i < length; i++)
        {
            int r = row + i * dr, c = col + i * dc;
            // Leaving the grid gives null rather than a shortened string: three characters
            // rightwards from column 5 of 7 would need column 7. Null equals no word, so callers
            // need no bounds check.
            if (r < 0 || c < 0 || r >= board.rowSize || c >= board.columnSize)
                return null;
            chars[i] = board.boardCharacters[r][c];
        }
        return new string(chars);
    }
}
