using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A category of words with its name and word list in each language.</summary>
public class CategoryInfo
{
    public string categoryName_ENG = "";
    public string categoryName_KOR = "";
    public string categoryName_JPN = "";
    public Sprite? categoryIcon;
    public TextResource? wordsFile_ENG;
    public TextResource? wordsFile_KOR;
    public TextResource? wordsFile_JPN;

    /// <summary>The name that keys the category's words in the given language (English for any unknown index).</summary>
    public string NameIn(int language) => language switch
    {
        1 => categoryName_KOR,
        2 => categoryName_JPN,
        _ => categoryName_ENG,
    };

    /// <summary>The word list of the given language (English for any unknown index).</summary>
    public TextResource? WordsIn(int language) => language switch
    {
        1 => wordsFile_KOR,
        2 => wordsFile_JPN,
        _ => wordsFile_ENG,
    };
}
