/*
 * Builds a small canvas scene, lets it settle, changes something and checks that sizes, positions
 * and draw calls kept between frames follow the change. Board holds the scene together with a
 * headless host and a recording renderer, and its Frame method turns the result into text that two
 * boards can be compared by. The names in Changes select the cases of Apply, which two theories
 * run on a settled board and on a fresh one. The remaining tests watch counters and flags instead,
 * to see that unchanged parts are left alone. A host has to be stepped before its board's Frame is
 * read, because the recorder only has calls once something was drawn.
 */
using System.Numerics;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Tests.Rendering;

namespace Quillmere.Engine.Tests.UI;

/// <summary>
/// Cached sizes, world rectangles and layouts must follow every change. Each case makes one change to a scene
/// whose caches are warm and compares the frame with the same scene built with the change from the start.
/// </summary>
public class CachedLayoutTests
{
    /// <summary>A canvas with a fitted column of rows (a wrapped label among them), a stretched inset and a corner badge.</summary>
    private sealed class Board
    {
        /// <summary>
        /// The screen is half the reference resolution on both axes (400 of 800, 600 of 1200), so
        /// width and height agree on one canvas ratio of 0.5.
        /// </summary>
        public Board()
        {
            Host.Renderer = Recorder;
            Host.Scene.ScreenSize = new Vector2(400, 600);
            var canvasObject = new SceneObject("Canvas", Host.Scene);
            canvasObject.AddComponent<Canvas>().ReferenceResolution = new Vector2(800, 1200);
            Canvas = canvasObject;
            Column = new SceneObject("Column", canvasObject);
            // The height of 0 is only a start: the fitter added below sets it from the rows, the
            // label and the spacing.
            Column.Rect.SizeDelta = new Vector2(500, 0);
            Column.AddComponent<Image>();
            Group = Column.AddComponent<CanvasGroup>();
            Layout = Column.AddComponent<VerticalLayoutGroup>();
            Layout.Spacing = 10;
            Column.AddComponent<ContentSizeFitter>();
            for (int i = 0; i < 4; i++)
            {
                var row = new SceneObject("Row" + i, Column);
                // The heights are 60, 70, 80 and 90, so a row that ends up in another's place
                // shows in the frame. The width is left at 0 because the column's layout sets it.
                row.Rect.SizeDelta = new Vector2(0, 60 + 10 * i);
                row.AddComponent<Image>();
                Rows.Add(row);
            }
            var label = new SceneObject("Label", Column);
            Label = label.AddComponent<Text>();
            Label.FontSize = 20;
            Label.Value = "a few words that wrap";
            // The label's height depends on its wrapping, which depends on the column's width, and
            // the column's height depends on the label in turn. A change of width therefore has to
            // pass down and come back up.
            label.AddComponent<ContentSizeFitter>();
            Inset = new SceneObject("Inset", Rows[1]);
            // The anchors span 80% of the row's width and 60% of its height. With no size of its
            // own, the inset changes only through row 1: at a row height of 70 it is 42 high.
            Inset.Rect.AnchorMin = new Vector2(0.1f, 0.2f);
            Inset.Rect.AnchorMax = new Vector2(0.9f, 0.8f);
            Inset.Rect.SizeDelta = Vector2.Zero;
            Inset.AddComponent<Image>();
            // Stretched across its row: its wrapped lines, and so its fitted height, follow the row's width.
            var note = new SceneObject("Note", Rows[2]);
            note.Rect.AnchorMin = new Vector2(0, 0.5f);
            note.Rect.AnchorMax = new Vector2(1, 0.5f);
            note.Rect.SizeDelta = new Vector2(-20, 0);
            var noteText = note.AddComponent<Text>();
            noteText.FontSize = 18;
            noteText.Value = "a note long enough to wrap over lines";
            note.AddComponent<ContentSizeFitter>();
            Badge = new SceneObject("Badge", Rows[0]);
            // Both anchors sit at the row's far corner, so the badge has a fixed size but moves
            // whenever row 0 changes width or height.
            Badge.Rect.Anchor = Vector2.One;
            Badge.Rect.SizeDelta = new Vector2(30, 30);
            Badge.AddComponent<Image>();
            var badgeLabel = new SceneObject("BadgeLabel", Badge);
            badgeLabel.Rect.Stretch();
            badgeLabel.AddComponent<Text>().Value = "9";
            // A sibling of the column with no layout group, so whatever is put under it keeps the
            // placement it is given.
            Other = new SceneObject("Other", canvasObject);
            Other.Rect.AnchoredPosition = new Vector2(-200, 300);
            Other.Rect.SizeDelta = new Vector2(120, 120);
            // Held by a plain object: nothing else there moves when it leaves.
            Loose = new SceneObject("Loose", Other);
            Loose.Rect.SizeDelta = new Vector2(40, 40);
            Loose.AddComponent<Image>();
        }

