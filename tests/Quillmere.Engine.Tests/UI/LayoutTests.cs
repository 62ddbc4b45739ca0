/*
 * Checks where layout groups and size fitters put their children, and how text is broken into
 * lines, with numbers worked out by hand. The group and fitter tests start from Setup, add
 * components to the panel, step the host so that layout runs, and read positions through
 * TopLeftInPanel. The line-breaking test needs no host and asks the text for its lines directly.
 */
using System.Numerics;
using Quillmere.Engine.Hosting;

namespace Quillmere.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>A 400×300 panel (pivot at its centre) on a headless host.</summary>
    private static (HeadlessHost Host, SceneObject Panel) Setup()
    {
        // Screen and panel have the same size, and TopLeftInPanel relies on it: its 200 and 150
        // are half of 400 and 300.
        var host = new HeadlessHost();
        host.Scene.ScreenSize = new Vector2(400, 300);
        var panel = new SceneObject("Panel", host.Scene);
        panel.Rect.SizeDelta = new Vector2(400, 300);
        return (host, panel);
    }

    /// <summary>The child's top-left corner measured from the panel's top-left corner, Y down.</summary>
    private static Vector2 TopLeftInPanel(SceneObject child)
    {
        var r = child.Rect;
        var p = r.LocalPosition;
        var size = r.Size;
        // The local position is the child's pivot seen from the panel's centre, Y up. Taking off
        // the pivot's share of the size gives the corner, and 200 and 150 move the origin and flip
        // Y. A 100×50 child with pivot (0, 1) at (-200, 150) gives (0, 0).
        return new Vector2(p.X - r.Pivot.X * size.X + 200, 150 - (p.Y + (1 - r.Pivot.Y) * size.Y));
    }

    /// <summary>
    /// The offsets are shares of the free space. Five cells in three columns fill 320×105, and with
    /// padding 20 and 10 that leaves 60×185, so the middle is 30 and 92.5.
    /// </summary>
    public static TheoryData<TextAnchor, float, float> Alignments => new()
    {
        { TextAnchor.UpperLeft, 0, 0 },
        { TextAnchor.UpperCenter, 30, 0 },
        { TextAnchor.MiddleCenter, 30, 92.5f },
        { TextAnchor.LowerRight, 60, 185 },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void Grid_places_cells_row_by_row_with_spacing_padding_and_alignment(TextAnchor alignment, float dx, float dy)
    {
        var (host, panel) = Setup();
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Padding = new Padding(20, 0, 10, 0);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = alignment;
        var cells = new List<SceneObject>();
        for (int i = 0; i < 6; i++)
            cells.Add(new SceneObject("Cell" + i, panel));
        // Unlike pivots show that cells are placed by their corners, wherever the pivot lies.
        cells[0].Rect.Pivot = new Vector2(0, 1);
        cells[4].Rect.Pivot = new Vector2(1, 0);
        // A hidden cell takes no slot, so the cells after it move up by one and five remain.
        cells[2].SetActive(false);

        host.Step();

        var placed = cells.Where(c => c.ActiveSelf).ToList();
        for (int i = 0; i < placed.Count; i++)
        {
            // A column step is 100 + 10 and a row step 50 + 5. At no offset, the fourth shown cell
            // (i = 3) starts the second row at (20, 65).
            var expected = new Vector2(20 + dx + i % 3 * 110, 10 + dy + i / 3 * 55);
            Assert.True(Vector2.Distance(expected, TopLeftInPanel(placed[i])) < 1e-3f, $"{placed[i].Name}: {TopLeftInPanel(placed[i])}");
            Assert.Equal(new Vector2(100, 50), placed[i].Rect.Size);
        }
        // Padding counts too: 20 + 3 × 100 + 2 × 10 = 340 and 10 + 2 × 50 + 5 = 115.
        Assert.Equal(new Vector2(340, 115), grid.PreferredSize);
    }

    /// <summary>
    /// Five cells on a width of 400: flexible fits three (320) but not four (430), two rows need
    /// three columns, and five rows need one. Nine columns are more than there are cells, so all
    /// five share the first row.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 3)]
    [InlineData(GridConstraint.FixedRowCount, 2, 3)]
    [InlineData(GridConstraint.FixedRowCount, 5, 1)]
    [InlineData(GridConstraint.FixedColumnCount, 9, 5)]
    public void Grid_constraints_choose_the_column_count(GridConstraint constraint, int count, int columns)
    {
        var (host, panel) = Setup();
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 0);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        var cells = Enumerable.Range(0, 5).Select(i => new SceneObject("Cell" + i, panel)).ToList();

        host.Step();

        // Cells at height 0 form the first row, and their number is the column count as long as
        // that row is full.
        Assert.Equal(columns, cells.Count(c => Math.Abs(TopLeftInPanel(c).Y) < 1e-3f));
    }

    [Fact]
    public void Vertical_layout_stacks_active_children_at_their_heights_across_the_width()
    {
        var (host, panel) = Setup();
        var column = panel.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(10, 20, 5, 0);
        column.Spacing = 4;
        var heights = new[] { 30f, 50f, 70f, 20f };
        var rows = heights.Select((h, i) =>
        {
            var row = new SceneObject("Row" + i, panel);
            row.Rect.SizeDelta = new Vector2(10, h);
            return row;
        }).ToList();
        rows[2].SetActive(false);

        host.Step();

        Assert.Equal(new Vector2(10, 5), TopLeftInPanel(rows[0]));
        // Each row starts after the one above and the spacing: 5 + 30 + 4 = 39, then 39 + 50 + 4 =
        // 93, with the hidden row taking neither height nor spacing.
        Assert.Equal(new Vector2(10, 39), TopLeftInPanel(rows[1]));
        Assert.Equal(new Vector2(10, 93), TopLeftInPanel(rows[3]));
        // The row's own width of 10 is replaced by 400 - 10 - 20 = 370, while its height is kept.
        Assert.Equal(new Vector2(370, 50), rows[1].Rect.Size);
        // 5 + 30 + 50 + 20 and two spacings of 4 make 113.
        Assert.Equal(113, column.PreferredSize.Y);
    }

    [Fact]
    public void A_fitted_text_grows_with_its_wrapped_lines()
    {
        var (host, panel) = Setup();
        var label = new SceneObject("Label", panel);
        label.Rect.SizeDelta = new Vector2(110, 10);
        // Headless measure: 11 units per Latin letter at size 20, lines 24 high.
        var text = label.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = "aaaa bbbb cccc";
        label.AddComponent<ContentSizeFitter>();

        host.Step();
        // Three words have 132 units of letters and cannot share 110, so they take two lines of
        // 24. Five words take three lines, 72. The width is not fitted and stays.
        Assert.Equal(48, label.Rect.Size.Y, 3);
        Assert.Equal(110, label.Rect.Size.X, 3);

        text.Value = "aaaa bbbb cccc dddd eeee";
        host.Step();
        Assert.Equal(72, label.Rect.Size.Y, 3);
    }

    [Fact]
    public void A_fitted_column_takes_the_height_of_its_fitted_rows()
    {
        var (host, panel) = Setup();
        var list = new SceneObject("List", panel);
        list.Rect.SizeDelta = new Vector2(110, 0);
        var column = list.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 6;
        list.AddComponent<ContentSizeFitter>();
        for (int i = 0; i < 3; i++)
        {
            var row = new SceneObject("Row" + i, list);
            var text = row.AddComponent<Text>();
            text.FontSize = 20;
            text.Value = i == 1 ? "aaaa bbbb cccc" : "aaaa";
            row.AddComponent<ContentSizeFitter>();
        }

        host.Step(2);

        // The middle row wraps onto two lines at the list's width of 110, so it counts 48, and
        // three rows have two gaps.
        Assert.Equal(24 + 48 + 24 + 2 * 6, list.Rect.Size.Y, 3);
    }

    /// <summary>
    /// A line may fill its width exactly: 55 holds five letters of 11, and 60 holds three wide
    /// characters but not four.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc", 110, new[] { "aaaa bbbb", "cccc" })]
    [InlineData("aaaa  bbbb", 50, new[] { "aaaa", "bbbb" })]
    [InlineData("abcdefghij", 55, new[] { "abcde", "fghij" })]
    [InlineData("one\n\ntwo", 500, new[] { "one", "", "two" })]
    [InlineData("가나다라마", 45, new[] { "가나", "다라", "마" })]
    [InlineData("ことばさがし", 60, new[] { "ことば", "さがし" })]
    // Break at the last space that fits, not where the width runs out.
    [InlineData("ab cdefgh", 66, new[] { "ab", "cdefgh" })]
    // A change of script is a break chance in both directions.
    [InlineData("aabb가나", 60, new[] { "aabb", "가나" })]
    [InlineData("가나aaaa", 60, new[] { "가나", "aaaa" })]
    // Korean and spaced kana keep their words whole: they break at a space, not inside a word.
    [InlineData("가나 다라마바", 100, new[] { "가나", "다라마바" })]
    [InlineData("ちいさな いぬ", 120, new[] { "ちいさな", "いぬ" })]
    // Only a word longer than the line is broken between two of its characters.
    [InlineData("가나다라마바 사", 60, new[] { "가나다", "라마바", "사" })]
    // A line never starts with a closing mark or a small kana.
    [InlineData("ことばです。", 100, new[] { "ことばで", "す。" })]
    [InlineData("ねこって", 50, new[] { "ね", "こっ", "て" })]
    // A word longer than the line after a break is cut where the width runs out.
    [InlineData("ab cdefghij", 55, new[] { "ab", "cdefg", "hij" })]
    // The wide scripts start at the first Hangul jamo.
    [InlineData("aa\u1100bbbb", 60, new[] { "aa\u1100", "bbbb" })]
    public void Text_breaks_lines_between_words_or_wide_characters(string value, float width, string[] expected)
    {
        var scene = new Scene();
        var obj = new SceneObject("Label", scene);
        obj.Rect.SizeDelta = new Vector2(width, 30);
        var text = obj.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = value;

        // Lines are ranges into the value, and spaces or newlines at a break belong to none of
        // them: "aaaa  bbbb" gives start 0 and start 6, each 4 long.
        var lines = text.GetLines().Select(l => value.Substring(l.Start, l.Length)).ToArray();

        Assert.Equal(expected, lines);
    }
}
