using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Services;

/// <summary>
/// Keeps the player's statistics in the preference store: boards cleared per mode (and per difficulty in
/// Classic and Quick Start), the best Challenge round and Quiz level, the fastest clear per Classic
/// difficulty and the words found in total.
/// </summary>
public class PlayStatistics : Component
{
    public const string ClearedPrefix = "Stats_Cleared_";
    public const string FastestPrefix = "Stats_Fastest_";
    public const string BestChallengeKey = "Stats_BestChallenge";
    public const string BestQuizKey = "Stats_BestQuiz";
    public const string WordsKey = "Stats_Words";

    private WordSearchController? handed;
    private WordSearchController? controller;

    /// <summary>The controller handed over when the game was built; the scene's registered one until then.</summary>
    public WordSearchController? Controller
    {
        get => WordSearchController.OrRegistered(handed);
        set => handed = value;
    }

    private double boardActiveSince = -1;

    protected override void Start()
    {
        controller = Controller;
        if (controller is null)
            return;
        controller.OnBoardStateChanged += OnBoardStateChanged;
        controller.OnWordFound += OnWordFound;
    }

    protected override void OnDestroy()
    {
        if (controller is null)
            return;
        controller.OnBoardStateChanged -= OnBoardStateChanged;
        controller.OnWordFound -= OnWordFound;
    }

    /// <summary>The key of the cleared count of a mode, and of its difficulty where the player chose one.</summary>
    public static string ClearedKey(string modeName, string? difficultyName = null) =>
        ClearedPrefix + modeName + (HasDifficulties(modeName) && !string.IsNullOrEmpty(difficultyName) ? "_" + difficultyName : "");

    public static bool HasDifficulties(string modeName) => modeName is ModeNames.Classic or ModeNames.Quick;

    private void OnWordFound() => Add(WordsKey, 1);

    private void OnBoardStateChanged()
    {
        if (controller?.ActiveMode is not { } mode)
            return;
        switch (controller.ActiveBoardState)
        {
            case BoardState.BoardActive:
                boardActiveSince = Time.Time;
                break;
            case BoardState.Completed:
                Add(ClearedKey(mode.modeName, controller.ActiveDifficulty?.difficultyName), 1);
                RecordLevel(mode.modeName);
                RecordFastest(mode.modeName);
                break;
            case BoardState.TimesUp:
                RecordLevel(mode.modeName);
                break;
        }
    }

    // A cleared board's level counts as reached; at time-up the level being played was reached too.
    private void RecordLevel(string modeName)
    {
        if (modeName == ModeNames.Challenge)
            Max(BestChallengeKey, controller!.Challenge_Level + 1);
        else if (modeName == ModeNames.Quiz)
            Max(BestQuizKey, controller!.Quiz_Level + 1);
    }

    private void RecordFastest(string modeName)
    {
        if (modeName != ModeNames.Classic || boardActiveSince < 0 || controller!.ActiveDifficulty is not { } difficulty)
            return;
        float seconds = (float)(Time.Time - boardActiveSince);
        string key = FastestPrefix + difficulty.difficultyName;
        float best = Scene.Preferences.GetFloat(key);
        if (best <= 0 || seconds < best)
            Scene.Preferences.SetFloat(key, seconds);
        boardActiveSince = -1;
    }

    private void Add(string key, int amount) => Scene.Preferences.SetInt(key, Scene.Preferences.GetInt(key) + amount);

    private void Max(string key, int value)
    {
        if (value > Scene.Preferences.GetInt(key))
            Scene.Preferences.SetInt(key, value);
    }
}
