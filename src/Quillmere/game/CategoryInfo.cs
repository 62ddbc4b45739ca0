using Quillmere.Engine;
using Quillmere.Support;

namespace Quillmere.Game;

/// <summary>A category of words with its name and word list in each language.</summary>
public class CategoryInfo
{
    /// <summary>The content's id ("animal", "cookie"), the same in every language.</summary>
    public string categoryId = "";
    public string categoryName_ENG = "";
    public string categoryName_KOR = "";
    public string categoryName_JPN = "";
    public Sprite? categoryIcon;
    public TextResource? wordsFile_ENG;
    public TextResource? wordsFile_KOR;
    public TextResource? wordsFile_JPN;

    /// <summary>The name that keys the category's words in the given language (English for any unknown index).</summary>
    public string NameIn(GameLanguage language) => Localized.Pick(language, categoryName_ENG, categoryName_KOR, categoryName_JPN);

    /// <summary>The key of the category's words in the given language; a category built without an id goes by its English name.</summary>
    public CategoryKey KeyIn(GameLanguage language) =>
        new(categoryId.Length > 0 ? categoryId : categoryName_ENG, Localized.Normalize(language));

    /// <summary>The word list of the given language (English for any unknown index).</summary>
    public TextResource? WordsIn(GameLanguage language) => Localized.Pick(language, wordsFile_ENG, wordsFile_KOR, wordsFile_JPN);
}
