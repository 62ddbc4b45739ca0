/*
 * Builds a board by trial: Generate makes up to a given number of attempts, keeps the one with the
 * most words, then ScatterDecoys and Fill complete its remaining cells. The steps share the
 * board's character grid, where a space marks a free cell, and one Random, so the order and number
 * of draws are part of the result. PlaceWord, ScatterDecoys and Fill write to the grid first and
 * then ask HasFilterWord about the touched cells, taking back or replacing what it rejects.
 */
using Quillmere.Core;

namespace Quillmere.Tests.Core;

/// <summary>
/// A deliberately plain reading of the generation rules, on the board's own lists, with a fixed number of
/// attempts instead of a clock. Given the same random draws the game's generator must make the same board.
/// </summary>
internal static class ReferenceGenerator
{
    /// <summary>
    /// A drawn index picks from this list, so reordering it gives a different board for the same
    /// seed. HasFilterWord needs all eight entries but not their order.
    /// </summary>
    private static readonly (int Row, int Col)[] Directions =
        [(-1, -1), (-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1)];

    /// <summary>
    /// Needs at least one attempt, since otherwise there is no best board to finish. Unplaced words
    /// do not make the result null; only a cell that Fill cannot fill does.
    /// </summary>
    public static Board? Generate(BoardConfig config, bool isQuiz, Random random, int attempts)
    {
        // Quiz keeps the configured order because questions are matched to words by index.
        // Otherwise the longest words go first, while the grid is emptiest; the sort is stable, so
        // equal lengths keep their order. Spaces count towards the length here, although they are
        // not placed.
        List<string> words = isQuiz ? config.words : config.words.OrderByDescending(w => w.Length).ToList();
        var placeable = words.Where(w => CanEverBePlaced(config, w.Replace(" ", ""))).ToList();
        Board? best = null;
        for (int a = 0; a < attempts; a++)
        {
            // Each attempt starts on a blank grid but goes on with the same Random, which is why
            // attempts differ.
            var board = NewBoard(config);
            foreach (string word in words)
            {
                // A word that can never fit is skipped before any draw, so it does not shift the
                // random sequence for the words after it.
                if (placeable.Contains(word))
                    PlaceWord(config, words, isQuiz, random, board, word, word.Replace(" ", ""));
            }
            // The strict comparison keeps the earliest of equally good attempts.
            if (best is null || board.usedWords.Count > best.usedWords.Count)
                best = board;
            // The goal is the placeable words, not the whole list; with none placeable, the first
            // attempt already meets it at 0 == 0. Stopping here also fixes where in the random
            // sequence the decoys begin.
            if (best.usedWords.Count == placeable.Count)
                break;
        }
        // Decoys need blank cells, so they must go in before Fill uses up the rest.
        ScatterDecoys(config, random, best!);
        return Fill(config, random, best!) ? best : null;
    }

    private static Board NewBoard(BoardConfig config) => new()
    {
        rowSize = config.rowSize,
        columnSize = config.columnSize,
        usedWords = new(),
        usedQuestions = new(),
        wordPlacements = new(),
        boardCharacters = Enumerable.Range(0, config.rowSize)
            .Select(_ => Enumerable.Repeat(' ', config.columnSize).ToList()).ToList(),
    };

    /// <summary>
    /// Takes the word twice: as listed, for usedWords and the question lookup, and as w without
    /// spaces, for the grid. w must not be empty, which CanEverBePlaced ensures. If no start and
    /// direction work, the board is left as it was.
    /// </summary>
    private static void PlaceWord(BoardConfig config, List<string> words, bool isQuiz, Random random, Board board, string word, string w)
    {
        var grid = board.boardCharacters;
        var candidates = new List<(int Row, int Col)>();
        for (int r = 0; r < config.rowSize; r++)
            for (int c = 0; c < config.columnSize; c++)
                if (grid[r][c] == ' ' || grid[r][c] == w[0])
                    candidates.Add((r, c));
        // Starts and directions are drawn without replacement, so each pair is tried at most once
        // and the loops end.
        while (candidates.Count > 0)
        {
            int k = random.Next(candidates.Count);
            var start = candidates[k];
            candidates.RemoveAt(k);
            var directions = Directions.ToList();
            while (directions.Count > 0)
            {
                int j = random.Next(directions.Count);
                var d = directions[j];
                directions.RemoveAt(j);
                // Checking the last cell is enough, as the start is on the board. Four letters
                // from column 5 going right end at 5 + 3 = 8, which is off an 8-column board.
                int lastRow = start.Row + (w.Length - 1) * d.Row, lastCol = start.Col + (w.Length - 1) * d.Col;
                if (lastRow < 0 || lastCol < 0 || lastRow >= config.rowSize || lastCol >= config.columnSize)
                    continue;
                var path = Enumerable.Range(0, w.Length).Select(i => (Row: start.Row + i * d.Row, Col: start.Col + i * d.Col)).ToList();
                // Crossing letters must match exactly, case included, unlike the filter check,
                // which folds Latin case.
                if (!path.Select((p, i) => grid[p.Row][p.Col] == ' ' || grid[p.Row][p.Col] == w[i]).All(ok => ok))
                    continue;
                // A word must add at least one letter. Without this, "sun" could be laid wholly
                // over the start of "sunny", or a repeated word over itself.
                if (!path.Any(p => grid[p.Row][p.Col] == ' '))
                    continue;
                // Listed before the word is written, so an undo blanks these cells only and leaves
                // letters of crossed words standing.
                var written = path.Where(p => grid[p.Row][p.Col] == ' ').ToList();
                for (int i = 0; i < w.Length; i++)
                    grid[path[i].Row][path[i].Col] = w[i];
                if (path.Any(p => HasFilterWord(config, grid, p.Row, p.Col)))
                {
                    foreach (var p in written)
                        grid[p.Row][p.Col] = ' ';
                    continue;
                }
                board.wordPlacements.Add(new WordPlacement
                {
                    word = w,
                    startingPosition = new Position(start.Row, start.Col),
                    verticalDirection = d.Row,
                    horizontalDirection = d.Col,
                });
                board.usedWords.Add(word);
                // IndexOf finds the first match, so a word listed twice gets the first one's
                // question both times.
                if (isQuiz)
                    board.usedQuestions.Add(config.words_question[words.IndexOf(word)]);
                return;
            }
        }
    }

