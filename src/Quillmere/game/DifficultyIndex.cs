namespace Quillmere.Game;

/// <summary>Where each board shape sits in the controller's <c>difficultyInfos</c>; their names are <see cref="DifficultyNames"/>.</summary>
public enum DifficultyIndex
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
    Tutorial = 3,
}
