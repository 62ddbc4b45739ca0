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

    /// <summary>The continue card of the generic menu: {0} found of {1}; {0} the time left as m:ss.</summary>
    public static readonly string[] WordsFound = { "Words Found: {0}/{1}", "찾은 단어: {0}/{1}", "見つけた単語: {0}/{1}" };
    public static readonly string[] TimeLeft = { "Time Left: {0}", "남은 시간: {0}", "残り時間: {0}" };

    /// <summary>Every text above, for the fonts.</summary>
    public static IEnumerable<string> All()
    {
        yield return GameTitle;
        yield return HomeLetters;
        yield return "0123456789/:";
        foreach (var text in Content.ModeTexts.All.Concat(Content.PopupTexts.All))
            yield return text;
        foreach (var table in new[] { Subtitle, Play, FlagBadges, ChooseCategory, Continue, WordsFound, TimeLeft })
        {
            foreach (var text in table)
                yield return text;
        }
    }
}
