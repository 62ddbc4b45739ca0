namespace Quillmere.Game;

/// <summary>Where each mode sits in the controller's <c>modeInfos</c>.</summary>
public static class ModeIndex
{
    public const int Classic = 0;
    public const int Challenge = 1;
    public const int Quiz = 2;
    public const int Tutorial = 3;
    public const int Quick = 4;
}
