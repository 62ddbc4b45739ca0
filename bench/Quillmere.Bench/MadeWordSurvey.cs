/*
 * Prints two tables about generated boards to the console. For the first, Run walks each mode,
 * language and side, draws configurations through NextOfSide, generates a board from each and has
 * it scanned for listed words, once per variant; the counts feed the rows, the totals and the
 * ranking of words. For the second, Shares generates a mixed set of boards for each placement
 * order and measures the directions of the placed words.
 */
using Quillmere.Core;
using Quillmere.Tests.Core;

namespace Quillmere.Bench;

/// <summary>
/// Game boards of every mode and language, made without and with the list of words the board must not make,
/// counted for boards that show a listed word anywhere but inside one placed word; then the shares of diagonal
/// and reversed words and of boards on one axis, with start-first and direction-first placement.
/// </summary>
public static class MadeWordSurvey
{
    /// <summary>
    /// Indexed by the language number that is also handed to GameBoards.Make, so the order here
    /// must follow that numbering.
    /// </summary>
    private static readonly string[] Languages = ["English", "Korean", "Japanese"];

    public static void Run(int boardsPerCase)
    {
        Console.WriteLine($"{boardsPerCase} boards per mode and language; a board counts once however many words it shows.");
        Console.WriteLine($"{"mode",-10} {"language",-9} {"side",5} {"without list",13} {"with list",10} {"with, direction first",22}");
        // One slot per variant: 0 without the list, 1 with it, 2 with it and direction-first
        // placement.
        long[] totals = new long[3];
        // Grows once per printed row, not once per variant, so it is the right divisor for each of
        // the three totals.
        long boards = 0;
        var worst = new Dictionary<string, int>();
        foreach (string mode in GameBoards.Modes)
        {
            for (int language = 0; language < 3; language++)
            {
                foreach (var (side, label) in Sides(mode))
                {
                    var counts = new int[3];
                    for (int variant = 0; variant < 3; variant++)
                    {
                        // The variant is left out of the seed, so the three columns of a row start
                        // from the same random sequence. String hashes change between processes,
                        // so another run draws from other seeds.
                        var random = new Random(HashCode.Combine(mode, language, side));
                        int made = 0;
                        for (int i = 0; i < boardsPerCase; i++)
                        {
                            var config = NextOfSide(mode, language, random, side, made: variant > 0, directionFirst: variant == 2);
                            var board = BoardCreator.Generate(config, config.isQuiz, false, new BoardRandom((ulong)(i + 1)), out _);
                            // A failed generation shows no word but still counts in the divisor,
                            // which stays boardsPerCase.
                            if (board is null)
                                continue;
                            var found = MadeWordScanner.Find(board, GameBoards.FilterWords, GameBoards.MadeFilterWords);
                            if (found.Count == 0)
                                continue;
                            made++;
                            // Only boards made without the list feed the ranking, and a word found
                            // twice on one board adds 1.
                            if (variant == 0)
                                foreach (var word in found.Select(f => f.Word).Distinct())
                                    worst[word] = worst.GetValueOrDefault(word) + 1;
                        }
                        counts[variant] = made;
                        totals[variant] += made;
                    }
                    boards += boardsPerCase;
                    Console.WriteLine($"{mode,-10} {Languages[language],-9} {label,5} {Share(counts[0], boardsPerCase),13} {Share(counts[1], boardsPerCase),10} {Share(counts[2], boardsPerCase),22}");
                }
            }
        }
        Console.WriteLine($"{"all",-10} {"",-9} {"",5} {Share(totals[0], boards),13} {Share(totals[1], boards),10} {Share(totals[2], boards),22}  ({boards} boards each)");
        Console.WriteLine("Most made without the list: " + string.Join(", ", worst.OrderByDescending(w => w.Value).Take(20).Select(w => $"{w.Key} {w.Value}")));

        Console.WriteLine();
        Console.WriteLine($"{"placement",-16} {"words",7} {"diagonal",9} {"reversed",9} {"one-axis boards",16}");
        foreach (bool directionFirst in new[] { false, true })
        {
            var (diagonal, reversed, oneAxis, words) = Shares(directionFirst, boardsPerCase * 12);
            Console.WriteLine($"{(directionFirst ? "direction first" : "start first"),-16} {words,7} {diagonal,9:P1} {reversed,9:P1} {oneAxis,16:P1}");
        }
    }

    private static string Share(long count, long of) => $"{count} ({(double)count / of:P1})";

    // Classic in its three sizes; the ladders by tier: 7x7 and 12x12 stand for the ends, all tiers for the middle.
    private static IEnumerable<(int Side, string Label)> Sides(string mode) => mode switch
    {
        "Classic" => [(8, "8"), (10, "10"), (12, "12")],
        "Quick" => [(8, "8")],
        _ => [(7, "7"), (12, "12"), (0, "all")],
    };

    /// <summary>
    /// Draws configurations until one has the wanted row count; side 0 takes the first. Nothing
    /// else ends the loop, so the side must be one that the mode can produce.
    /// </summary>
    private static BoardConfig NextOfSide(string mode, int language, Random random, int side, bool made, bool directionFirst)
    {
        while (true)
        {
            var config = GameBoards.Make(mode, language, random, made, directionFirst);
            if (side == 0 || config.rowSize == side)
                return config;
        }
    }

    /// <summary>
    /// Diagonal and reversed are shares of the placed words, one-axis a share of the boards asked
    /// for, failed ones included. The fixed seeds are the same for both placement orders.
    /// </summary>
    private static (double Diagonal, double Reversed, double OneAxis, int Words) Shares(bool directionFirst, int boards)
    {
        var random = new Random(5);
        int words = 0, diagonal = 0, reversed = 0, oneAxis = 0;
        for (int i = 0; i < boards; i++)
        {
            var config = GameBoards.Make(GameBoards.Modes[i % GameBoards.Modes.Length], i % 3, random, made: true, directionFirst);
            var board = BoardCreator.Generate(config, config.isQuiz, false, new BoardRandom((ulong)(i + 1)), out _);
            if (board is null)
                continue;
            var axes = new HashSet<(int, int)>();
            foreach (var p in board.wordPlacements)
            {
                words++;
                // Reversed is a negative horizontal step or, within a column, a negative vertical
                // one.
                bool back = p.horizontalDirection < 0 || (p.horizontalDirection == 0 && p.verticalDirection < 0);
                if (p.verticalDirection != 0 && p.horizontalDirection != 0)
                    diagonal++;
                if (back)
                    reversed++;
                // A reversed direction is negated so that opposite directions share one entry: (1,
                // -1) becomes (-1, 1), the same as a word placed along (-1, 1).
                axes.Add(back ? (-p.verticalDirection, -p.horizontalDirection) : (p.verticalDirection, p.horizontalDirection));
            }
            // A lone word is on one axis by necessity, so only boards with two or more can count.
            if (board.wordPlacements.Count > 1 && axes.Count == 1)
                oneAxis++;
        }
        return ((double)diagonal / words, (double)reversed / words, (double)oneAxis / boards, words);
    }
}