    // Not empty, fits some line, and reads no filter word (either way, Latin letters without case).
    private static bool CanEverBePlaced(BoardConfig config, string w) =>
        w.Length > 0 && w.Length <= Math.Max(config.rowSize, config.columnSize)
        && !config.filterWords.Any(f => Fold(w).Contains(Fold(f)) || Fold(w).Contains(new string(Fold(f).Reverse().ToArray())));

    // Each character of the placed words that the pool cannot draw goes once to a random blank cell where it spells no filter word.
    private static void ScatterDecoys(BoardConfig config, Random random, Board board)
    {
        string pool = Fold(config.randomCharacters);
        // Distinct keeps the order of first appearance in the placements, and that order decides
        // which decoy draws first.
        var decoys = board.wordPlacements.SelectMany(p => p.word).Where(ch => !pool.Contains(Fold(ch.ToString()))).Distinct().ToList();
        var grid = board.boardCharacters;
        foreach (char decoy in decoys)
        {
            var blanks = new List<(int Row, int Col)>();
            for (int r = 0; r < config.rowSize; r++)
                for (int c = 0; c < config.columnSize; c++)
                    if (grid[r][c] == ' ')
                        blanks.Add((r, c));
            // If every blank cell would complete a filter word, the decoy is left out and the
            // board still counts.
            while (blanks.Count > 0)
            {
                int k = random.Next(blanks.Count);
                var (row, col) = blanks[k];
                blanks.RemoveAt(k);
                grid[row][col] = decoy;
                if (!HasFilterWord(config, grid, row, col))
                    break;
                grid[row][col] = ' ';
            }
        }
    }

    private static string Fold(string s) => new(s.Select(ch => ch is >= 'A' and <= 'Z' ? char.ToLowerInvariant(ch) : ch).ToArray());

    /// <summary>
    /// Works row by row and never goes back to an earlier cell: once one cell has no acceptable
    /// character, the whole fill fails.
    /// </summary>
    private static bool Fill(BoardConfig config, Random random, Board board)
    {
        var grid = board.boardCharacters;
        for (int r = 0; r < config.rowSize; r++)
        {
            for (int c = 0; c < config.columnSize; c++)
            {
                if (grid[r][c] != ' ')
                    continue;
                // Each cell starts again from the full pool; a character listed twice in it is
                // twice as likely to be drawn first.
                var left = config.randomCharacters.ToList();
                do
                {
                    if (left.Count == 0)
                        return false;
                    int k = random.Next(left.Count);
                    grid[r][c] = left[k];
                    left.RemoveAt(k);
                }
                while (HasFilterWord(config, grid, r, c));
            }
        }
        return true;
    }

    /// <summary>
    /// Looks only for filter words running through this one cell. For each position v whose letter
    /// matches, it steps back v cells and compares the whole word in eight directions. With "cat"
    /// and an 'a' here, v is 1, so going right it reads the columns one before, at and one after.
    /// Opposite directions cover backward spellings.
    /// </summary>
    private static bool HasFilterWord(BoardConfig config, List<List<char>> grid, int row, int col)
    {
        char ch = grid[row][col];
        if (ch == ' ')
            return false;
        foreach (string f in config.filterWords)
            for (int v = 0; v < f.Length; v++)
                if (Fold(f[v].ToString()) == Fold(ch.ToString()))
                    foreach (var d in Directions)
                        if (Enumerable.Range(0, f.Length).All(i => At(grid, row + (i - v) * d.Row, col + (i - v) * d.Col) is char at && Fold(at.ToString()) == Fold(f[i].ToString())))
                            return true;
        return false;
    }

    /// <summary>
    /// Off the board gives null, which fails the "is char" test, so a filter word cannot match past
    /// an edge.
    /// </summary>
    private static char? At(List<List<char>> grid, int r, int c) =>
        r < 0 || c < 0 || r >= grid.Count || c >= grid[r].Count ? null : grid[r][c];
}
