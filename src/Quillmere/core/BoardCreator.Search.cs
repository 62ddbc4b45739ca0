using System.Diagnostics;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Core;

// The search itself: the body of every generation.
public static partial class BoardCreator
{
    /// <summary>
    /// The body of a generation: search, then fill the best attempt. Null when the request is unusable or the
    /// fill fails. <paramref name="attempts"/> counts the attempts made.
    /// </summary>
    internal static Board? Generate(BoardConfig? config, bool isQuiz, bool tutorial, BoardRandom random, out int attempts)
    {
        attempts = 0;
        if (config is null)
        {
            Log.Error("[WordSearch] The board config is missing.");
            return null;
        }
        if (config.rowSize <= 0 || config.columnSize <= 0)
        {
            Log.Error($"[WordSearch] The board size must be at least 1 by 1, not {config.rowSize} by {config.columnSize}.");
            return null;
        }
        if (!isQuiz && !tutorial && config.words is not null)
            SortLongestFirst(config.words);

        var words = PreparedWords.From(config, isQuiz);
        var placer = new BoardPlacer(FilterIndex.For(config.filterWords), random);
        BoardAttempt? best = null;
        BoardAttempt? spare = null;
        long startedAt = Stopwatch.GetTimestamp();
        long budget = BudgetInTicks(config.algoTimeoutInMilliseconds);
        while (true)
        {
            var attempt = spare ?? new BoardAttempt(config.rowSize, config.columnSize, words.Count);
            attempt.Clear();
            attempts++;
            placer.PlaceAll(attempt, words, tutorial);
            if (best is null || attempt.Count > best.Count)
            {
                spare = best;
                best = attempt;
            }
            else
            {
                spare = attempt;
            }
            // Tutorial attempts all come out the same, so one is as good as the whole budget.
            if (best.Count == words.Count || tutorial || Stopwatch.GetTimestamp() - startedAt >= budget)
                break;
        }

        if (!placer.Fill(best, config.randomCharacters ?? ""))
            return null;
        return best.ToBoard(isQuiz);
    }

    private static long BudgetInTicks(long milliseconds)
    {
        if (milliseconds <= 0)
            return 0;
        long perMillisecond = Stopwatch.Frequency / 1000;
        return milliseconds >= long.MaxValue / perMillisecond ? long.MaxValue : milliseconds * perMillisecond;
    }

    /// <summary>Longest first, counting spaces; a stable insertion sort, as the lists are short and must not allocate.</summary>
    private static void SortLongestFirst(List<string> words)
    {
        for (int i = 1; i < words.Count; i++)
        {
            string word = words[i];
            int length = word?.Length ?? 0;
            int j = i - 1;
            while (j >= 0 && (words[j]?.Length ?? 0) < length)
            {
                words[j + 1] = words[j];
                j--;
            }
            words[j + 1] = word!;
        }
    }
}
