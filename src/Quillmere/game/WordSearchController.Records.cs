using Quillmere.Engine.Storage;

namespace Quillmere.Game;

public partial class WordSearchController
{
    /// <summary>The ladder's stored best when the run in play began: a run beats the record only when it passes this.</summary>
    public int LadderBestAtRunStart { get; private set; }

    /// <summary>Seconds the running board has been played: on the game screen, in focus, not paused.</summary>
    public float PlaySeconds { get => Puzzle.PlaySeconds; private set => Puzzle.PlaySeconds = value; }

    /// <summary>Hints spent in the run: the Quiz's three, and three more once the extra ones were taken; no other mode has hints.</summary>
    public int HintsUsed => ActiveMode?.modeName == ModeNames.Quiz
        ? Math.Max(0, QuizHintsPerRun - Quiz_Hint_Count) + (Quiz_Hint_AD_Flag ? QuizHintsPerRun : 0)
        : 0;

    /// <summary>The stored best of a ladder, or null for a mode without one.</summary>
    public static IntSetting? BestKeyOf(string? modeName) => modeName switch
    {
        ModeNames.Challenge => StoredSettings.ChallengeModeLevel,
        ModeNames.Quiz => StoredSettings.QuizModeLevel,
        _ => null,
    };

    /// <summary>The stored best of the active ladder: the number of levels its best run cleared.</summary>
    public int StoredLadderBest => BestKeyOf(ActiveMode?.modeName) is { } best ? best.Get(Scene.Preferences) : 0;

    /// <summary>
    /// A ladder level was cleared: the best is stored at once, so a run that ends any other way than by the
    /// clock (the window closed, a new game) still counts. The value is the number of levels cleared, the same
    /// number the time-up of the next level would store as the level index reached.
    /// </summary>
    private void RecordLadderClear()
    {
        if (BestKeyOf(ActiveMode?.modeName) is not { } best)
            return;
        int cleared = LevelOf(ActiveMode!.modeName) + 1;
        if (best.Get(Scene.Preferences) < cleared)
            best.Set(Scene.Preferences, cleared);
    }

    /// <summary>What the last cleared Classic board did to its best time; null until one is cleared.</summary>
    public ClassicBestTimes.Outcome? LastClassicTime { get; private set; }

    // Stored at the clear, before the result shows, so closing the game at once keeps it too.
    private void RecordClassicTime()
    {
        LastClassicTime = null;
        if (ActiveMode?.modeName != ModeNames.Classic || ActiveCategory is null || ActiveDifficulty is null)
            return;
        LastClassicTime = ClassicBestTimes.Record(Scene.Preferences, ActiveCategory.categoryName_ENG, ActiveDifficulty.difficultyName, PlaySeconds);
    }

    private void BeginLadderRun(IntSetting best) => LadderBestAtRunStart = best.Get(Scene.Preferences);

    private void CountPlayTime(float seconds) => PlaySeconds += seconds;

    private void ResetPlayTime() => PlaySeconds = 0;
}
