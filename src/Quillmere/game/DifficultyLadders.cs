namespace Quillmere.Game;

/// <summary>
/// The level tables of Challenge and Quiz: six tiers of five steps, boards from 7 × 7 to 12 × 12.
/// </summary>
public static class DifficultyLadders
{
    public const int Tiers = 6;
    public const int Steps = 5;
    public const int Rows = Tiers * Steps;

    private const int SmallestBoard = 7;

    /// <summary>Challenge: 4 to 9 words; the clock starts at and is reset to 20 − 3·step seconds.</summary>
    public static List<DifficultyInfo> BuildChallenge() => Build(tier => 4 + tier, ChallengeClock, ChallengeClock);

    /// <summary>Quiz: five questions a board; the clock starts at 60 − 5·step seconds and gains 5 per answer.</summary>
    public static List<DifficultyInfo> BuildQuiz() => Build(_ => 5, step => 60f - 5f * step, _ => 5f);

    /// <summary>The row of a level index; a run past the last row stays on it.</summary>
    public static DifficultyInfo? RowFor(List<DifficultyInfo> ladder, int level)
    {
        if (ladder.Count == 0)
            return null;
        return ladder[Math.Clamp(level, 0, ladder.Count - 1)];
    }

    private static float ChallengeClock(int step) => 20f - 3f * step;

    private static List<DifficultyInfo> Build(Func<int, int> words, Func<int, float> startTime, Func<int, float> bonus)
    {
        var rows = new List<DifficultyInfo>(Rows);
        for (int tier = 0; tier < Tiers; tier++)
        {
            int side = SmallestBoard + tier;
            for (int step = 0; step < Steps; step++)
            {
                rows.Add(new DifficultyInfo
                {
                    difficultyName = step.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    boardRowSize = side,
                    boardColumnSize = side,
                    maxWords = words(tier),
                    maxWordLength = side - 1,
                    timedModeStartTime = startTime(step),
                    timedModeFoundBouns = bonus(step),
                });
            }
        }
        return rows;
    }
}
