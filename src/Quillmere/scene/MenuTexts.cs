namespace Quillmere.SceneSetup;

/// <summary>Texts of the menus that the interface tables do not hold, one per language (English, Korean, Japanese).</summary>
public static class MenuTexts
{
    public const string GameTitle = "Quillmere";
    public static readonly string[] Subtitle = { "Word Search", "단어 찾기", "ことばさがし" };
    public static readonly string[] Play = { "PLAY", "시작", "スタート" };
    public static readonly string[] FlagBadges = { "EN", "한", "日" };
    public static readonly string[] ChooseCategory = { "Pick a category", "주제를 고르세요", "テーマをえらんでね" };
    public static readonly string[] Continue = { "Continue your puzzle", "이어서 하기", "つづきから" };
    public const string HomeLetters = "WORDS";

    /// <summary>Every text above, for the fonts.</summary>
    public static IEnumerable<string> All()
    {
        yield return GameTitle;
        yield return HomeLetters;
        yield return "Words Found: 0123456789/";
        yield return "Time Left: :";
        yield return "ClassicChallengeQuizTutorialQuickeasynormalhardtutorial";
        foreach (var table in new[] { Subtitle, Play, FlagBadges, ChooseCategory, Continue })
        {
            foreach (var text in table)
                yield return text;
        }
    }
}
