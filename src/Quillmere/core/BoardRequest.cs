using Quillmere.Engine.Diagnostics;

namespace Quillmere.Core;

/// <summary>
/// Everything one generation works from, taken from a <see cref="BoardConfig"/> on the caller's thread: the
/// words in their own copy (sorted longest first unless the order matters), the filter index and the pool. The
/// worker reads nothing else, so the caller may change its lists while the board is made.
/// </summary>
internal sealed class BoardRequest
{
    private BoardRequest(BoardConfig config, PreparedWords words, bool isQuiz, bool tutorial, CancellationToken cancellation)
    {
        Rows = config.rowSize;
        Columns = config.columnSize;
        Words = words;
        Filter = FilterIndex.For(config.filterWords, config.madeFilterWords);
        Pool = config.randomCharacters ?? "";
        BudgetInMilliseconds = config.algoTimeoutInMilliseconds;
        IsQuiz = isQuiz;
        Tutorial = tutorial;
        DirectionFirst = config.directionFirst;
        Seed = config.seed;
        AttemptLimit = config.attemptLimit;
        Cancellation = cancellation;
    }

    public int Rows { get; }

    public int Columns { get; }

    public PreparedWords Words { get; }

    public FilterIndex Filter { get; }

    public string Pool { get; }

    public long BudgetInMilliseconds { get; }

    public bool IsQuiz { get; }

    public bool Tutorial { get; }

    /// <summary>Each word's direction is drawn before its start cell (the tutorial keeps its fixed placement).</summary>
    public bool DirectionFirst { get; }

    /// <summary>The seed of the random draws, or null for a fresh one.</summary>
    public ulong? Seed { get; }

    /// <summary>Above 0, a fixed count of attempts replaces the time budget.</summary>
    public int AttemptLimit { get; }

    /// <summary>Set when nobody wants the board any more; the search stops before its next attempt.</summary>
    public CancellationToken Cancellation { get; }

    /// <summary>The request for <paramref name="config"/>, or null (after logging why) when no board can be made from it.</summary>
    public static BoardRequest? From(BoardConfig? config, bool isQuiz, bool tutorial, CancellationToken cancellation = default)
    {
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
        // Quiz words run parallel to their questions and tutorial words go in file order.
        var words = PreparedWords.From(config, isQuiz, sortLongestFirst: !isQuiz && !tutorial);
        var request = new BoardRequest(config, words, isQuiz, tutorial, cancellation);
        words.Classify(request.Rows, request.Columns, request.Filter, CharacterSet.For(request.Pool));
        return request;
    }
}
