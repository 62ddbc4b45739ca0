namespace Quillmere.View;

/// <summary>Names of the animation states the views play; the scene defines a clip under each.</summary>
public static class AnimationStates
{
    /// <summary>The end cell of a drag pops up and back.</summary>
    public const string WordPop = "word_ani";
}
