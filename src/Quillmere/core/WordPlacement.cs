namespace Quillmere.Core;

/// <summary>Where one hidden word lies: its first cell and its row and column step (each -1, 0 or +1).</summary>
public class WordPlacement
{
    /// <summary>The word as it stands on the grid: the listed word without its spaces.</summary>
    public string word = "";
    public Position startingPosition = new(0, 0);
    public int verticalDirection;
    public int horizontalDirection;
}
