namespace Quillmere.Game;

/// <summary>Where each mode sits in the controller's <c>modeInfos</c>.</summary>
public enum ModeIndex
{
    Classic = 0,
    Challenge = 1,
    Quiz = 2,
    Tutorial = 3,
    Quick = 4,
}
