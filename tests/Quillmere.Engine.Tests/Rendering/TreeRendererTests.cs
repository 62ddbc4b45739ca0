/*
 * Checks the draw calls that TreeRenderer makes for small scenes: their order, opacity, clips,
 * geometry, and what is left out because it cannot be seen. Node builds the tree, Draw runs one
 * frame into a RecordingRenderer, and the tests read the recorded calls. The screen is 400 by 400
 * and nodes sit at their parent's centre unless moved, so a root node is centred on (200, 200).
 * xUnit makes a new instance for each case, so the scene and renderer fields carry nothing from
 * one case to the next.
 */
using System.Numerics;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Rendering;

namespace Quillmere.Engine.Tests.Rendering;

public class TreeRendererTests
{
    private readonly Scene scene = new() { ScreenSize = new Vector2(400, 400) };
    private readonly RecordingRenderer renderer = new();

    /// <summary>
    /// Without a colour the node gets no image and so adds no draw call; tests use that for pure
    /// containers.
    /// </summary>
    private SceneObject Node(string name, SceneObject? parent, Color? color = null)
    {
        var obj = parent is null ? new SceneObject(name, scene) : new SceneObject(name, parent);
        if (color is { } c)
            obj.AddComponent<Image>().Color = c;
        return obj;
    }

    /// <summary>
    /// Returns the renderer's live list, not a copy: another frame clears and refills it, so read
    /// one result before drawing again.
    /// </summary>
    private List<DrawCall> Draw()
    {
        TreeRenderer.Draw(scene, renderer);
        return renderer.Calls;
    }

    [Fact]
    public void Group_alpha_multiplies_down_and_a_group_can_ignore_the_ones_above()
    {
        var root = Node("Root", null);
        root.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var panel = Node("Panel", root, Color.White);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Node("Label", panel, new Color(1, 0, 0, 0.8f));
        // Root and Own have no image, so the three alphas belong to Panel, Label and Badge. Panel
        // gets 0.5 × 0.5 = 0.25, Label 0.8 × 0.25 = 0.2, and Badge just 0.6, since its group drops
        // both factors above it.
        var own = Node("Own", panel);
        var ownGroup = own.AddComponent<CanvasGroup>();
        ownGroup.Alpha = 0.6f;
        ownGroup.IgnoreParentGroups = true;
        Node("Badge", own, Color.White);

        var alphas = Draw().Select(c => c.Color.A).ToArray();

        Assert.Equal(new[] { 0.25f, 0.2f, 0.6f }, alphas, new FloatComparer());
    }

    [Fact]
    public void A_group_that_ignores_a_faded_out_parent_is_still_drawn()
    {
        var root = Node("Root", null);
        root.AddComponent<CanvasGroup>().Alpha = 0f;
        Node("Hidden", root, Color.White);
        var toast = Node("Toast", root);
        toast.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        Node("ToastBack", toast, Color.Black);

        var calls = Draw();

        // Hidden must give no call at all, not one with zero alpha. Yet the walk may not stop at
        // the faded group, because Toast beneath it starts again at full opacity.
        Assert.Equal(Color.Black, Assert.Single(calls).Color);
    }

    [Fact]
    public void Parents_draw_before_children_and_siblings_in_order_skipping_inactive_ones()
    {
        var a = Node("A", null, new Color(0.1f, 0, 0));
        Node("A1", a, new Color(0.2f, 0, 0));
        Node("A2", a, new Color(0.3f, 0, 0)).SetActive(false);
        var hiddenImage = Node("A3", a, new Color(0.4f, 0, 0)).GetComponent<Image>()!;
        hiddenImage.Enabled = false;
        Node("B", null, new Color(0.5f, 0, 0));
        // Each red value identifies its node. Moving B first puts 0.5 in front; A2 is inactive and
        // A3 has a disabled image, so 0.3 and 0.4 must be missing.
        scene.Roots[1].SetAsFirstSibling();

        var reds = Draw().Select(c => c.Color.R).ToArray();

        Assert.Equal(new[] { 0.5f, 0.1f, 0.2f }, reds);
    }

