/*
 * Checks the object tree without a running host: lookup by path, sibling order, and what a change
 * of parent does to placement and activity. Each test builds a small scene, changes it through
 * SceneObject calls and reads the result back at once, since these changes need no frame to take
 * effect.
 */
using System.Numerics;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Tests.SceneGraph;

public class HierarchyTests
{
    [Fact]
    public void Find_follows_a_path_of_names_from_the_scene_or_an_object()
    {
        var scene = new Scene();
        var popup = new SceneObject("Popup_Settings", scene);
        var inBox = new SceneObject("InBox", popup);
        var sound = new SceneObject("Btn_Sound", inBox);
        // Made inactive to show that lookups find inactive objects too.
        sound.SetActive(false);

        Assert.Same(sound, popup.Find("InBox/Btn_Sound"));
        Assert.Same(sound, scene.Find("Popup_Settings/InBox/Btn_Sound"));
        Assert.Same(sound, popup.FindDeep("Btn_Sound"));
        // Find takes the first name as a direct child, so a grandchild needs its full path;
        // FindDeep searches below that level.
        Assert.Null(popup.Find("Btn_Sound"));
        Assert.Null(popup.Find("InBox/Missing"));
        Assert.Null(scene.Find("Missing/InBox"));
    }

    [Fact]
    public void Sibling_index_orders_children_and_clamps()
    {
        var scene = new Scene();
        var parent = new SceneObject("P", scene);
        var a = new SceneObject("A", parent);
        var b = new SceneObject("B", parent);
        var c = new SceneObject("C", parent);

        c.SetSiblingIndex(0);
        Assert.Equal(new[] { "C", "A", "B" }, parent.Children.Select(o => o.Name));
        c.SetAsLastSibling();
        // From A, B, C the index 99 is clamped to the last place, 2, giving B, C, A.
        a.SetSiblingIndex(99);
        Assert.Equal(new[] { "B", "C", "A" }, parent.Children.Select(o => o.Name));
        // -3 is clamped to 0, where B already stands, so only the next call changes the order.
        b.SetSiblingIndex(-3);
        a.SetAsFirstSibling();
        Assert.Equal(new[] { "A", "B", "C" }, parent.Children.Select(o => o.Name));
        Assert.Equal(2, c.GetSiblingIndex());
    }

    [Fact]
    public void SetParent_keeps_the_local_placement_and_updates_activity()
    {
        var scene = new Scene();
        var left = new SceneObject("Left", scene);
        left.Rect.AnchoredPosition = new Vector2(100, 0);
        var right = new SceneObject("Right", scene);
        right.Rect.AnchoredPosition = new Vector2(300, 50);
        right.SetActive(false);
        var item = new SceneObject("Item", left);
        item.Rect.AnchoredPosition = new Vector2(5, 7);

        item.SetParent(right);

        // The local position stays (5, 7) although the parents stand in different places, so the
        // object moves in the world.
        Assert.Equal(new Vector2(5, 7), item.Rect.AnchoredPosition);
        Assert.Same(right, item.Parent);
        Assert.Empty(left.Children);
        Assert.False(item.ActiveInHierarchy);
        // A null parent makes the object a root of the scene. It becomes active again because its
        // own flag was never cleared; only the parent's was.
        item.SetParent(null);
        Assert.Contains(item, scene.Roots);
        Assert.True(item.ActiveInHierarchy);
    }

    [Fact]
    public void SetParentKeepWorld_keeps_the_world_position()
    {
        var scene = new Scene();
        var a = new SceneObject("A", scene);
        a.Rect.AnchoredPosition = new Vector2(40, 10);
        var b = new SceneObject("B", scene);
        // The new parent is both moved and scaled, so the local position has to change for the
        // world position to stay.
        b.Rect.LocalScale = new Vector3(2, 2, 1);
        b.Rect.AnchoredPosition = new Vector2(-60, 30);
        var item = new SceneObject("Item", a);
        item.Rect.AnchoredPosition = new Vector2(3, 4);
        var before = item.Rect.Position;

        item.SetParentKeepWorld(b);

        // Compared with a tolerance, since converting through a scaled parent can round.
        AssertNear(before, item.Rect.Position);
    }

    [Fact]
    public void Parenting_an_object_under_itself_or_its_descendant_is_refused_and_logged()
    {
        using var cap = Log.Capture();
        var scene = new Scene();
        var top = new SceneObject("Top", scene);
        var middle = new SceneObject("Middle", top);
        var bottom = new SceneObject("Bottom", middle);

        // Bottom is a grandchild of Top, so accepting this would close a loop in the tree.
        top.SetParent(bottom);
        middle.SetParent(middle);

        // Both refused calls must leave the three parent links as they were.
        Assert.Null(top.Parent);
        Assert.Same(top, middle.Parent);
        Assert.Same(middle, bottom.Parent);
        Assert.True(cap.Contains("[SceneObject]"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
