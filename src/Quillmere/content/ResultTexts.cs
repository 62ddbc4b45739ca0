namespace Quillmere.Content;

/// <summary>
/// Texts of the result card's score, its show-board toggle and the continue card, one per language (English,
/// Korean, Japanese). "{0}" and "{1}" are filled in: a time as m:ss, a count, a level.
/// </summary>
public static class ResultTexts
{
    public static readonly string[] TimeTaken = { "Time {0}", "걸린 시간 {0}", "かかった時間 {0}" };
    public static readonly string[] TimeLeft = { "Time left {0}", "남은 시간 {0}", "残り時間 {0}" };
    public static readonly string[] WordsFound = { "Words found {0}/{1}", "찾은 단어 {0}/{1}", "見つけた単語 {0}/{1}" };
    public static readonly string[] HintsUsed = { "Hints used {0}", "사용한 힌트 {0}", "使ったヒント {0}" };
    public static readonly string[] BestTime = { "Best time {0}", "최고 기록 {0}", "ベストタイム {0}" };
    public static readonly string[] NewBestTime = { "New best time!", "최고 기록 경신!", "ベストタイム更新!" };
    // The board's header says the same, so the two never disagree.
    public static readonly string[] MyBest = GameScreenTexts.ChallengeBest;
    public static readonly string[] ShowBoard = { "Board", "글자판", "文字板" };
    public static readonly string[] ShowResult = { "Back to results", "결과 보기", "結果に戻る" };
    public static readonly string[] Round = GameScreenTexts.ResultRound;
    public static readonly string[] Level = { "Level {0}", "레벨 {0}", "レベル {0}" };

    /// <summary>Every text above with the digits and signs filled in, for the fonts.</summary>
    public static IEnumerable<string> All
    {
        get
        {
            foreach (var table in new[] { TimeTaken, TimeLeft, WordsFound, HintsUsed, BestTime, NewBestTime, MyBest, ShowBoard, ShowResult, Round, Level })
            {
                foreach (var text in table)
                    yield return text;
            }
            yield return "0123456789:/· ";
        }
    }

    /// <summary>Seconds as m:ss, rounded up so a clock that shows 0:01 is not read as over; never below 0:00.</summary>
    public static string Clock(float seconds)
    {
        int whole = Math.Max(0, (int)MathF.Ceiling(seconds));
        return $"{whole / 60}:{whole % 60:00}";
    }
}
