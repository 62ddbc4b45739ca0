/*
 * Checks that each tested tween kind writes the right property with the right value. The tests
 * place a rect, start one linear tween on it, run frames through a TweenClock and compare the
 * property with a value worked out by hand. Zero duration is used where only the end state
 * matters, since such a tween is complete after one frame; otherwise the value is also read part
 * way. Rotation cases check position and angles together, because turning about a point changes
 * both.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Support;

namespace Quillmere.Tests.Support;

public class TweenPropertyTests
{
    /// <summary>
    /// Local wins over anchored when both are set. Anchored applies to X and Y only, so PositionZ
    /// with the anchored flag drives the world coordinate.
    /// </summary>
    [Theory]
    [InlineData(TweenType.PositionX, true, false, "local")]
    [InlineData(TweenType.PositionX, true, true, "local")]
    [InlineData(TweenType.PositionZ, true, false, "local")]
    [InlineData(TweenType.PositionX, false, true, "anchored")]
    [InlineData(TweenType.PositionY, false, true, "anchored")]
    [InlineData(TweenType.PositionX, false, false, "world")]
    [InlineData(TweenType.PositionY, false, false, "world")]
    [InlineData(TweenType.PositionZ, false, true, "world")]
    public void PositionKindsDriveOneCoordinateOfTheChosenSpace(TweenType kind, bool local, bool anchored, string space)
    {
        var clock = new TweenClock();
        var parent = clock.NewObject("Parent");
        // The offset and size of the parent, with the child anchored at zero, keep the three
        // spaces from giving the same numbers; a tween writing to the wrong space would then be
        // seen.
        parent.Rect.AnchoredPosition = new Vector2(30, 40);
        parent.Rect.SizeDelta = new Vector2(200, 100);
        parent.Rect.LocalZ = 2;
        var obj = new SceneObject("Child", parent);
        obj.Rect.Anchor = Vector2.Zero;
        obj.Rect.AnchoredPosition = new Vector2(5, 6);
        obj.Rect.LocalZ = 7;
        // An anchored position has no depth, so Z is filled with 0 to let all spaces be compared
        // as three coordinates.
        Vector3 Read() => space switch
        {
            "local" => obj.Rect.LocalPosition,
            "anchored" => new Vector3(obj.Rect.AnchoredPosition, 0),
            _ => obj.Rect.Position,
        };
        var before = Read();
        // Relies on PositionX, PositionY and PositionZ being consecutive enum values: the
        // difference 0, 1 or 2 is also the index into the vector.
        int index = kind - TweenType.PositionX;
        var make = kind switch
        {
            TweenType.PositionX => (Func<Tween?>)(() => Tween.PositionX(obj.Rect, TweenStyle.Linear, 0f, 50f, 0f, local, LoopType.None)),
            TweenType.PositionY => () => Tween.PositionY(obj.Rect, TweenStyle.Linear, 0f, 50f, 0f, local, LoopType.None),
            _ => () => Tween.PositionZ(obj.Rect, TweenStyle.Linear, 0f, 50f, 0f, local, LoopType.None),
        };
        // The space has to be chosen before the first frame, because the zero-length tween is
        // finished by then.
        make()!.SetUseAnchoredPosition(anchored);

        clock.At(0);

        // Only the driven coordinate may differ from the earlier reading; the other two must be
        // untouched.
        var expected = before;
        expected[index] = 50f;
        var after = Read();
        for (int i = 0; i < 3; i++)
            Assert.Equal(expected[i], after[i], 3);
    }

    [Theory]
    [InlineData(TweenType.ScaleX)]
    [InlineData(TweenType.ScaleZ)]
    [InlineData(TweenType.RotateX)]
    [InlineData(TweenType.RotateZ)]
    [InlineData(TweenType.PivotY)]
    [InlineData(TweenType.RectWidth)]
    [InlineData(TweenType.RectHeight)]
    public void SingleValueKindsDriveTheirProperty(TweenType kind)
    {
        var clock = new TweenClock();
        var rect = clock.NewObject().Rect;
        // The last arm of this switch and of the next one stands for RectHeight. A new kind in the
        // test data needs an arm in both, or the test would check the height instead.
        Func<float> read = kind switch
        {
            TweenType.ScaleX => () => rect.LocalScale.X,
            TweenType.ScaleZ => () => rect.LocalScale.Z,
            TweenType.RotateX => () => rect.EulerAngles.X,
            TweenType.RotateZ => () => rect.EulerAngles.Z,
            TweenType.PivotY => () => rect.Pivot.Y,
            TweenType.RectWidth => () => rect.SizeDelta.X,
            _ => () => rect.SizeDelta.Y,
        };
        _ = kind switch
        {
            TweenType.ScaleX => Tween.ScaleX(rect, TweenStyle.Linear, 2f, 6f, 100f, LoopType.None),
            TweenType.ScaleZ => Tween.ScaleZ(rect, TweenStyle.Linear, 2f, 6f, 100f, LoopType.None),
            TweenType.RotateX => Tween.RotateX(rect, TweenStyle.Linear, 2f, 6f, 100f, LoopType.None),
            TweenType.RotateZ => Tween.RotateZ(rect, TweenStyle.Linear, 2f, 6f, 100f, LoopType.None),
            TweenType.PivotY => Tween.PivotY(rect, TweenStyle.Linear, 2f, 6f, 100f),
            TweenType.RectWidth => Tween.RectWidth(rect, TweenStyle.Linear, 2f, 6f, 100f),
            _ => Tween.RectHeight(rect, TweenStyle.Linear, 2f, 6f, 100f),
        };

        clock.At(0);
        clock.At(50);

        // Halfway from 2 to 6 is 2 + 4 * 0.5 = 4.
        Assert.Equal(4f, read(), 5);
    }

    /// <summary>
    /// The centre is given once as a fixed point and once as another rect; both must lead to the
    /// same path.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RotatingAboutAPointOnZMovesTheObjectAndTurnsIt(bool pivotObject)
    {
        var clock = new TweenClock();
        var obj = clock.NewObject();
        // Starts 100 to the right of the centre, so the radius of the turn is 100.
        obj.Rect.Position = new Vector3(370, 480, 0);
        var centre = new Vector3(270, 480, 0);
        if (pivotObject)
        {
            var pivot = clock.NewObject("Pivot");
            pivot.Rect.Position = centre;
            Tween.RotateAround(obj.Rect, TweenStyle.Linear, pivot.Rect, Vector3.UnitZ, 90f, 100f, LoopType.None);
        }
        else
        {
            Tween.RotateAround(obj.Rect, TweenStyle.Linear, centre, Vector3.UnitZ, 90f, 100f, LoopType.None);
        }

        clock.At(0);
        clock.At(50);
        // At 45 degrees sine and cosine are both the root of one half, so d is about 70.71 and the
        // object is near (340.71, 550.71).
        float d = 100f * MathF.Sqrt(0.5f);
        AssertNear(new Vector3(270 + d, 480 + d, 0), obj.Rect.Position);
        Assert.Equal(45f, obj.Rect.EulerAngles.Z, 3);

        clock.At(100);
        // A positive quarter turn about Z takes the offset from +X to +Y: (270, 480 + 100).
        AssertNear(new Vector3(270, 580, 0), obj.Rect.Position);
        Assert.Equal(90f, obj.Rect.EulerAngles.Z, 3);
        Assert.Null(Tween.GetTween(obj, TweenType.Rotation));
    }

    /// <summary>
    /// Each row is a turn of 90 degrees. About X, +Y goes to +Z; about Y, +X goes to -Z. The turn
    /// is added in world space on top of the starting angles, and a negative axis turns backwards:
    /// 30 - 90 = -60 about Z.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, Vector3> OtherAxes => new()
    {
        // axis, starting euler angles, offset from the pivot, expected offset, expected euler angles
        { Vector3.UnitX, Vector3.Zero, new Vector3(0, 100, 0), new Vector3(0, 0, 100), new Vector3(90, 0, 0) },
        { Vector3.UnitY, Vector3.Zero, new Vector3(100, 0, 0), new Vector3(0, 0, -100), new Vector3(0, 90, 0) },
        { Vector3.UnitY, new Vector3(0, 0, 90), new Vector3(100, 0, 0), new Vector3(0, 0, -100), new Vector3(0, 90, 90) },
        { Vector3.UnitX, new Vector3(0, 0, 90), new Vector3(0, 100, 0), new Vector3(0, 0, 100), new Vector3(90, -90, 0) }, // straight up: the turn about Z is read as one about Y
        { -Vector3.UnitZ, new Vector3(0, 0, 30), new Vector3(100, 0, 0), new Vector3(0, -100, 0), new Vector3(0, 0, -60) },
    };

    [Theory]
    [MemberData(nameof(OtherAxes))]
    public void RotatingAboutOtherAxesTurnsPositionAndAnglesTogether(Vector3 axis, Vector3 euler, Vector3 offset, Vector3 expectedOffset, Vector3 expectedEuler)
    {
        var clock = new TweenClock();
        var obj = clock.NewObject();
        var centre = new Vector3(270, 480, 0);
        // The start angles are set before the first frame, since the tween turns the object on
        // from there rather than setting angles of its own.
        obj.Rect.Position = centre + offset;
        obj.Rect.EulerAngles = euler;
        Tween.RotateAround(obj.Rect, TweenStyle.Linear, centre, axis, 90f, 0f, LoopType.None);

        // With zero duration this single frame applies the full 90 degrees.
        clock.At(0);

        AssertNear(centre + expectedOffset, obj.Rect.Position);
        AssertNear(expectedEuler, obj.Rect.EulerAngles);
    }

    /// <summary>
    /// The same blend is checked on an image and on a material renderer, which have separate
    /// overloads of Colour.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ColoursBlendEveryChannelAndSwapWhenReversing(bool material)
    {
        var clock = new TweenClock();
        var obj = clock.NewObject();
        // Start and end differ in each channel, alpha included, and the fractions are powers of
        // two, so the blends come out exact and can be compared without a tolerance.
        var from = new Color(0, 0, 0, 0);
        var to = new Color(1, 0.5f, 0.25f, 1);
        Func<Color> read;
        if (material)
        {
            var renderer = obj.AddComponent<MaterialRenderer>();
            read = () => renderer.Color;
            Tween.Colour(renderer, TweenStyle.Linear, from, to, 100f, LoopType.Reverse);
        }
        else
        {
            var image = obj.AddComponent<Image>();
            read = () => image.Color;
            Tween.Colour(image, TweenStyle.Linear, from, to, 100f, LoopType.Reverse);
        }

        clock.At(0);
        clock.At(50);
        Assert.Equal(new Color(0.5f, 0.25f, 0.125f, 0.5f), read());
        clock.At(100);
        // The end colour is shown in full at 100 before the way back begins.
        Assert.Equal(to, read());
        clock.At(175);
        // 75 ms into the way back leaves a quarter of the end colour: 1 becomes 0.25 and 0.5
        // becomes 0.125.
        Assert.Equal(new Color(0.25f, 0.125f, 0.0625f, 0.25f), read());
    }

    /// <summary>
    /// Allows a distance of 0.01 for rounding in the trigonometry. Angles are compared as plain
    /// numbers too, so -60 and 300 would not match although they are the same turn.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"Expected {expected}, got {actual}.");
    }
}
