using Quillmere.Core;
using Quillmere.Engine;

namespace Quillmere.View;

/// <summary>The panel of words to find. For now its steps do nothing.</summary>
public class WordList : Component
{
    public void Initialize()
    {
    }

    public void Setup(Board board)
    {
    }

    public void Clear()
    {
    }

    public void SetWordFound(string word, bool fromSave)
    {
    }

    public void UIWordCountChanger(int available_total, int all_total)
    {
    }
}
