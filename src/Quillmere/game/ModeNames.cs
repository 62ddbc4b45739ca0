namespace Quillmere.Game;

/// <summary>
/// The <see cref="ModeInfo.modeName"/> of each way to play. Modes are compared by these names, and the names
/// reach logs and analytics, so they never change.
/// </summary>
public static class ModeNames
{
    public const string Classic = "Classic";
    public const string Challenge = "Challenge";
    public const string Quiz = "Quiz";
    public const string Tutorial = "Tutorial";
    public const string Quick = "Quick";
}
