using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>
/// Fills the score lines of a result card: the time taken (Classic, Quick Start, Tutorial) or left (Challenge,
/// Quiz) with the words found of the total, the hints used, and the best (Classic's best time, a ladder's best level).
/// </summary>
public static class ResultSummary
{
    public const string ScoreName = "Score";
    public const string HintsName = "Hints";
    public const string BestName = "Best";

    public static void Fill(SceneObject? popup, WordSearchController controller)
    {
        var content = popup?.FindDeep("def_c");
        if (content is null)
            return;
        GameLanguage language = controller.Language;
        string mode = controller.ActiveMode?.modeName ?? "";
        bool ladder = mode is ModeNames.Challenge or ModeNames.Quiz;
        string time = ladder
            ? Format(language, ResultTexts.TimeLeft, ResultTexts.Clock(controller.TimeLeft))
            : Format(language, ResultTexts.TimeTaken, ResultTexts.Clock(controller.PlaySeconds));
        string words = Format(language, ResultTexts.WordsFound, controller.FoundWords.Count, controller.ActiveBoard?.usedWords.Count ?? 0);
        Set(content, ScoreName, time + " · " + words, language);
        Set(content, HintsName, Format(language, ResultTexts.HintsUsed, controller.HintsUsed), language);
        Set(content, BestName, BestLine(controller, mode, language), language);
    }

    /// <summary>The level the ladder's "My Best" names: the furthest level its best run reached, as the board's header counts it.</summary>
    public static int BestLevelShown(WordSearchController controller) => controller.StoredLadderBest + 1;

    private static string BestLine(WordSearchController controller, string mode, GameLanguage language)
    {
        if (mode is ModeNames.Challenge or ModeNames.Quiz)
            return Format(language, ResultTexts.MyBest, BestLevelShown(controller));
        if (mode != ModeNames.Classic || controller.LastClassicTime is not { } best)
            return "";
        string line = Format(language, ResultTexts.BestTime, ResultTexts.Clock(best.BestSeconds));
        return best.Beaten ? line + " · " + Localized.Pick(language, ResultTexts.NewBestTime) : line;
    }

    private static string Format(GameLanguage language, string[] table, params object[] values) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Localized.Pick(language, table), values);

    private static void Set(SceneObject content, string name, string value, GameLanguage language)
    {
        if (content.FindChild(name)?.GetComponent<Text>() is not { } text)
            return;
        text.Font = GameFonts.For(language);
        text.Value = value;
    }
}
