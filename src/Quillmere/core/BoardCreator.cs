using Quillmere.Engine.Diagnostics;

namespace Quillmere.Core;

/// <summary>
/// Makes boards: hides the words along the eight directions by repeated random attempts within the config's
/// time budget, keeps filter words off the board and fills the rest with random characters, on a worker thread.
/// Everything a generation needs comes in its <see cref="BoardConfig"/>.
/// </summary>
public static partial class BoardCreator
{
    /// <summary>
    /// Starts a randomised search; <paramref name="OnBoardCompleted"/> gets the board, or null, on the main thread.
    /// Once <paramref name="cancellation"/> is set the search stops before its next attempt and delivers null.
    /// </summary>
    public static void CreateBoard(BoardConfig boardConfig, Action<Board?> OnBoardCompleted, CancellationToken cancellation = default)
    {
        if (HasCallback(OnBoardCompleted))
            AsyncTask.Queue(BoardRequest.From(boardConfig, boardConfig?.isQuiz ?? false, boardConfig?.isTutorial ?? false, cancellation), RunTask, OnBoardCompleted);
    }

    /// <summary>Like <see cref="CreateBoard"/> but every word always goes to the same place.</summary>
    public static void TutorialCreateBoard(BoardConfig boardConfig, Action<Board?> OnBoardCompleted, CancellationToken cancellation = default)
    {
        if (HasCallback(OnBoardCompleted))
            AsyncTask.Queue(BoardRequest.From(boardConfig, boardConfig?.isQuiz ?? false, tutorial: true, cancellation), RunTask, OnBoardCompleted);
    }

    // The request is taken on the caller's thread, so the worker touches none of the caller's lists; an
    // unusable request still answers in a later frame, like every other.
    private static bool HasCallback(Action<Board?> onBoardCompleted)
    {
        if (onBoardCompleted is null)
            Log.Error("[WordSearch] A board was requested without a callback.");
        return onBoardCompleted is not null;
    }

    /// <summary>The task body: a request in, a board (or null) out.</summary>
    internal static Board? RunTask(BoardRequest? request)
    {
        if (request is null)
            return null;
        var board = Generate(request, request.Seed is { } seed ? new BoardRandom(seed) : BoardRandom.ForGeneration(), out int attempts);
        if (board is not null)
            board.attemptsMade = attempts;
        return board;
    }
}
