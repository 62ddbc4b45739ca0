/*
 * Selects the curve a Tweener applies to its elapsed fraction unless a custom function overrides
 * it.
 */
namespace Quillmere.Engine.Tweening;

public enum Ease
{
    Linear,
    InQuad,
    /// <summary>
    /// Tweener starts with this one.
    /// </summary>
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}
