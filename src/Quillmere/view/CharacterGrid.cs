using Quillmere.Core;
using Quillmere.Engine;

namespace Quillmere.View;

/// <summary>The letter grid of the game screen. For now it only remembers the board laid out last.</summary>
public class CharacterGrid : Component
{
    public Board? currentBoard;

    public void Initialize()
    {
    }

    public void Setup(Board board)
    {
        Clear();
        currentBoard = board;
    }

    public void Clear()
    {
    }
}
