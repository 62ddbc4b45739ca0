namespace Quillmere.Support;

/// <summary>Easing of a tween's fraction.</summary>
public enum TweenStyle
{
    Linear = 0,
    EaseIn = 1,
    EaseOut = 2,
}
