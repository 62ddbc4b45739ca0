/*
 * Turns the elapsed share of a tween into the share of the distance its value has covered;
 * Tweener.Advance blends start and end by the result. Evaluate computes some curves directly and
 * sends the others through Out or InOut, which call it again with a base curve. Changing a base
 * curve therefore changes those derived from it.
 */
namespace Quillmere.Engine.Tweening;

/// <summary>Easing curves over t in 0..1; the "in" forms are built from the "out" ones and back.</summary>
public static class Easing
{
    /// <summary>How far the back curves overshoot.</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>
    /// Results can leave 0..1: InBack at 0.5 gives about -0.088.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The expo cases pin their end because the power alone leaves 2^-10, about 0.001.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => InOut(Ease.InQuad, t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(Ease.InCubic, t),
            Ease.InOutCubic => InOut(Ease.InCubic, t),
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => InOut(Ease.InSine, t),
            Ease.InExpo => t <= 0 ? 0 : MathF.Pow(2, 10 * (t - 1)),
            Ease.OutExpo => t >= 1 ? 1 : 1 - MathF.Pow(2, -10 * t),
            Ease.InOutExpo => InOut(Ease.InExpo, t),
            Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
            Ease.OutBack => Out(Ease.InBack, t),
            Ease.InOutBack => InOut(Ease.InBack, t),
            Ease.InBounce => Out(Ease.OutBounce, t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => InOut(Ease.InBounce, t),
            _ => t,
        };
    }

    private static float Out(Ease inEase, float t) => 1 - Evaluate(inEase, 1 - t);

    /// <summary>
    /// InOutQuad gives 0.125 at 0.25 and the mirrored 0.875 at 0.75.
    /// </summary>
    private static float InOut(Ease inEase, float t) =>
        t < 0.5f ? Evaluate(inEase, t * 2) / 2 : 1 - Evaluate(inEase, (1 - t) * 2) / 2;

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        // The assignment runs before the last t is read, so both factors are shifted: 0.5 becomes
        // about -0.045, giving 0.7656.
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5 / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
