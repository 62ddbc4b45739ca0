/*
 * Checks how a rectangle's anchors, pivot, offset, scale and rotation decide its size, its place
 * on the screen and the mapping of points. Tests hang objects from the root that Setup makes and
 * read results straight away, with no host or layout step. Expected values are worked out by hand
 * in root or screen units with Y up, and Near compares them within a small distance. Several tests
 * also go the other way, from a screen point or a written position back to local values.
 */
using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine.Tests.UI;

public class RectTransformTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>A 400×200 root whose centre sits at (200, 100) on a 400×200 screen.</summary>
    private static (Scene Scene, SceneObject Root) Setup()
    {
        var scene = new Scene { ScreenSize = new Vector2(400, 200) };
        var root = new SceneObject("Root", scene);
        // Stretching makes the root as large as the screen, so anchors of its children work on
        // 400×200.
        root.Rect.Stretch();
        return (scene, root);
    }

    /// <summary>
    /// Size is the size delta plus the anchors' span of the parent: -20 + 400 = 380 in the fifth
    /// row. The position starts at the pivot's share of the way between the anchors, counts from
    /// the parent's centre and adds the offset: in the sixth row, Y is 0 - 100 + 10 = -90.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> size, local position of the pivot
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 20), new(50, 30), new(50, 30), new(10, 20) },
        { new(0, 0), new(0, 0), new(0, 0), new(5, 5), new(50, 30), new(50, 30), new(-195, -95) },
        { new(1, 1), new(1, 1), new(1, 1), new(-5, -5), new(50, 30), new(50, 30), new(195, 95) },
        { new(0, 1), new(0, 1), new(0, 1), new(0, 0), new(60, 40), new(60, 40), new(-200, 100) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -10), new(380, 190), new(0, 0) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(0, 40), new(400, 40), new(0, -90) },
        { new(0, 0), new(1, 1), new(0, 0), new(0, 0), new(0, 0), new(400, 200), new(-200, -100) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_size_delta_place_the_rectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchored, Vector2 sizeDelta, Vector2 size, Vector2 localPosition)
    {
        var (_, root) = Setup();
        var child = new SceneObject("Child", root);
        var rect = child.Rect;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchored;
        rect.SizeDelta = sizeDelta;

        Near(size, rect.Size);
        Near(localPosition, new Vector2(rect.LocalPosition.X, rect.LocalPosition.Y));
        // The root's pivot is the screen's centre.
        Near(localPosition + new Vector2(200, 100), new Vector2(rect.Position.X, rect.Position.Y));

        // SetSize gives the final size whatever the anchors are. Under anchors stretched over the
        // 400×200 root, that takes a size delta of (-330, -120).
        rect.SetSize(new Vector2(70, 80));
        Near(new Vector2(70, 80), rect.Size);
        // Written last, since it replaces the placement that the assertions above read.
        rect.LocalPosition = new Vector3(1, 2, 0);
        Near(new Vector2(1, 2), new Vector2(rect.LocalPosition.X, rect.LocalPosition.Y));
    }

    [Fact]
    public void Points_map_through_nested_scale_and_rotation()
    {
        var (_, root) = Setup();
        var outer = new SceneObject("Outer", root);
        outer.Rect.AnchoredPosition = new Vector2(50, 0);
        outer.Rect.LocalScale = new Vector3(2, 2, 1);
        outer.Rect.LocalRotation = 90;
        var inner = new SceneObject("Inner", outer);
        inner.Rect.AnchoredPosition = new Vector2(10, 0);
        inner.Rect.LocalScale = new Vector3(0.5f, 3, 1);

        // Inner's pivot: outer maps (10, 0) by scale 2 then a quarter turn to (0, 20), plus (250, 100).
        Near(new Vector2(250, 120), new Vector2(inner.Rect.Position.X, inner.Rect.Position.Y));
        // (4, 1) in inner: scaled to (2, 3), +(10, 0) = (12, 3) in outer, scaled (24, 6), turned (-6, 24).
        var world = inner.Rect.TransformPoint(new Vector2(4, 1));
        Near(new Vector2(244, 124), world);
        // Undoes both levels of scale and rotation. ScreenPointToLocal must agree with it, as the
        // screen and the world share their coordinates here.
        Near(new Vector2(4, 1), inner.Rect.InverseTransformPoint(world));
        Assert.True(inner.Rect.ScreenPointToLocal(new Vector2(244, 124), out var local));
        Near(new Vector2(4, 1), local);
        Assert.Equal(90, inner.Rect.Rotation, Tolerance);
        // Scales multiply axis by axis, 2 × 0.5 and 2 × 3. The quarter turn comes from the outer
        // object alone and doesn't swap them.
        Assert.Equal(new Vector3(1, 6, 1), inner.Rect.LossyScale);
    }

    [Fact]
    public void Setting_the_world_position_reads_back_under_a_scaled_turned_parent()
    {
        var (_, root) = Setup();
        var parent = new SceneObject("Parent", root);
        parent.Rect.AnchoredPosition = new Vector2(-30, 15);
        parent.Rect.LocalScale = new Vector3(1.5f, 0.5f, 1);
        parent.Rect.LocalRotation = 30;
        var child = new SceneObject("Child", parent);
        // Anchors stretched along the parent's bottom edge put the child's reference point away
        // from the parent's centre, so the setter has to allow for the anchors as well as the
        // parent's scale and turn.
        child.Rect.AnchorMin = new Vector2(0, 0);
        child.Rect.AnchorMax = new Vector2(1, 0);

        child.Rect.Position = new Vector3(123, 45, 0);

        Near(new Vector2(123, 45), new Vector2(child.Rect.Position.X, child.Rect.Position.Y));
    }

    [Fact]
    public void Contains_and_corners_follow_the_rotation()
    {
        var (_, root) = Setup();
        var bar = new SceneObject("Bar", root);
        bar.Rect.SizeDelta = new Vector2(100, 10);
        bar.Rect.LocalRotation = 90;

        // Turned upright, the 100×10 bar covers X 195 to 205 and Y 50 to 150. The first point lies
        // inside only because of the turn, and the second would lie inside only without it.
        Assert.True(bar.Rect.ContainsScreenPoint(new Vector2(200, 140)));
        Assert.False(bar.Rect.ContainsScreenPoint(new Vector2(240, 100)));
        Span<Vector2> corners = stackalloc Vector2[4];
        bar.Rect.GetWorldCorners(corners);
        // Corners are numbered in the bar's own frame. The first is its bottom left, (-50, -5),
        // which the quarter turn takes to (5, -50) and so to (205, 50); index 2 is the opposite
        // corner.
        Near(new Vector2(205, 50), corners[0]);
        Near(new Vector2(195, 150), corners[2]);
    }

    [Fact]
    public void A_non_invertible_placement_maps_no_screen_point()
    {
        var (_, root) = Setup();
        var flat = new SceneObject("Flat", root);
        flat.Rect.LocalScale = new Vector3(0, 1, 1);
        // A scale of 0 on X can't be undone, so both queries answer false even for the screen's
        // centre, where the object's pivot lies.
        Assert.False(flat.Rect.ScreenPointToLocal(new Vector2(200, 100), out _));
        Assert.False(flat.Rect.ContainsScreenPoint(new Vector2(200, 100)));
    }

    /// <summary>
    /// Compares the distance between the points, so errors on X and Y count together. The limit
    /// itself is excluded.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
