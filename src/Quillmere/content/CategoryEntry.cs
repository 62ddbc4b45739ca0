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
    public string Name(int language) => Localized.Pick(language, NameEnglish, NameKorean, NameJapanese);

    /// <summary>The word list of a language, by the same index rule as <see cref="Name"/>.</summary>
    public string WordsFile(int language) => Localized.Pick(language, WordsFileEnglish, WordsFileKorean, WordsFileJapanese);
}
