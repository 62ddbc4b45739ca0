using Quillmere.Engine.Diagnostics;

namespace Quillmere.Core;

/// <summary>
/// Makes boards: hides the words along the eight directions by repeated random attempts within the config's
/// time budget, keeps filter words off the board and fills the rest with random characters, on a worker thread.
/// </summary>
public static partial class BoardCreator
{
    public const string QuizModeName = "Quiz";

    /// <summary>
    /// The name of the active mode; the game controller points this at its own state. It is read on the
    /// main thread when a generation starts, so the worker never reaches into the controller.
    /// </summary>
    public static Func<string?> ActiveModeName { get; set; } = static () => null;

    /// <summary>Starts a randomised search; <paramref name="OnBoardCompleted"/> gets the board, or null, on the main thread.</summary>
    public static void CreateBoard(BoardConfig boardConfig, Action<Board?> OnBoardCompleted) =>
        Start(boardConfig, OnBoardCompleted, tutorial: false);

    /// <summary>Like <see cref="CreateBoard"/> but every word always goes to the same place.</summary>
    public static void TutorialCreateBoard(BoardConfig boardConfig, Action<Board?> OnBoardCompleted) =>
        Start(boardConfig, OnBoardCompleted, tutorial: true);

    private static void Start(BoardConfig boardConfig, Action<Board?> onBoardCompleted, bool tutorial)
    {
        if (onBoardCompleted is null)
        {
            Log.Error("[WordSearch] A board was requested without a callback.");
            return;
        }
        bool isQuiz = IsQuizMode();
        AsyncTask.Start(
            boardConfig,
            data => Generate(data as BoardConfig, isQuiz, tutorial, BoardRandom.ForGeneration(), out _),
            result => onBoardCompleted(result as Board));
    }

    private static bool IsQuizMode()
    {
        try
        {
            return ActiveModeName() == QuizModeName;
        }
        catch (Exception e)
        {
            Log.Error("[WordSearch] The active mode could not be read: " + e.Message);
            return false;
        }
    }
}
