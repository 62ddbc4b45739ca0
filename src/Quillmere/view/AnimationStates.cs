namespace Quillmere.View;

/// <summary>Names of the animation states the views play; the scene defines a clip under each.</summary>
public static class AnimationStates
{
    /// <summary>The end cell of a drag pops up and back.</summary>
    public const string WordPop = "word_ani";

    /// <summary>The tutorial hand over the first word, in every language.</summary>
    public const string HandKe1 = "hand_ke1";

    /// <summary>The hand over the second and third tutorial words of the English and Korean boards.</summary>
    public const string HandKe2 = "hand_ke2";
    public const string HandKe3 = "hand_ke3";

    /// <summary>The hand over the second and third tutorial words of the Japanese board.</summary>
    public const string HandJ2 = "hand_j2";
    public const string HandJ3 = "hand_j3";
}
