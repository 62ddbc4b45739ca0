namespace Quillmere.SceneSetup;

/// <summary>Texts of the menus that the interface tables do not hold, one per language (English, Korean, Japanese).</summary>
public static class MenuTexts
{
    public const string GameTitle = "Quillmere";
    public static readonly string[] Subtitle = { "Word Search", "단어 찾기", "ことばさがし" };
    public static readonly string[] Play = { "PLAY", "시작", "スタート" };
    public static readonly string[] FlagBadges = { "EN", "한", "日" };
    public static readonly string[] ChooseCategory = { "Pick a category", "주제를 고르세요", "テーマをえらんでね" };
    public const string HomeLetters = "WORDS";

    /// <summary>Every text above, for the fonts.</summary>
    public static IEnumerable<string> All()
    {
        yield return GameTitle;
        yield return HomeLetters;
        foreach (var table in new[] { Subtitle, Play, FlagBadges, ChooseCategory })
        {
            foreach (var text in table)
                yield return text;
        }
    }
}
