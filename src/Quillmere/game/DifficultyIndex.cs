namespace Quillmere.Game;

/// <summary>Where each board shape sits in the controller's <c>difficultyInfos</c>, and their names.</summary>
public static class DifficultyIndex
{
    public const int Easy = 0;
    public const int Normal = 1;
    public const int Hard = 2;
    public const int Tutorial = 3;

    public const string EasyName = "easy";
    public const string NormalName = "normal";
    public const string HardName = "hard";
    public const string TutorialName = "tutorial";

    /// <summary>The index of a difficulty by its name, or -1 for a name that is none of the four.</summary>
    public static int Of(string? difficultyName) => difficultyName switch
    {
        EasyName => Easy,
        NormalName => Normal,
        HardName => Hard,
        TutorialName => Tutorial,
        _ => -1,
    };
}
