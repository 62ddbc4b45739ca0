namespace Quillmere.Game;

/// <summary>A way to play; the code tells modes apart by <see cref="modeName"/>.</summary>
public class ModeInfo
{
    /// <summary>Order of the word list shown to the player.</summary>
    public enum SortType
    {
        Random = 0,
        Alphabetical = 1,
        Length = 2,
    }

    public string modeName = "";
    public SortType sortType;
    public bool isTimed;
    public bool isSequential;
}
