using Quillmere.Game;

namespace Quillmere.SceneSetup;

/// <summary>
/// The stars a result card shows, one to three. A cleared board earns 3 at up to 8 seconds a word without a
/// hint, 2 at up to 16 seconds a word, else 1. A ladder run that ran out of time earns 3 for a new record,
/// 2 for clearing at least 5 levels, else 1.
/// </summary>
public static class ResultStars
{
    public const int Most = 3;
    public const float QuickSecondsPerWord = 8;
    public const float SteadySecondsPerWord = 16;
    public const int LadderLevelsForTwo = 5;

    public static int Count(WordSearchController controller)
    {
        string mode = controller.ActiveMode?.modeName ?? "";
        if (mode is ModeNames.Challenge or ModeNames.Quiz)
        {
            int level = mode == ModeNames.Challenge ? controller.Challenge_Level : controller.Quiz_Level;
            return ForLadder(level, controller.LadderBestAtRunStart < level);
        }
        int words = Math.Max(1, controller.ActiveBoard?.usedWords.Count ?? 1);
        return ForBoard(controller.PlaySeconds / words, controller.HintsUsed);
    }

    public static int ForBoard(float secondsPerWord, int hints) =>
        secondsPerWord <= QuickSecondsPerWord && hints == 0 ? 3 : secondsPerWord <= SteadySecondsPerWord ? 2 : 1;

    /// <param name="levelsCleared">The 0-based level the run ended on, which is the number of levels it cleared.</param>
    public static int ForLadder(int levelsCleared, bool record) =>
        record ? 3 : levelsCleared >= LadderLevelsForTwo ? 2 : 1;
}
