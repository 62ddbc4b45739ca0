namespace Quillmere.Game;

/// <summary>The names of the board shapes, as <c>difficultyName</c> and the stored statistics keys spell them.</summary>
public static class DifficultyNames
{
    public const string EasyName = "easy";
    public const string NormalName = "normal";
    public const string HardName = "hard";
    public const string TutorialName = "tutorial";

    /// <summary>The place of a difficulty by its name, or null for a name that is none of the four.</summary>
    public static DifficultyIndex? Of(string? difficultyName) => difficultyName switch
    {
        EasyName => DifficultyIndex.Easy,
        NormalName => DifficultyIndex.Normal,
        HardName => DifficultyIndex.Hard,
        TutorialName => DifficultyIndex.Tutorial,
        _ => null,
    };
}