        /// <summary>
        /// Host, Recorder and Rows are made by initializers, which run before the constructor body
        /// that already uses them.
        /// </summary>
        public HeadlessHost Host { get; } = new();
        public RecordingRenderer Recorder { get; } = new();
        public SceneObject Canvas { get; }
        public SceneObject Column { get; }
        public VerticalLayoutGroup Layout { get; }
        public CanvasGroup Group { get; }
        public List<SceneObject> Rows { get; } = new();
        public Text Label { get; }
        public SceneObject Inset { get; }
        public SceneObject Badge { get; }
        public SceneObject Other { get; }
        public SceneObject Loose { get; }

        /// <summary>Every node's size and screen box, then every draw call, as text.</summary>
        public List<string> Frame()
        {
            var lines = new List<string>();
            Walk(Canvas, lines);
            // The calls are written in the order they were recorded, so a change of drawing order
            // counts as a difference, as do colour, text and clip.
            lines.AddRange(Recorder.Calls.Select(c => $"{c.Kind} {c.Color} {Round(c.Quad.Center)} {Round(c.Quad.Size)} {c.Quad.Rotation:F2} {c.Text} {Round(c.TopLeft)} {c.Clip}"));
            return lines;
        }

        private static void Walk(SceneObject obj, List<string> lines)
        {
            // A hidden object keeps whatever placement it last had, so only shown ones are compared.
            if (!obj.ActiveInHierarchy)
            {
                lines.Add(obj.Name + " hidden");
                return;
            }
            var b = obj.Rect.WorldBounds;
            lines.Add($"{obj.Name} {Round(obj.Rect.Size)} {Round(b.Min)} {Round(b.Max)}");
            // Children are walked in sibling order, so moving a row to another index changes the
            // list even where the sizes are equal.
            foreach (var child in obj.Children)
                Walk(child, lines);
        }

        /// <summary>
        /// Two decimals hide the small float differences that can arise when the same placement is
        /// reached by another order of steps.
        /// </summary>
        private static string Round(Vector2 v) => $"({v.X:F2}, {v.Y:F2})";
    }

