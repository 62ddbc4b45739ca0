using System.Diagnostics;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Core;

// The search itself: the body of every generation.
public static partial class BoardCreator
{
    /// <summary>
    /// The body of a generation for <paramref name="config"/> taken as it stands (the Quiz and tutorial facts given
    /// here): search, then fill the best attempt. Null when the request is unusable or the fill fails.
    /// <paramref name="attempts"/> counts the attempts made.
    /// </summary>
    internal static Board? Generate(BoardConfig? config, bool isQuiz, bool tutorial, BoardRandom random, out int attempts)
    {
        attempts = 0;
        var request = BoardRequest.From(config, isQuiz, tutorial);
        return request is null ? null : Generate(request, random, out attempts);
    }

    internal static Board? Generate(BoardRequest request, BoardRandom random, out int attempts)
    {
        attempts = 0;
        var words = request.Words;
        bool tutorial = request.Tutorial;
        var placer = new BoardPlacer(request.Filter, random, request.DirectionFirst);
        BoardAttempt? best = null;
        BoardAttempt? spare = null;
        long startedAt = Stopwatch.GetTimestamp();
        long budget = BudgetInTicks(request.BudgetInMilliseconds);
        while (true)
        {
            if (request.Cancellation.IsCancellationRequested)
            {
                Log.Info($"[BoardCreator] A generation was cancelled after {attempts} attempts.");
                GiveBack(best, spare);
                return null;
            }
            var attempt = spare ?? Rent(request);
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
            // Tutorial attempts all come out the same, so one is as good as the whole budget. Words that no
            // attempt can place do not count: waiting for them would only burn the budget.
            if (best.Count == words.PlaceableCount || tutorial || OutOfTries(request, attempts, startedAt, budget))
                break;
        }

        var board = placer.Fill(best, request.Pool, words) ? best.ToBoard(request.IsQuiz) : null;
        GiveBack(best, spare);
        return board;
    }

    // The working attempts of finished generations, taken again by the next one of the same size and filter, on
    // whichever thread it runs: the board handed out is a copy, so nothing else holds them. Each is taken out of its
    // slot before use, so two generations never share one; when the slots are empty a generation makes its own.
    private static BoardAttempt? keptFirst, keptSecond;

    // Attempts for larger (odd) boards are not kept, so one of them does not hold its memory for the process's life.
    private const int MaxKeptCells = 32 * 32;

    private static BoardAttempt Rent(BoardRequest request) =>
        Take(ref keptFirst, request) ?? Take(ref keptSecond, request)
        ?? new BoardAttempt(request.Rows, request.Columns, request.Words.Count, request.Filter);

    private static BoardAttempt? Take(ref BoardAttempt? slot, BoardRequest request)
    {
        var kept = Interlocked.Exchange(ref slot, null);
        if (kept is null || kept.Suits(request.Rows, request.Columns, request.Filter))
            return kept;
        // Not for this board; back in the slot unless another generation has filled it meanwhile.
        Interlocked.CompareExchange(ref slot, kept, null);
        return null;
    }

    private static void GiveBack(BoardAttempt? first, BoardAttempt? second)
    {
        if (first is { Cells.Length: <= MaxKeptCells })
            Volatile.Write(ref keptFirst, first);
        if (second is { Cells.Length: <= MaxKeptCells })
            Volatile.Write(ref keptSecond, second);
    }

    // A fixed count of attempts leaves the clock out, so a slow machine makes the same board as a fast one.
    private static bool OutOfTries(BoardRequest request, int attempts, long startedAt, long budget) =>
        request.AttemptLimit > 0 ? attempts >= request.AttemptLimit : Stopwatch.GetTimestamp() - startedAt >= budget;

    private static long BudgetInTicks(long milliseconds)
    {
        if (milliseconds <= 0)
            return 0;
        long perMillisecond = Stopwatch.Frequency / 1000;
        return milliseconds >= long.MaxValue / perMillisecond ? long.MaxValue : milliseconds * perMillisecond;
    }
}
