using Quillmere.Support;

namespace Quillmere.Content;

/// <summary>
/// One category of words as shipped with the game. Paths are relative to the assets folder.
/// </summary>
public sealed record CategoryEntry(
    string Id,
    string NameEnglish,
    string NameKorean,
    string NameJapanese,
    string IconFile,
    string WordsFileEnglish,
    string WordsFileKorean,
    string WordsFileJapanese)
{
    /// <summary>The name in a language (0 English, 1 Korean, 2 Japanese; anything else reads as English).</summary>
    public string Name(GameLanguage language) => Localized.Pick(language, NameEnglish, NameKorean, NameJapanese);

    /// <summary>Names the category went by in earlier builds, still accepted where a player types a name.</summary>
    public IReadOnlyList<string> FormerNames { get; init; } = [];

    /// <summary>True when <paramref name="name"/> is this category's id, one of its names or a former name; Latin letters compare without case.</summary>
    public bool Answers(string name) =>
        string.Equals(Id, name, StringComparison.OrdinalIgnoreCase)
        || string.Equals(NameEnglish, name, StringComparison.OrdinalIgnoreCase)
        || NameKorean == name || NameJapanese == name
        || FormerNames.Any(former => string.Equals(former, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The word list of a language, by the same index rule as <see cref="Name"/>.</summary>
    public string WordsFile(GameLanguage language) => Localized.Pick(language, WordsFileEnglish, WordsFileKorean, WordsFileJapanese);
}
