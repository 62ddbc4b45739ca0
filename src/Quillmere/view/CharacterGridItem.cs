using Quillmere.Engine;

namespace Quillmere.View;

/// <summary>One letter cell of the grid.</summary>
public sealed class CharacterGridItem : Component
{
    public bool IsFound;

    public Text characterText = null!;

    public int Row { get; set; }

    public int Col { get; set; }
}
