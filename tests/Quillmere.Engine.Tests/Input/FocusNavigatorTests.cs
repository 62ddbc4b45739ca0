/*
 * Drives FocusNavigator with key presses sent through a headless host and checks which button ends
 * up focused. The Grid fixture lays out four buttons whose listeners add their names to Clicks,
 * and its Press method queues a key, steps one frame and returns the name of the focused object. A
 * change to the scene is likewise followed by a Step before the next key or assertion. The
 * scrolling test builds its own list, because its buttons have to sit inside a masked ScrollView.
 */
using System.Numerics;
using Quillmere.Engine.Input;

namespace Quillmere.Engine.Tests.Input;

/// <summary>The keyboard focus: reading order, arrows, pressing, what counts as reachable, and the ring.</summary>
public class FocusNavigatorTests
{
    private sealed class Grid
    {
        public readonly PointerScene Scene = new();
        public readonly FocusNavigator Focus;
        public readonly Dictionary<string, Button> Buttons = new();
        public readonly List<string> Clicks = new();

        // Two rows of two: A B on top, C D below (Y grows upward).
        public Grid()
        {
            // Each box is 120 by 80, so A spans 40 to 160 across and B 240 to 360; the gaps keep
            // the buttons from overlapping.
            foreach (var (name, x, y) in new[] { ("A", 100, 700), ("B", 300, 700), ("C", 100, 400), ("D", 300, 400) })
                Add(name, new Vector2(x, y), Scene.Screen);
            Focus = new SceneObject("Focus", Scene.Host.Scene).AddComponent<FocusNavigator>();
            Focus.RingSprite = new Sprite(Texture.FromPixels("ring", 4, 4, new byte[64]));
            Scene.Host.Step();
        }

        public Button Add(string name, Vector2 at, SceneObject parent)
        {
            var obj = Scene.Box(name, at, new Vector2(120, 80), parent, record: false);
            var button = obj.AddComponent<Button>();
            button.AddListener(() => Clicks.Add(name));
            Buttons[name] = button;
            return button;
        }

        public string Press(NavigationKey key)
        {
            Scene.Host.Pointer.PressNavigation(key);
            Scene.Host.Step();
            // With nothing focused the result is the fallback string, so tests can compare names
            // without a null check.
            return Focus.Focused?.Owner.Name ?? "";
        }
    }

    [Fact]
    public void Tab_walks_the_buttons_in_reading_order_and_shift_tab_back()
    {
        var g = new Grid();
        // Five presses over four buttons: the first lands on A because nothing is focused yet, and
        // the fifth wraps from D to A. Previous then wraps the other way, from A to D.
        var walk = Enumerable.Range(0, 5).Select(_ => g.Press(NavigationKey.Next)).ToList();
        Assert.Equal(new[] { "A", "B", "C", "D", "A" }, walk);
        Assert.Equal("D", g.Press(NavigationKey.Previous));
    }

    [Theory]
    [InlineData(NavigationKey.Right, "B")]
    [InlineData(NavigationKey.Down, "C")]
    [InlineData(NavigationKey.Left, "A")]
    [InlineData(NavigationKey.Up, "A")]
    public void Arrows_move_to_the_nearest_button_that_way_or_stay(NavigationKey key, string expected)
    {
        var g = new Grid();
        // Focus starts on A, at the top left. Nothing lies left of it or above it, so those two
        // arrows leave it there instead of wrapping as Next does.
        g.Press(NavigationKey.Next);
        Assert.Equal(expected, g.Press(key));
    }

    [Fact]
    public void Enter_presses_the_focused_button_shows_it_grown_and_ringed()
    {
        var g = new Grid();
        g.Press(NavigationKey.Next);
        g.Press(NavigationKey.Right);
        var b = g.Buttons["B"];
        Assert.True(b.IsFocused);
        Assert.Equal(b.HoverScale, b.Rect.LocalScale.X, 3);
        Assert.True(b.Owner.FindChild("FocusRing")!.ActiveSelf);

        g.Scene.Host.Pointer.PressConfirm();
        g.Scene.Host.Step();
        // The focus passed over A on its way to B, so a single entry also shows that moving the
        // focus does not press anything.
        Assert.Equal(new[] { "B" }, g.Clicks);

        g.Press(NavigationKey.Left);
        Assert.Equal(1f, b.Rect.LocalScale.X, 3);
    }

