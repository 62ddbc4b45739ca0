using Quillmere.Content;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;
using Quillmere.Support;

namespace Quillmere.SceneSetup;

/// <summary>
/// Every text the shipped game can put on screen: the random-fill pools, the interface tables, the quiz
/// bank and the word files.
/// </summary>
public static class GameTexts
{
    /// <summary>The shipped strings; the word files are read from <paramref name="assetsFolder"/>.</summary>
    public static IEnumerable<string> Shown(string assetsFolder)
    {
        yield return Core.CharacterPools.English.ToUpperInvariant();
        yield return Core.CharacterPools.Korean;
        yield return Core.CharacterPools.Japanese;
        foreach (var (_, texts) in UITexts.Tables)
        {
            foreach (var text in texts)
                yield return text;
        }
        foreach (var text in GameScreenTexts.All)
            yield return text;
        foreach (var text in ResultTexts.All)
            yield return text;
        foreach (var text in MenuTexts.All())
            yield return text;
        foreach (var entry in CategoryCatalog.Categories)
        {
            yield return entry.NameEnglish;
            yield return entry.NameKorean;
            yield return entry.NameJapanese;
        }
        foreach (var names in new[] { Screens.ReelNames.CategoryEnglish, Screens.ReelNames.CategoryKorean, Screens.ReelNames.CategoryJapanese })
        {
            foreach (var name in names)
                yield return name;
        }
        var quiz = new QuizInformation();
        foreach (var list in new[] { quiz.quiz_word_eng, quiz.quiz_word_kor, quiz.quiz_word_jpn })
        {
            foreach (var entry in list)
            {
                foreach (var text in entry)
                    yield return text;
            }
        }
        foreach (var text in NoticeTexts.All)
            yield return text;
        foreach (var text in DailyTexts.All)
            yield return text;
        foreach (var category in CategoryCatalog.Categories)
        {
            yield return category.NameEnglish;
            yield return category.NameKorean;
            yield return category.NameJapanese;
        }
        foreach (var text in ServiceScene.Texts())
            yield return text;
        foreach (var file in WordFiles(assetsFolder))
            yield return file;
    }

    private static IEnumerable<string> WordFiles(string assetsFolder)
    {
        foreach (var path in RegularFile.EntriesIn(Path.Combine(assetsFolder, "words"), recursive: true))
        {
            // Attribution files and notes sit beside the lists but never reach the screen.
            string name = Path.GetFileName(path);
            if (name.StartsWith("LICENSE", StringComparison.OrdinalIgnoreCase) || name.StartsWith("README", StringComparison.OrdinalIgnoreCase)
                || name.StartsWith("NOTES", StringComparison.OrdinalIgnoreCase))
                continue;
            // The same limits as loading the lists: a FIFO must not hang the start, a huge file not fill the atlases.
            if (!new Game.TextResource(path).TryRead(Game.WordSearchController.MaxWordListBytes, out string text, out string error))
            {
                Log.Warning($"[GameTexts] Cannot read {path}: {error}");
                continue;
            }
            // Only entries some board can show: a damaged list must not fill the atlases with its garbage.
            foreach (string line in text.Split('\n'))
            {
                string entry = line.Replace("\r", "").Trim();
                if (Enumerable.Range(0, 3).Any(language => Game.WordListScript.Problem(entry, (GameLanguage)language) is null))
                    yield return entry;
            }
        }
    }
}
