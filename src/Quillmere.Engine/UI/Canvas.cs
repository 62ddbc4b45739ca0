using System.Numerics;

namespace Quillmere.Engine;

/// <summary>
/// The root of an interface. Each frame it fits a layout designed for <see cref="ReferenceResolution"/> to the
/// screen: the scale blends, in log space, the width ratio (match 0) and the height ratio (match 1).
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 fits by width, 1 by height, values between blend the two.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float ScaleFactor { get; private set; } = 1f;

    protected internal override void Awake() => Fit();

    /// <summary>Places the root over the whole screen at the current scale. The host calls it before layout.</summary>
    public void Fit()
    {
        var screen = Scene.ScreenSize;
        ScaleFactor = ComputeScale(screen, ReferenceResolution, MatchWidthOrHeight);
        var rect = Rect;
        rect.Anchor = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = screen / ScaleFactor;
        rect.AnchoredPosition = screen / 2;
        rect.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1);
        rect.LocalRotation = 0;
    }

    public static float ComputeScale(Vector2 screen, Vector2 reference, float match)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0)
            return 1f;
        float logWidth = MathF.Log2(screen.X / reference.X);
        float logHeight = MathF.Log2(screen.Y / reference.Y);
        float blended = logWidth + (logHeight - logWidth) * Math.Clamp(match, 0f, 1f);
        return MathF.Pow(2, blended);
    }
}