    [Fact]
    public void Buttons_under_a_popup_shade_are_skipped()
    {
        var g = new Grid();
        // The shade spans 0 to 540 by 0 to 960 and is added after the grid, so it covers all four
        // buttons, while OK is its child and lies above it.
        var shade = g.Scene.Box("Shade", new Vector2(270, 480), new Vector2(540, 960), record: false);
        g.Add("OK", new Vector2(270, 200), shade);
        g.Scene.Host.Step();

        Assert.Equal(new[] { "OK", "OK" }, new[] { g.Press(NavigationKey.Next), g.Press(NavigationKey.Next) });

        // Hiding the shade hides OK with it, and the focus is dropped, not passed on. The next key
        // therefore starts again at A.
        shade.SetActive(false);
        g.Scene.Host.Step();
        Assert.Equal("", g.Focus.Focused?.Owner.Name ?? "");
        Assert.Equal("A", g.Press(NavigationKey.Next));
    }

    [Theory]
    [InlineData(-100, 700)]
    [InlineData(300, 1100)]
    public void A_button_slid_out_of_the_window_takes_no_focus(int x, int y)
    {
        var g = new Grid();
        // At x -100 the button spans -160 to -40, and at y 1100 it spans 1060 to 1140, so in
        // neither case does a part of it show.
        g.Add("Away", new Vector2(x, y), g.Scene.Screen);
        g.Scene.Host.Step();

        // The walk reaches the four visible buttons and wraps without ever landing on the one outside.
        var walk = Enumerable.Range(0, 5).Select(_ => g.Press(NavigationKey.Next)).ToList();
        Assert.Equal(new[] { "A", "B", "C", "D", "A" }, walk);
    }

    [Fact]
    public void A_button_scrolled_out_of_its_list_is_reachable_and_brought_into_view()
    {
        var s = new PointerScene();
        var view = s.Box("View", new Vector2(270, 480), new Vector2(200, 200), record: false);
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollView>();
        var content = new SceneObject("Content", view);
        // Content hangs from the top edge of the view, so its AnchoredPosition.Y equals the
        // distance scrolled, and row i starts 100 * i below its top.
        content.Rect.Anchor = new Vector2(0.5f, 1);
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = new Vector2(200, 1000);
        scroll.Content = content.Rect;
        var rows = new List<Button>();
        for (int i = 0; i < 10; i++)
        {
            var row = new SceneObject("Row" + i, content);
            row.Rect.Anchor = new Vector2(0.5f, 1);
            row.Rect.Pivot = new Vector2(0.5f, 1);
            row.Rect.SizeDelta = new Vector2(200, 100);
            row.Rect.AnchoredPosition = new Vector2(0, -100 * i);
            row.AddComponent<Image>();
            rows.Add(row.AddComponent<Button>());
        }
        var focus = new SceneObject("Focus", s.Host.Scene).AddComponent<FocusNavigator>();
        s.Host.Step();

        // The first Down only gives row 0 the focus, so six presses end on row 5.
        for (int i = 0; i < 6; i++)
        {
            s.Host.Pointer.PressNavigation(NavigationKey.Down);
            s.Host.Step();
        }
        Assert.Same(rows[5], focus.Focused);
        // Row 5 ends 600 below the top of the content and the view is 200 high, so the content
        // must move up by at least 400 to show it whole. Half a unit is allowed for rounding.
        Assert.True(content.Rect.AnchoredPosition.Y >= 400 - 0.5f, $"scrolled to {content.Rect.AnchoredPosition.Y}");
    }
}
