/*
 * Checks which object receives pointer events and in what order, from picking the hit through
 * hover, press, drag, release and click to scrolling. Each test builds its own PointerScene,
 * drives the headless host's pointer and compares the journal that the recorders on the boxes
 * write to. Boxes without a recorder can still be hit but leave no entry, which is how bubbling
 * shows. Most journal checks drop Enter and Exit entries, because hover has tests of its own and
 * would otherwise clutter the press sequences.
 */
using System.Numerics;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Input;
using Quillmere.Engine.Tests.SceneGraph;

namespace Quillmere.Engine.Tests.Input;

public class PointerTests
{
    private static readonly Vector2 Big = new(100, 100);

    /// <summary>
    /// Gives two rows for each change, without and with a rest over Top beforehand, so 14 changes
    /// make 28 cases. A name must match an arm of the theory's switch; "nothing" has none on
    /// purpose and leaves the scene as built, and a misspelt name would do the same without failing
    /// there.
    /// </summary>
    public static TheoryData<string, string, bool> HitCases()
    {
        var cases = new TheoryData<string, string, bool>();
        (string Change, string Expected)[] changes =
        [
            ("nothing", "Top"),
            ("top inactive", "Bottom"),
            ("top group lets rays through", "Bottom"),
            ("top group blocks", "Top"),
            ("top image not a raycast target", "Bottom"),
            ("top image disabled", "Bottom"),
            ("top masked away", "Bottom"),
            ("top under a mask that holds the point", "Top"),
            ("bottom moved last", "Bottom"),
            ("top moved away", "Bottom"),
            ("holder moved away", "Bottom"),
            ("holder shrunk to nothing", "Top"),
            ("holder scaled away", "Bottom"),
            ("top parented away", "Bottom"),
        ];
        foreach (var (change, expected) in changes)
        {
            cases.Add(change, expected, false);
            // The pointer has rested over Top first, so a hit kept from before the change would be stale.
            cases.Add(change, expected, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(HitCases))]
    public void The_hit_is_the_topmost_graphic_that_takes_rays(string change, string expected, bool afterResting)
    {
        var s = new PointerScene();
        // Bottom and Top both cover 50 to 150 on each axis, so the point (130, 130) lies in both
        // and the later branch, Holder with Top, wins. Holder has no image and can only influence
        // the result through its placement, group or mask.
        s.Box("Bottom", new Vector2(100, 100), Big);
        var holder = s.Box("Holder", new Vector2(100, 100), Big, image: false, record: false);
        var top = s.Box("Top", new Vector2(100, 100), Big, holder);
        var point = new Vector2(130, 130);
        if (afterResting)
        {
            s.Host.Pointer.PointerPosition = point;
            s.Host.Step(3);
            Assert.Equal("Top", s.Host.Scene.Input.Current.HitObject?.Name);
        }
        switch (change)
        {
            case "top inactive": top.SetActive(false); break;
            case "top group lets rays through": holder.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            // A group with its default settings must not stop rays from reaching Top.
            case "top group blocks": holder.AddComponent<CanvasGroup>(); break;
            case "top image not a raycast target": top.GetComponent<Image>()!.RaycastTarget = false; break;
            case "top image disabled": top.GetComponent<Image>()!.Enabled = false; break;
            case "top masked away":
                // The mask alone still holds the point; shrinking it to 20 by 20 leaves 90 to 110,
                // which excludes 130.
                holder.AddComponent<RectMask>();
                holder.Rect.SizeDelta = new Vector2(20, 20);
                break;
            case "top under a mask that holds the point": holder.AddComponent<RectMask>(); break;
            // The last sibling is drawn on top, so order alone hands the hit to Bottom.
            case "bottom moved last": s.Screen.FindChild("Bottom")!.SetAsLastSibling(); break;
            case "top moved away": top.Rect.AnchoredPosition += new Vector2(200, 0); break;
            case "holder moved away": holder.Rect.AnchoredPosition += new Vector2(0, 200); break;
            // Top keeps its own size: the holder has no mask, so only its placement matters.
            case "holder shrunk to nothing": holder.Rect.SizeDelta = Vector2.Zero; break;
            // Scaling does reach the child: Top shrinks to 10 by 10 around (100, 100) and no
            // longer contains the point.
            case "holder scaled away": holder.Rect.LocalScale = new Vector3(0.1f, 0.1f, 1); break;
            // SetParent, unlike SetParentKeepWorld, lets Top go along to the new parent's place,
            // away from the point.
            case "top parented away": top.SetParent(s.Box("Far", new Vector2(400, 400), Big, image: false, record: false)); break;
        }

        s.Host.Click(point);

        Assert.Equal(new[] { expected + ".Down", expected + ".Up", expected + ".Click" }, s.Journal.Where(e => !e.EndsWith("Enter", StringComparison.Ordinal) && !e.EndsWith("Exit", StringComparison.Ordinal)));
    }

    [Fact]
    public void Hover_follows_the_tree_changing_under_a_still_pointer()
    {
        var s = new PointerScene();
        s.Box("Bottom", new Vector2(100, 100), Big);
        var top = s.Box("Top", new Vector2(100, 100), Big);
        s.Host.Pointer.PointerPosition = new Vector2(120, 120);
        s.Host.Step(3);
        // Three frames over the same box give a single Enter, since hover is reported on change
        // and not per frame.
        Assert.Equal(new[] { "Top.Enter" }, s.Journal);

        top.SetActive(false);
        s.Host.Step(2);
        top.SetActive(true);
        s.Host.Step(2);
        // The same object stays hit, but now has a parent that hears about the pointer too.
        var holder = s.Box("Holder", new Vector2(100, 100), Big, image: false);
        top.SetParentKeepWorld(holder);
        s.Host.Step(2);

        // A hidden object hears no exit; the one below it takes the pointer meanwhile.
        Assert.Equal(new[] { "Top.Enter", "Bottom.Enter", "Bottom.Exit", "Top.Enter", "Holder.Enter" }, s.Journal);
    }

    [Fact]
    public void Events_bubble_to_the_first_handler_up_the_parents()
    {
        var s = new PointerScene();
        var card = s.Box("Card", new Vector2(200, 200), new Vector2(200, 200));
        // Icon is hit but has no handler, so the click at (200, 200) goes up to Card. Dot,
        // covering 255 to 265, handles the click at (262, 262) itself, and Card hears nothing of
        // that one.
        s.Box("Icon", new Vector2(200, 200), new Vector2(50, 50), card, record: false);
        var badge = s.Box("Badge", new Vector2(260, 260), new Vector2(40, 40), card, record: false);
        s.Box("Dot", new Vector2(260, 260), new Vector2(10, 10), badge);

        s.Host.Click(new Vector2(200, 200));
        s.Host.Click(new Vector2(262, 262));

        Assert.Equal(new[] { "Card.Down", "Card.Up", "Card.Click", "Dot.Down", "Dot.Up", "Dot.Click" },
            s.Journal.Where(e => !e.EndsWith("Enter", StringComparison.Ordinal) && !e.EndsWith("Exit", StringComparison.Ordinal)));
    }

    [Fact]
    public void Drag_and_up_stay_with_the_pressed_object_and_click_needs_the_release_over_it()
    {
        var s = new PointerScene();
        s.Box("Grid", new Vector2(100, 100), Big, record: true);
        s.Box("Other", new Vector2(300, 100), Big);

        // Four steps give four Drag entries, all to Grid, although the path ends over Other. The
        // release there yields Up without Click.
        s.Host.Drag(new Vector2(80, 100), new Vector2(300, 100), steps: 4);
        Assert.Equal(new[] { "Grid.Down", "Grid.Drag", "Grid.Drag", "Grid.Drag", "Grid.Drag", "Grid.Up" },
            s.Journal.Where(e => !e.EndsWith("Enter", StringComparison.Ordinal) && !e.EndsWith("Exit", StringComparison.Ordinal)));

        s.Journal.Clear();
        s.Host.Drag(new Vector2(80, 100), new Vector2(300, 100), steps: 2);
        // Leaving Grid during the press does not spoil the click: the pointer visits Other, comes
        // back to (110, 110) and is released over Grid, so Click follows Up.
        s.Host.PointerMove(new Vector2(95, 95));
        s.Host.PointerDown(new Vector2(95, 95));
        s.Host.PointerMove(new Vector2(300, 100));
        s.Host.PointerMove(new Vector2(110, 110));
        s.Host.PointerUp();
        Assert.Equal(new[] { "Grid.Down", "Grid.Drag", "Grid.Drag", "Grid.Up", "Grid.Down", "Grid.Drag", "Grid.Drag", "Grid.Up", "Grid.Click" },
            s.Journal.Where(e => !e.EndsWith("Enter", StringComparison.Ordinal) && !e.EndsWith("Exit", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_move_in_the_frame_of_the_release_is_dragged_to_before_the_up()
    {
        var s = new PointerScene();
        s.Box("Grid", new Vector2(100, 100), Big, record: true);
        s.Host.PointerDown(new Vector2(80, 100));
        s.Journal.Clear();

        // Sets the position without running a frame, so the frame that PointerUp runs sees the
        // move and the release together.
        s.Host.Pointer.PointerPosition = new Vector2(120, 100);
        s.Host.PointerUp();

        Assert.Equal(new[] { "Grid.Drag", "Grid.Up", "Grid.Click" }, s.Journal.Where(e => !e.EndsWith("Enter", StringComparison.Ordinal) && !e.EndsWith("Exit", StringComparison.Ordinal)));
        Assert.Equal(new Vector2(120, 100), s.Host.Scene.Input.Current.Position);
    }

    [Fact]
    public void A_press_on_nothing_sends_no_drag_or_click()
    {
        var s = new PointerScene();
        s.Box("Target", new Vector2(100, 100), Big);
        // The release happens over Target, which must not count as a click because the press at
        // (400, 400) hit nothing. Enter entries are allowed, so only the four press-related kinds
        // are ruled out.
        s.Host.Drag(new Vector2(400, 400), new Vector2(100, 100), steps: 3);
        Assert.DoesNotContain(s.Journal, e => e.EndsWith("Down", StringComparison.Ordinal) || e.EndsWith("Drag", StringComparison.Ordinal) || e.EndsWith("Up", StringComparison.Ordinal) || e.EndsWith("Click", StringComparison.Ordinal));
    }

    [Fact]
    public void Enter_and_exit_follow_the_hovered_chain()
    {
        var s = new PointerScene();
        var panel = s.Box("Panel", new Vector2(200, 200), new Vector2(200, 200));
        s.Box("Inside", new Vector2(200, 200), new Vector2(40, 40), panel);
        s.Box("Away", new Vector2(450, 200), Big);

        s.Host.PointerMove(new Vector2(150, 150));
        // Panel covers 100 to 300 and its child Inside 180 to 220. Moving onto the child adds an
        // Enter for it but no Exit for Panel, which stays in the hovered chain; the step to (201,
        // 201) changes nothing.
        s.Host.PointerMove(new Vector2(200, 200));
        s.Host.PointerMove(new Vector2(201, 201));
        s.Host.PointerMove(new Vector2(150, 150));
        s.Host.PointerMove(new Vector2(450, 200));
        s.Host.PointerMove(new Vector2(10, 900));

        Assert.Equal(new[] { "Panel.Enter", "Inside.Enter", "Inside.Exit", "Panel.Exit", "Away.Enter", "Away.Exit" }, s.Journal);
    }

    [Fact]
    public void A_failing_handler_is_logged_with_its_type_and_the_frame_goes_on()
    {
        // Capture has to begin before the press, or the logged failure would be missed.
        using var cap = Log.Capture();
        var s = new PointerScene();
        var box = s.Box("Box", new Vector2(100, 100), Big, record: false);
        box.AddComponent<FailingHandler>();
        var journal = new List<string>();
        var probe = new SceneObject("Other", s.Host.Scene).AddProbe(journal, "other");

        s.Host.PointerDown(new Vector2(100, 100));

        Assert.True(cap.Contains("[FailingHandler] Pointer event failed"));
        // The probe sits on a separate root and counts its updates: exactly one shows that the
        // frame of the failing press still ran its updates.
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void A_scroll_view_follows_the_drag_and_stays_within_its_content()
    {
        var s = new PointerScene();
        var view = s.Box("View", new Vector2(200, 300), new Vector2(200, 200), record: false);
        var scroll = view.AddComponent<ScrollView>();
        view.AddComponent<RectMask>();
        var content = new SceneObject("Content", view);
        // Anchor and pivot at the top edge make the anchored Y equal the distance scrolled: 0
        // shows the top, and 500 of content less 200 of view gives 300 as the limit.
        content.Rect.Anchor = new Vector2(0.5f, 1);
        content.Rect.Pivot = new Vector2(0.5f, 1);
        content.Rect.SizeDelta = new Vector2(200, 500);
        scroll.Content = content.Rect;
        s.Box("Row", new Vector2(200, 300), new Vector2(200, 40), content, record: false);

        // This press lands on Row and reaches the scroll view through the parents. Later presses
        // miss Row, which has scrolled away, and land on the view's own image.
        s.Host.Drag(new Vector2(200, 300), new Vector2(200, 400), steps: 4);
        Assert.Equal(100, content.Rect.AnchoredPosition.Y, 3);
        Assert.Equal(100f / 300, scroll.NormalizedPosition, 3);

        // Each drag adds 140, so 100 grows to 240 and then to 380, which is held at 300. The drag
        // back by 390 would give -90 and is held at 0.
        s.Host.Drag(new Vector2(200, 250), new Vector2(200, 390), steps: 2);
        s.Host.Drag(new Vector2(200, 250), new Vector2(200, 390), steps: 2);
        Assert.Equal(300, content.Rect.AnchoredPosition.Y, 3);
        s.Host.Drag(new Vector2(200, 390), new Vector2(200, 0), steps: 2);
        Assert.Equal(0, content.Rect.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// Its type name is part of the log text the test looks for, so renaming it means changing that
    /// assertion as well.
    /// </summary>
    private sealed class FailingHandler : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData data) => throw new InvalidOperationException("broken handler");
    }
}