    [Fact]
    public void A_mask_clips_exactly_its_subtree()
    {
        var view = Node("View", null, Color.White);
        view.Rect.SizeDelta = new Vector2(100, 50);
        view.Rect.LocalScale = new Vector3(2, 2, 1);
        view.AddComponent<RectMask>();
        Node("Row", view, Color.Black);
        Node("After", null, Color.White);

        var kinds = Draw().Select(c => c.Kind).ToArray();

        // The first Fill is the view's own image, which lies inside its clip; After comes once the
        // clip is popped.
        Assert.Equal(new[] { "Push", "Fill", "Fill", "Pop", "Fill" }, kinds);
        // The scale counts: 100 by 50 becomes 200 by 100, and around (200, 200) its lower corner
        // is (100, 150).
        Assert.Equal(new RectF(100, 150, 200, 100), renderer.Calls[0].Clip);
    }

    [Fact]
    public void An_image_quad_carries_its_world_centre_size_and_turn()
    {
        var parent = Node("Parent", null);
        parent.Rect.LocalScale = new Vector3(2, 2, 1);
        var bar = Node("Bar", parent, Color.White);
        bar.Rect.SizeDelta = new Vector2(30, 10);
        bar.Rect.AnchoredPosition = new Vector2(20, 0);
        bar.Rect.LocalRotation = 90;

        var quad = Assert.Single(Draw()).Quad;

        // The parent's scale of 2 doubles the offset of 20 to 40 and the size to 60 by 20. Width
        // and height are not swapped for the quarter turn, which travels separately as the
        // rotation.
        Assert.True(Vector2.Distance(new Vector2(240, 200), quad.Center) < 1e-3f, quad.Center.ToString());
        Assert.True(Vector2.Distance(new Vector2(60, 20), quad.Size) < 1e-3f, quad.Size.ToString());
        Assert.Equal(90, quad.Rotation, 3);
        Assert.Equal(2, quad.UnitScale, 3);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -50, 50)]
    [InlineData(TextAnchor.MiddleCenter, -11, 24)]
    [InlineData(TextAnchor.LowerRight, 28, -2)]
    public void Text_lines_are_placed_by_the_alignment(TextAnchor alignment, float x, float y)
    {
        var label = Node("Label", null);
        label.Rect.SizeDelta = new Vector2(100, 100);
        var text = label.AddComponent<Text>();
        text.FontSize = 20;
        text.Alignment = alignment;
        // At size 20 "ab" is 22 wide and the two lines are 48 high. Centred, the first line starts
        // at (-11, 24); at the lower right it starts at 50 - 22 = 28 and -50 + 48 = -2. Lines of
        // different length show that each is aligned by its own width.
        text.Value = "ab\nabc";

        var calls = Draw();

        Assert.Equal(new[] { "ab", "abc" }, calls.Select(c => c.Text));
        // The first line's top-left, relative to the label's centre (200, 200); glyphs sit 2 units into the 24-unit line.
        var first = calls[0].TopLeft - new Vector2(200, 200);
        Assert.True(Vector2.Distance(new Vector2(x, y - 2), first) < 1e-3f, first.ToString());
    }

    public static TheoryData<string, bool> CullCases => new()
    {
        { "inside", true },
        { "across the right edge", true },
        { "wholly right of the screen", false },
        { "touching the left edge from outside", false },
        { "outside until turned", true },
        { "under a parent that is off-screen", true },
        { "text whose line runs into the screen", true },
        { "text wholly off-screen", false },
        { "outside its mask", false },
        { "partly inside its mask", true },
        { "on screen under a mask that is off-screen", false },
        { "off-screen but in the visible area", true },
    };

    [Theory]
    [MemberData(nameof(CullCases))]
    public void Only_what_no_window_or_mask_shows_is_left_out(string placement, bool drawn)
    {
        var marker = new Color(1, 0, 0, 1);
        var probe = Node("Probe", null);
        probe.Rect.SizeDelta = new Vector2(40, 40);
        SceneObject? mask = null;
        // Moves the probe under a new mask. Call it before setting the probe's position, which is
        // then measured from the mask's centre.
        void Masked(float x)
        {
            mask = Node("Mask", null, Color.White);
            mask.Rect.SizeDelta = new Vector2(100, 100);
            mask.Rect.AnchoredPosition = new Vector2(x, 0);
            mask.AddComponent<RectMask>();
            probe.SetParent(mask);
        }
        switch (placement)
        {
            case "inside": break;
            case "across the right edge": probe.Rect.AnchoredPosition = new Vector2(210, 0); break;
            // The left edge is at 200 + 221 - 20 = 401, just past the screen; at 210 it is 390 and
            // still shows.
            case "wholly right of the screen": probe.Rect.AnchoredPosition = new Vector2(221, 0); break;
            // The right edge falls exactly on 0, and touching without overlap counts as unseen.
            case "touching the left edge from outside": probe.Rect.AnchoredPosition = new Vector2(-220, 0); break;
            case "outside until turned":
                // Upright, the bar ends at x -75. Turned, its 300 units lie along x from -230 to
                // 70, so culling has to take the rotation into account.
                probe.Rect.SizeDelta = new Vector2(10, 300);
                probe.Rect.AnchoredPosition = new Vector2(-280, 0);
                probe.Rect.LocalRotation = 90;
                break;
            case "under a parent that is off-screen":
                var far = Node("Far", null);
                // Far lies off-screen, but the probe's offset cancels it, so a parent without a
                // mask may not cause its children to be skipped.
                far.Rect.AnchoredPosition = new Vector2(-900, 0);
                probe.SetParent(far);
                probe.Rect.AnchoredPosition = new Vector2(900, 0);
                break;
            case "text whose line runs into the screen":
            case "text wholly off-screen":
                probe.Rect.SizeDelta = new Vector2(100, 30);
                // The label itself is off-screen in both cases, ending at x -10 or -350. Unwrapped
                // text runs on beyond it: from -110 it reaches the screen, from -450 it falls
                // short.
                probe.Rect.AnchoredPosition = new Vector2(placement.StartsWith("text whose", StringComparison.Ordinal) ? -260 : -600, 0);
                var text = probe.AddComponent<Text>();
                text.WrapLines = false;
                text.Alignment = TextAnchor.MiddleLeft;
                text.FontSize = 20;
                text.Value = "a line far longer than its label";
                text.Color = marker;
                break;
            case "outside its mask":
                Masked(0);
                // The mask ends at x 250 and the probe starts at 251; with an offset of 65 it
                // starts at 245 and shows in part.
                probe.Rect.AnchoredPosition = new Vector2(71, 0);
                break;
            case "partly inside its mask":
                Masked(0);
                probe.Rect.AnchoredPosition = new Vector2(65, 0);
                break;
            case "on screen under a mask that is off-screen":
                // The mask spans x -150 to -50 while the probe is back at the screen's centre, so
                // only the mask can hide it.
                Masked(-300);
                probe.Rect.AnchoredPosition = new Vector2(300, 0);
                break;
            case "off-screen but in the visible area":
                probe.Rect.AnchoredPosition = new Vector2(240, 0);
                // The probe starts at x 420, beyond the screen but within the visible area, which
                // reaches to 500. Culling must therefore go by the renderer's area and not by the
                // screen size.
                renderer.Visible = new RectF(-100, 0, 600, 400);
                break;
        }
        if (probe.GetComponent<Text>() is null)
            probe.AddComponent<Image>().Color = marker;

        var calls = Draw();

        Assert.Equal(drawn, calls.Any(c => c.Color == marker));
        // A mask that shows nothing leaves out its whole subtree, clip included.
        if (placement == "on screen under a mask that is off-screen")
            Assert.DoesNotContain(calls, c => c.Kind == "Push");
        else if (mask is not null)
            Assert.Equal(new[] { "Push", "Pop" }, calls.Where(c => c.Kind is "Push" or "Pop").Select(c => c.Kind));
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;

        /// <summary>
        /// Values that count as equal must share a hash, and with a tolerance no finer hash can
        /// promise that.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
