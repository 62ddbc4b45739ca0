using Quillmere.Support;

namespace Quillmere.Content;

/// <summary>
/// The categories the game ships with, in menu order, and the other word resources.
/// Every path is relative to the assets folder.
/// </summary>
public static class CategoryCatalog
{
    /// <summary>Words that must never be readable on a board, all three languages in one list.</summary>
    public const string FilterWordsFile = "words/filter.txt";

    /// <summary>
    /// Words no board may make from fill letters and crossings, all three languages in one list: one a line, a
    /// tab, then why it is listed. They may stand inside a placed word, so real entries that hold them stay.
    /// </summary>
    public const string MadeFilterWordsFile = "words/made-filter.txt";

    public static IReadOnlyList<CategoryEntry> Categories { get; } =
    [
        Create("animal", "ANIMAL", "동물", "どうぶつ"),
        Create("brand", "BRAND", "브랜드", "ブランド"),
        Create("celebrity", "CELEBRITY", "유명인", "有名人", "연예인", "芸能人"),
        Create("character", "CHARACTER", "캐릭터", "キャラクター", "キャラクタ"),
        Create("cookie", "SNACKS", "과자", "お菓子", "COOKIE"),
        Create("food", "FOOD", "음식", "たべもの"),
        Create("it", "IT", "IT", "IT"),
        Create("musician", "MUSICIAN", "뮤직", "ミュージシャン"),
        Create("nation", "NATION", "나라이름", "くに"),
        Create("science", "SCIENCE", "과학", "かがく"),
        Create("sport", "SPORT", "스포츠", "スポーツ"),
    ];

    /// <summary>The tutorial list of a language (0 English, 1 Korean, 2 Japanese; anything else reads as English).</summary>
    public static string TutorialWordsFile(GameLanguage language) => $"words/tutorial/{LanguageFolder(language)}.txt";

    /// <summary>The folder name of a language's word lists.</summary>
    public static string LanguageFolder(GameLanguage language) => Localized.Pick(language, "en", "ko", "ja");

    /// <summary>
    /// The category a name stands for: its id, its name in any language, or a name it had before (so a
    /// launch line written for an older build still finds it). English names compare without case.
    /// </summary>
    public static CategoryEntry? Find(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return null;
        name = name.Trim();
        foreach (var entry in Categories)
        {
            if (entry.Answers(name))
                return entry;
        }
        return null;
    }

    private static CategoryEntry Create(string id, string english, string korean, string japanese, params string[] formerNames)
    {
        var entry = new CategoryEntry(
            id,
            english,
            korean,
            japanese,
            $"images/categories/{id}.png",
            $"words/{LanguageFolder(GameLanguage.English)}/{id}.txt",
            $"words/{LanguageFolder(GameLanguage.Korean)}/{id}.txt",
            $"words/{LanguageFolder(GameLanguage.Japanese)}/{id}.txt");
        return entry with { FormerNames = formerNames };
    }
}
