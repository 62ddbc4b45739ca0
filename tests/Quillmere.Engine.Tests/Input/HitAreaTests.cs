/*
 * Builds one scene in which nothing takes the pointer, lets the pointer rest there, applies one
 * named change and clicks. The theory turns the name first into the box expected to answer and
 * then into the edit that exposes it, so a new name belongs in the list and in both switches.
 * PointerScene places the boxes and gathers their events in one journal, which the last assertion
 * compares without the hover events.
 */
using System.Numerics;

namespace Quillmere.Engine.Tests.Input;

/// <summary>
/// The hit test passes by subtrees that missed the pointer before while nothing in or above them changed; each
/// change that brings something under a still pointer, or the pointer over something still, must still reach it.
/// </summary>
public class HitAreaTests
{
    private static readonly Vector2 Big = new(100, 100);
    private static readonly Vector2 Point = new(300, 300);

    public static TheoryData<string> Changes =>
    [
        "top moved under", "holder moved under", "box added under", "hidden box shown", "image made a target",
        "group lets rays through again", "mask grown over", "box parented under", "screen resized", "pointer moved over",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void What_comes_under_the_pointer_after_it_rested_on_nothing_is_hit(string change)
    {
        var s = new PointerScene();
        // Nothing lies under the point at first: every subtree is walked and missed.
        var holder = s.Box("Holder", new Vector2(300, 100), Big, image: false, record: false);
        var top = s.Box("Top", new Vector2(300, 100), Big, holder);
        var far = s.Box("Far", new Vector2(100, 100), Big, image: false, record: false);
        var parented = s.Box("Parented", new Vector2(100, 100), Big, far);
        // Hidden, Plain, SeeThrough and Seen lie at Point from the start, each held back by a
        // different condition. A case lifts just one of them, so the expected name stays
        // unambiguous although the boxes overlap.
        var hidden = s.Box("Hidden", Point, Big);
        hidden.SetActive(false);
        var plain = s.Box("Plain", Point, Big);
        plain.GetComponent<Image>()!.RaycastTarget = false;
        var passing = s.Box("Passing", Point, Big, image: false, record: false);
        var group = passing.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var seeThrough = s.Box("SeeThrough", Point, Big, passing);
        var window = s.Box("Window", new Vector2(300, 150), Big, image: false, record: false);
        window.AddComponent<RectMask>();
        // Held at the window's centre, so the window grows around it.
        var seen = s.Box("Seen", Point, Big, window);
        seen.Rect.Anchor = new Vector2(0.5f, 0.5f);
        // The window spans y 100 to 200 and Seen sits 150 above its centre, at y 300, so the mask
        // hides it there. At a height of 400 the window spans y -50 to 350 and uncovers it.
        seen.Rect.AnchoredPosition = new Vector2(0, 150);
        var corner = s.Box("Corner", Point, Big);
        // Hangs from the screen's far corner, so a resize alone moves it: at 440 by 560 its centre
        // is (440 - 140, 560 - 260) = (300, 300).
        corner.Rect.Anchor = Vector2.One;
        corner.Rect.AnchoredPosition = new Vector2(-140, -260);
        s.Host.Pointer.PointerPosition = Point;
        s.Host.Step(3);
        Assert.Null(s.Host.Scene.Input.Current.HitObject);
        // The second miss is taken at (307, 305), so the change follows a pointer move as well as
        // a rest.
        s.Host.Pointer.PointerPosition = Point + new Vector2(7, 5);
        s.Host.Step(2);
        Assert.Null(s.Host.Scene.Input.Current.HitObject);

        // The last arm serves "screen resized"; a new name without its own arm would expect Corner
        // too.
        string expected = change switch
        {
            "top moved under" or "holder moved under" or "pointer moved over" => "Top",
            "box added under" => "Added",
            "hidden box shown" => "Hidden",
            "image made a target" => "Plain",
            "group lets rays through again" => "SeeThrough",
            "mask grown over" => "Seen",
            "box parented under" => "Parented",
            _ => "Corner",
        };
        var click = Point;
        switch (change)
        {
            case "top moved under": top.Rect.AnchoredPosition += new Vector2(0, 200); break;
            case "holder moved under": holder.Rect.AnchoredPosition += new Vector2(0, 200); break;
            case "box added under": s.Box("Added", Point, Big, holder); break;
            case "hidden box shown": hidden.SetActive(true); break;
            case "image made a target": plain.GetComponent<Image>()!.RaycastTarget = true; break;
            case "group lets rays through again": group.BlocksRaycasts = true; break;
            case "mask grown over": window.Rect.SizeDelta = new Vector2(100, 400); break;
            // Near has no image and so cannot be the hit itself. Parented keeps its place at (100,
            // 100) through the new parenting; only the position set afterwards brings it to Point.
            case "box parented under": parented.SetParentKeepWorld(s.Box("Near", new Vector2(300, 250), Big, image: false, record: false)); parented.Rect.Position = new Vector3(Point, 0); break;
            case "screen resized": s.Host.Scene.ScreenSize = new Vector2(440, 560); break;
            case "pointer moved over": click = new Vector2(300, 100); break;
        }

        s.Host.Click(click);

        Assert.Equal(new[] { expected + ".Down", expected + ".Up", expected + ".Click" }, s.Journal.Where(e => !e.EndsWith("Enter", StringComparison.Ordinal) && !e.EndsWith("Exit", StringComparison.Ordinal)));
    }
}