    /// <summary>
    /// Each name has to match a case in Apply exactly. The switch has no default, so an unmatched
    /// name changes nothing, and the first theory then fails because its frame is the same as
    /// before.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "move the column", "resize the column", "stretch the column's anchors", "move the column's pivot",
        "scale the column", "turn the column", "move the canvas", "resize the screen",
        "grow a row", "hide a row", "show a hidden row", "move a row first", "parent a row elsewhere",
        "lengthen the label", "enlarge the label's font", "change the spacing",
        "destroy a row", "add a row", "move the badge's anchor", "take the loose square out of its holder",
        "destroy the loose square",
        // Changes of look alone: the frame kept from before must not be handed out again.
        "recolour a row", "give a row a sprite", "align the label right", "fade the column", "disable a row's image",
        "let the badge's group ignore the column's",
    };

    /// <summary>
    /// Runs on a settled board and on one that was never stepped, and has to lead both to the same
    /// end state. A case may step the host itself when the change needs an earlier state to start
    /// from.
    /// </summary>
    private static void Apply(string change, Board b)
    {
        switch (change)
        {
            case "move the column": b.Column.Rect.AnchoredPosition = new Vector2(40, -70); break;
            case "resize the column": b.Column.Rect.SizeDelta = new Vector2(300, 0); break;
            case "stretch the column's anchors":
                b.Column.Rect.AnchorMin = new Vector2(0.1f, 0.5f);
                b.Column.Rect.AnchorMax = new Vector2(0.6f, 0.5f);
                break;
            case "move the column's pivot": b.Column.Rect.Pivot = new Vector2(0, 1); break;
            case "scale the column": b.Column.Rect.LocalScale = new Vector3(0.5f, 1.5f, 1); break;
            case "turn the column": b.Column.Rect.LocalRotation = 30; break;
            // The canvas changes through its ratio to the screen: 400×600 over 600×900 is two
            // thirds, where it was one half.
            case "move the canvas": b.Canvas.GetComponent<Canvas>()!.ReferenceResolution = new Vector2(600, 900); break;
            case "resize the screen": b.Host.Scene.ScreenSize = new Vector2(300, 700); break;
            case "grow a row": b.Rows[0].Rect.SizeDelta = new Vector2(0, 150); break;
            case "hide a row": b.Rows[1].SetActive(false); break;
            // The row is resized from 80 to 130 while hidden, with steps on either side, so
            // whatever was kept for it is out of date by the time it is shown.
            case "show a hidden row":
                b.Rows[2].SetActive(false);
                b.Host.Step(2);
                b.Rows[2].Rect.SizeDelta = new Vector2(0, 130);
                b.Host.Step(2);
                b.Rows[2].SetActive(true);
                break;
            case "move a row first": b.Rows[3].SetAsFirstSibling(); break;
            case "parent a row elsewhere":
                // Placed afresh, since the column's layout no longer does it.
                b.Rows[1].SetParent(b.Other);
                // Anchor, size and position are all set because a settled row still carries the
                // values the column gave it, while a fresh row has never been laid out. Leaving
                // one out could make the two boards differ.
                b.Rows[1].Rect.Anchor = new Vector2(0.5f, 0.5f);
                b.Rows[1].Rect.SizeDelta = new Vector2(90, 70);
                b.Rows[1].Rect.AnchoredPosition = new Vector2(10, 20);
                break;
            case "lengthen the label": b.Label.Value = "a good many more words, so that the label wraps onto further lines"; break;
            case "enlarge the label's font": b.Label.FontSize = 40; break;
            case "change the spacing": b.Layout.Spacing = 30; break;
            case "destroy a row": SceneObject.Destroy(b.Rows[2]); break;
            // The new row is moved to second place, so that the rows after it have to shift by its
            // height and one spacing, 45 + 10, instead of it merely being added at the end.
            case "add a row":
                var row = new SceneObject("Added", b.Column);
                row.Rect.SizeDelta = new Vector2(0, 45);
                row.AddComponent<Image>();
                row.SetSiblingIndex(1);
                break;
            case "move the badge's anchor": b.Badge.Rect.Anchor = new Vector2(0, 1); break;
            case "take the loose square out of its holder": b.Loose.SetParent(b.Canvas); break;
            case "destroy the loose square": SceneObject.Destroy(b.Loose); break;
            case "recolour a row": b.Rows[0].GetComponent<Image>()!.Color = new Color(0.2f, 0.4f, 0.6f, 1); break;
            case "give a row a sprite": b.Rows[3].GetComponent<Image>()!.Sprite = new Sprite(Texture.FromPixels("test/white", 1, 1, [255, 255, 255, 255])); break;
            case "align the label right": b.Label.Alignment = TextAnchor.UpperRight; break;
            case "fade the column": b.Group.Alpha = 0.5f; break;
            case "disable a row's image": b.Rows[3].GetComponent<Image>()!.Enabled = false; break;
            // The step in between draws the badge faded first. Only then does its new group opt
            // out, so calls kept with the old alpha have to be dropped.
            case "let the badge's group ignore the column's":
                b.Group.Alpha = 0.5f;
                b.Host.Step();
                b.Badge.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_laid_out_scene_ends_where_a_scene_built_with_it_starts(string change)
    {
        var warm = new Board();
        // Several steps, because fitted sizes depend on one another: the label's height has to be
        // known before the column's can be right.
        warm.Host.Step(3);
        var before = warm.Frame();
        Apply(change, warm);
        warm.Host.Step(3);
        // The cold board takes the change before its first plain step, so apart from the cases
        // that step the host themselves it has no earlier layout to carry over.
        var cold = new Board();
        Apply(change, cold);
        cold.Host.Step(3);

        // Guards the comparison below: a change without effect would leave both boards equal and
        // prove nothing.
        Assert.NotEqual(before, warm.Frame());
        Assert.Equal(cold.Frame(), warm.Frame());
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_renderer_that_keeps_its_frame_draws_anew_after_a_change(string change)
    {
        var warm = new Board();
        warm.Recorder.KeepsFrames = true;
        warm.Host.Step(3);
        int repeats = warm.Recorder.Repeats;
        warm.Host.Step(2);
        // Both steps on the unchanged board have to be repeats. This shows that frames really are
        // being kept before the change puts that to the test.
        Assert.Equal(repeats + 2, warm.Recorder.Repeats);
        Apply(change, warm);
        warm.Host.Step(3);
        // Keeping is not switched on for this board, so its frame serves as the measure for the
        // one that keeps.
        var cold = new Board();
        Apply(change, cold);
        cold.Host.Step(3);

        Assert.Equal(cold.Frame(), warm.Frame());
    }

    [Fact]
    public void A_change_inside_one_part_leaves_the_other_parts_kept_calls_standing()
    {
        var b = new Board();
        b.Recorder.KeepsFrames = true;
        // Gives Other something of its own to draw, whose colour the end of the test changes.
        var otherImage = b.Other.AddComponent<Image>();
        b.Host.Step(3);
        int repeats = b.Recorder.PartRepeats;

        // A row deep in the column changes: the column and that row are drawn anew; the other part, and the
        // rows of the column with something inside them (rows 0 and 1) that did not change, are not.
        b.Rows[2].GetComponent<Image>()!.Color = new Color(0.9f, 0.2f, 0.1f, 1);
        b.Host.Step();
        // The three repeats are Other, row 0 with its badge and row 1 with its inset. Row 3 and
        // the label have no children and add nothing to the count.
        Assert.Equal(repeats + 3, b.Recorder.PartRepeats);
        Assert.Contains(b.Recorder.Calls, c => c.Color == new Color(0.9f, 0.2f, 0.1f, 1));

        // The canvas itself changes: every part hangs from it.
        repeats = b.Recorder.PartRepeats;
        b.Canvas.GetComponent<Canvas>()!.ReferenceResolution = new Vector2(600, 900);
        b.Host.Step();
        // The count stands still: after a change of the canvas not one part may be repeated.
        Assert.Equal(repeats, b.Recorder.PartRepeats);
        // A change inside Other has to get through as well once its calls have been kept afresh
        // after the canvas changed.
        otherImage.Color = new Color(0.1f, 0.8f, 0.3f, 1);
        b.Host.Step();
        Assert.Contains(b.Recorder.Calls, c => c.Color == new Color(0.1f, 0.8f, 0.3f, 1));
    }

    [Fact]
    public void A_steady_scene_runs_no_layout_and_a_change_deep_below_a_group_runs_it_again()
    {
        var b = new Board();
        // Other is used because it has no layout of its own, so the counter sees only what happens
        // below it.
        var counting = b.Other.AddComponent<CountingLayout>();
        var item = new SceneObject("Item", b.Other);
        var inner = new SceneObject("Inner", item);
        var text = inner.AddComponent<Text>();
        text.Value = "word";
        b.Host.Step(3);
        int settled = counting.Runs;
        // Without this, a layout that never ran would pass the steady check with 0 equal to 0.
        Assert.True(settled > 0);

        b.Host.Step(10);
        Assert.Equal(settled, counting.Runs);

        // The group reads a grandchild's text, as a word list reads its entries' labels.
        text.Value = "a longer word";
        b.Host.Step();
        Assert.True(counting.Runs > settled);
        int after = counting.Runs;
        b.Host.Step(10);
        // One further run is allowed for the change to settle. Ten steps that each ran the layout
        // would go past the range.
        Assert.InRange(counting.Runs, after, after + 1);
    }

    [Fact]
    public void The_host_says_whether_the_tree_changed_since_the_last_drawn_frame()
    {
        var b = new Board();
        b.Host.Step(3);
        // A separate step after settling, so the flag compares two frames with nothing done
        // between them.
        b.Host.Step();
        Assert.False(b.Host.TreeChanged);

        b.Rows[0].GetComponent<Image>()!.Color = Color.Black;
        b.Host.Step();
        Assert.True(b.Host.TreeChanged);
        b.Host.Step();
        Assert.False(b.Host.TreeChanged);

        // The colour is black already, so writing the same value again must not count as a change.
        b.Rows[0].GetComponent<Image>()!.Color = Color.Black;
        b.Host.Step();
        Assert.False(b.Host.TreeChanged);
    }

    [Fact]
    public void Text_measured_again_after_the_fonts_change_is_laid_out_again()
    {
        var b = new Board();
        b.Host.Step(3);
        float height = b.Label.Rect.Size.Y;
        // Only widths are scaled and line heights stay as they were, so a taller label can only
        // come from wrapping onto more lines.
        var wide = new ScaledMeasurer(3f);

        b.Host.Scene.TextMeasurer = wide;
        b.Host.Step(2);
        float wider = b.Label.Rect.Size.Y;
        Assert.True(wider > height, $"{wider} after {height}");

        // The same measurer now measures otherwise (fonts loaded again): the scene is told, not asked.
        wide.Factor = 6f;
        // Factor is a plain property of the measurer, and the scene still holds the same object,
        // so the assignment alone gives it nothing to notice.
        b.Host.Scene.InvalidateLayout();
        b.Host.Step(2);
        Assert.True(b.Label.Rect.Size.Y > wider, $"{b.Label.Rect.Size.Y} after {wider}");
    }

    private sealed class CountingLayout : LayoutGroup
    {
        public int Runs { get; private set; }

        /// <summary>
        /// Counts the call and places no child, so the objects below stay where their own
        /// rectangles put them.
        /// </summary>
        public override void SetLayout() => Runs++;
    }

    private sealed class ScaledMeasurer(float factor) : Engine.Rendering.ITextMeasurer
    {
        public float Factor { get; set; } = factor;

        /// <summary>
        /// Multiplies the approximate measurer's width by the factor, so 3 makes each run of text
        /// three times as wide and fewer words fit on a line.
        /// </summary>
        public float Measure(Font? font, int size, FontStyle style, ReadOnlySpan<char> text) =>
            Factor * Engine.Rendering.ApproximateTextMeasurer.Instance.Measure(font, size, style, text);

        public float LineHeight(Font? font, int size) => Engine.Rendering.ApproximateTextMeasurer.Instance.LineHeight(font, size);
    }
}
