/*
 * Checks how WordListLayoutGroup breaks entries into two rows, places them and reports its size,
 * using a headless host. Each test gets a container of text entries from Build and works out
 * expected numbers largely from the entries' own preferred sizes, so they follow the headless text
 * estimate. GetRowPreferredWidth and PreferredSize are read straight after building, while
 * positions are read only once SetLayout has run.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.View;

namespace Quillmere.Tests.View;

public class WordListLayoutGroupTests
{
    private const int Spacing = 10;

    /// <summary>A container of entries whose labels have the given lengths, measured by the headless estimate.</summary>
    private static (HeadlessHost Host, WordListLayoutGroup Layout, List<SceneObject> Entries) Build(params int[] lengths)
    {
        var host = new HeadlessHost();
        var container = new SceneObject("WordListContainer", host.Scene);
        // The 1000 by 0 size feeds the start positions expected by the padded test: 1000 less the
        // side margins, and 0 less the top and bottom ones.
        container.Rect.SizeDelta = new Vector2(1000, 0);
        var layout = container.AddComponent<WordListLayoutGroup>();
        layout.spacing = Spacing;
        layout.rows = 2;
        var entries = new List<SceneObject>();
        foreach (int n in lengths)
        {
            var entry = new SceneObject("entry", container);
            var label = new SceneObject("Text", entry);
            var text = label.AddComponent<Text>();
            // A one-em syllable is 44 wide at this size, which the 88, 44 and 108 of the padded
            // test rest on.
            text.FontSize = 44;
            text.WrapLines = false;
            text.Value = new string('a', n);
            entry.AddComponent<WordListItem>().wordText = text;
            entries.Add(entry);
        }
        return (host, layout, entries);
    }

    private static float Width(SceneObject entry) => entry.GetComponent<WordListItem>()!.PreferredSize.X;

    [Fact]
    public void Eight_entries_over_two_rows_close_the_first_row_at_the_entry_that_reaches_half_the_total()
    {
        var (_, layout, entries) = Build(3, 5, 4, 6, 3, 5, 4, 6);
        float total = entries.Sum(Width) + 7 * Spacing;
        Assert.Equal(total / 2, layout.GetRowPreferredWidth(), 3);

        layout.SetLayout();

        // Widths 3, 5 and 4 letters stay below half; the fourth entry reaches it, so the fifth starts row two.
        float firstRowBeforeFourth = entries.Take(3).Sum(Width) + 3 * Spacing;
        // Both halves of the list have equal widths, so the target is four widths plus 35. Three
        // entries with 30 of gaps fall short, and the fourth takes the row past it with 40.
        Assert.True(firstRowBeforeFourth < total / 2);
        var top = entries[0].Rect.AnchoredPosition.Y;
        Assert.All(entries.Take(4), e => Assert.Equal(top, e.Rect.AnchoredPosition.Y, 3));
        Assert.All(entries.Skip(4), e => Assert.True(e.Rect.AnchoredPosition.Y < top));
        Assert.Equal(entries[0].Rect.AnchoredPosition.X, entries[4].Rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Reported_height_is_two_rows_of_the_first_entry_with_one_gap()
    {
        var (_, layout, entries) = Build(3, 5, 4, 6);
        float h = entries[0].GetComponent<WordListItem>()!.PreferredSize.Y;

        Assert.Equal(2 * h + Spacing, layout.PreferredSize.Y, 3);
    }

    [Fact]
    public void Hidden_entries_take_no_room_but_keep_their_gap()
    {
        var (_, layout, entries) = Build(4, 4, 4);
        // The hidden entry adds no width, but both gaps of the three entries still count: two
        // widths plus 20, halved.
        entries[2].SetActive(false);

        Assert.Equal((Width(entries[0]) * 2 + 2 * Spacing) / 2, layout.GetRowPreferredWidth(), 3);
    }

    /// <summary>
    /// alongX and alongY count halves of the space inside the margins. For alongX 0, 1 and 2 startX
    /// is 5, 499 and 993; startY is 11 for 0 and -1 for 1, because the container has no height.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 1, 1)]
    [InlineData(TextAnchor.MiddleRight, 2, 1)]
    public void Padded_rows_start_inside_the_margins_close_on_reaching_the_target_and_report_the_widest(TextAnchor alignment, int alongX, int alongY)
    {
        // Hangul syllables measure exactly one em, so the first row reaches the target exactly: 88 + 10 = (88 + 44 + 44 + 20) / 2.
        var (_, layout, entries) = Build(2, 1, 1);
        foreach (var entry in entries)
        {
            var item = entry.GetComponent<WordListItem>()!;
            item.padding = Vector2.Zero;
            item.wordText.Value = new string('가', item.wordText.Value.Length);
        }
        layout.Padding = new Padding(5, 7, 11, 13);
        layout.ChildAlignment = alignment;
        float h = entries[0].GetComponent<WordListItem>()!.PreferredSize.Y;
        Assert.Equal(98, layout.GetRowPreferredWidth(), 3);
        // The second row closes at 108, wider than the first: the widest row, trailing gap included, plus the margins.
        var size = new Vector2(108 + 5 + 7, 2 * h + Spacing + 11 + 13);
        Assert.Equal(size, layout.PreferredSize);

        layout.SetLayout();

        float startX = 5 + (1000 - 5 - 7) * alongX * 0.5f;
        float startY = 11 + (0 - 11 - 13) * alongY * 0.5f;
        Assert.Equal(new Vector2(startX, startY), TopLeft(entries[0]));
        Assert.Equal(new Vector2(startX, startY + h + Spacing), TopLeft(entries[1]));
        Assert.Equal(new Vector2(startX + 44 + Spacing, startY + h + Spacing), TopLeft(entries[2]));
        Assert.Equal(size, layout.PreferredSize);
    }

    /// <summary>
    /// Turns a pivot-based position with Y upward into a top-left corner with Y downward, the form
    /// the expected values use. An 88 by 50 entry with a centred pivot at (49, -36) gives (5, 11).
    /// </summary>
    private static Vector2 TopLeft(SceneObject entry)
    {
        var r = entry.Rect;
        return new Vector2(r.AnchoredPosition.X - r.Pivot.X * r.SizeDelta.X, -r.AnchoredPosition.Y - (1 - r.Pivot.Y) * r.SizeDelta.Y);
    }

    [Fact]
    public void Empty_container_reports_only_its_margins()
    {
        // No lengths means no entries, so neither a row height nor a gap is added: 7 + 9 = 16.
        var (_, layout, _) = Build();
        layout.Padding = new Padding(5, 5, 7, 9);

        Assert.Equal(16, layout.PreferredSize.Y, 3);
    }
}
