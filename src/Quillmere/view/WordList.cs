using Quillmere.Core;
using Quillmere.Engine;

namespace Quillmere.View;

/// <summary>The panel of words to find. For now it keeps the board's words and the found ones.</summary>
public class WordList : Component
{
    private readonly HashSet<string> found = new();
    private Board? board;

    /// <summary>The words of the board being shown, as listed.</summary>
    public IReadOnlyList<string> Words => board?.usedWords ?? (IReadOnlyList<string>)Array.Empty<string>();

    /// <summary>Found words, spaces removed.</summary>
    public IReadOnlyCollection<string> FoundWords => found;

    public void Initialize()
    {
    }

    public void Setup(Board board)
    {
        Clear();
        this.board = board;
    }

    public void Clear()
    {
        board = null;
        found.Clear();
    }

    public void SetWordFound(string word, bool fromSave) => found.Add(word);

    public void UIWordCountChanger(int available_total, int all_total)
    {
    }
}
