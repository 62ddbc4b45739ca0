using Quillmere.Engine.Mathematics;

namespace Quillmere.View;

public sealed partial class WordList
{
    /// <summary>The colour of an entry the clock ran out on.</summary>
    public static readonly Color MissedWordColor = new(0.75f, 0.2f, 0.2f, 1f);

    /// <summary>The entries marked missed at the last time-up, by word without spaces.</summary>
    public HashSet<string> missedWords = new();

    /// <summary>Marks the entry of a word not found when time ran out: its letters shown (a Quiz answer too) in the missed colour.</summary>
    public void MarkMissed(string listedWord)
    {
        string key = listedWord.Replace(" ", "");
        if (!wordListItems.TryGetValue(key, out var item) || missedWords.Contains(key))
            return;
        missedWords.Add(key);
        item.wordText.Value = listedWord.ToUpperInvariant();
        item.wordText.Color = MissedWordColor;
        item.foundIndicator?.SetActive(false);
    }
}
