using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;
using Quillmere.Support;

namespace Quillmere.SceneSetup;

public static partial class GameSetup
{
    private const int IconSize = 64;

    /// <summary>The categories of the content, in menu order.</summary>
    public static List<CategoryInfo> CategoryInfos()
    {
        var list = new List<CategoryInfo>(CategoryCatalog.Categories.Count);
        foreach (var entry in CategoryCatalog.Categories)
        {
            list.Add(new CategoryInfo
            {
                categoryId = entry.Id,
                categoryName_ENG = entry.NameEnglish,
                categoryName_KOR = entry.NameKorean,
                categoryName_JPN = entry.NameJapanese,
                categoryIcon = new Sprite(Texture.FromFile(entry.IconFile, IconSize, IconSize)),
                wordsFile_ENG = new TextResource(entry.WordsFileEnglish),
                wordsFile_KOR = new TextResource(entry.WordsFileKorean),
                wordsFile_JPN = new TextResource(entry.WordsFileJapanese),
            });
        }
        return list;
    }

    /// <summary>The tutorial word list of each language, by language index.</summary>
    public static List<TextResource?> TutorialCategory() =>
        Enumerable.Range(0, 3).Select(language => (TextResource?)new TextResource(CategoryCatalog.TutorialWordsFile((GameLanguage)language))).ToList();

    /// <summary>The words no board may show, one a line in the content's filter list; empty when the list cannot be read.</summary>
    public static List<string> FilterWords()
    {
        var resource = new TextResource(CategoryCatalog.FilterWordsFile);
        if (!resource.TryRead(out string text))
        {
            Log.Error($"[GameSetup] The filter list {resource.Path} is missing or unreadable; boards are made without it.");
            return new List<string>();
        }
        return text.Split('\n').Select(line => line.Trim()).Where(line => line.Length > 0).ToList();
    }

    /// <summary>The words no board may make, the first field of each line of the content's list; empty when it cannot be read.</summary>
    public static List<string> MadeFilterWords()
    {
        var resource = new TextResource(CategoryCatalog.MadeFilterWordsFile);
        if (!resource.TryRead(out string text))
        {
            Log.Error($"[GameSetup] The list {resource.Path} is missing or unreadable; boards are made without it.");
            return new List<string>();
        }
        return ParseMadeFilter(text);
    }

    /// <summary>Each line is a word, a tab and the reason it is listed; lines starting with # are notes.</summary>
    public static List<string> ParseMadeFilter(string text) =>
        text.Split('\n')
            .Select(line => line.Split('\t')[0].Trim())
            .Where(word => word.Length > 0 && !word.StartsWith('#'))
            .ToList();
}
