/*
 * Checks the easing curves by evaluating them at chosen times and comparing the results to five
 * decimal places. One test runs over the whole enum for the rules shared by the curves, one
 * compares single points with known values, and one checks how the in and out forms relate.
 */
using Quillmere.Engine.Tweening;

namespace Quillmere.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested without changing this list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
            data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0), 5);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 5);
        // Times outside 0 to 1 are clamped and do not extend the curve.
        Assert.Equal(0, Easing.Evaluate(ease, -0.5f), 5);
        Assert.Equal(1, Easing.Evaluate(ease, 1.5f), 5);
    }

    /// <summary>
    /// For example, InOutQuad at 0.25 is 2 * 0.25^2 = 0.125, and OutExpo at 0.5 is 1 - 2^-5 =
    /// 0.96875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.2f, 0.3025f)]
    [InlineData(Ease.OutBounce, 0.8f, 0.94f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    public void Eases_take_their_textbook_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Fact]
    public void Back_eases_overshoot_and_in_forms_mirror_the_out_forms()
    {
        Assert.Equal(1.70158f, Easing.BackOvershoot);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1);
        foreach (var (inEase, outEase) in new[] { (Ease.InQuad, Ease.OutQuad), (Ease.InCubic, Ease.OutCubic), (Ease.InExpo, Ease.OutExpo), (Ease.InBack, Ease.OutBack), (Ease.InBounce, Ease.OutBounce), (Ease.InSine, Ease.OutSine) })
        {
            // 0.125 is exact in binary, so the loop lands on 1 precisely and tests nine points.
            // For the quad pair at t = 0.25, both sides give 1 - 0.75^2 = 0.4375.
            for (float t = 0; t <= 1; t += 0.125f)
                Assert.Equal(1 - Easing.Evaluate(inEase, 1 - t), Easing.Evaluate(outEase, t), 5);
        }
    }
}
