/*
 * Runs each case's configs through the board generator and prints one table row per case.
 * BoardCases.Make prepares the configs once per case, and every round reuses them. Attempt counts
 * and times go into separate lists that are sorted after the last round, so the median, p99 and
 * maximum can be read by index.
 */
using System.Diagnostics;
using Quillmere.Core;

namespace Quillmere.Bench;

/// <summary>Attempts per board for each case, with the game's 2000 ms budget.</summary>
public static class AttemptStats
{
    public static void Run(int rounds)
    {
        Console.WriteLine($"{"case",-16} {"configs dropped",15} {"boards",7} {"median",7} {"mean",7} {"p99",5} {"max",5} {"incomplete",10} {"median us",10}");
        foreach (string name in BoardCases.Names)
        {
            var configs = BoardCases.Make(name, out int dropped);
            var attempts = new List<int>();
            var micros = new List<double>();
            int incomplete = 0;
            for (int round = 0; round < rounds; round++)
            {
                foreach (var config in configs)
                {
                    long start = Stopwatch.GetTimestamp();
                    var board = BoardCreator.Generate(config, false, false, BoardRandom.ForGeneration(), out int n);
                    micros.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
                    attempts.Add(n);
                    // A null board counts the same as one that is short of words.
                    if (board is null || board.usedWords.Count < config.words.Count)
                        incomplete++;
                }
            }
            attempts.Sort();
            micros.Sort();
            // Needs at least one round, as the indexes require filled lists. With 20 rounds of 256
            // configs there are 5120 values: the median is at index 2560 and p99 at 5068.
            Console.WriteLine(
                $"{name,-16} {dropped,15} {attempts.Count,7} {attempts[attempts.Count / 2],7} {attempts.Average(),7:F2} " +
                $"{attempts[(int)(attempts.Count * 0.99)],5} {attempts[^1],5} {incomplete,10} {micros[micros.Count / 2],10:F1}");
        }
    }
}
