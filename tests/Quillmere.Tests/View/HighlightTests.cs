/*
 * Checks the geometry, letter colours, bar colours and drawing order of the highlight bars in the
 * character grid. Most tests lay out a 10 by 10 grid, create a bar with CreateNewHighlight and
 * stretch it between two cells with PositionHighlight. Expected values are computed from the
 * grid's own settings, such as cell size, scale and extra size, so they follow changes to those
 * settings.
 */
using System.Numerics;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Mathematics;
using Quillmere.View;

namespace Quillmere.Tests.View;

public class HighlightTests
{
    private static GridFixture LaidOut()
    {
        var f = new GridFixture(new Vector2(1000, 1000), maxCellSize: 120, spacing: Vector2.Zero);
        f.Grid.Setup(GridFixture.Board(10, 10));
        return f;
    }

    [Fact]
    public void A_single_cell_bar_is_unturned_and_covers_the_cell_plus_the_extra_size()
    {
        var f = LaidOut();
        var g = f.Grid;
        var bar = g.CreateNewHighlight();
        var cell = g.characterItems[3][4];

        g.PositionHighlight(bar, cell, cell);

        float hs = g.highlightSprite!.Region.Height;
        float x = g.highlightExtraSize * g.currentScale;
        // k scales the sprite's height to one cell plus the extra size. With a sprite height of
        // 50, a cell of 90 and an extra of 10, k is 2 and the expected size is 55 by 40 before
        // scaling.
        float k = (g.currentCellSize + x) / hs;
        Assert.Equal(0, bar.Rect.LocalRotation);
        Assert.Equal(new Vector3(k, k, 0), bar.Rect.LocalScale);
        Assert.Equal(cell.Rect.AnchoredPosition + new Vector2(0, -2), bar.Rect.AnchoredPosition);
        Assert.Equal((g.currentCellSize + x) / k + 5, bar.Rect.SizeDelta.X, 3);
        Assert.Equal(hs - 10, bar.Rect.SizeDelta.Y, 3);
    }

    /// <summary>
    /// Rows grow downwards while angles grow counterclockwise, so an end cell three rows lower and
    /// three columns to the right gives -45 degrees.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 5, 5, -45)]  // down-right: the end lies lower
    [InlineData(5, 2, 2, 5, 45)]   // up-right
    [InlineData(4, 6, 4, 1, 180)]  // leftwards on one row
    [InlineData(6, 3, 1, 3, 90)]   // straight up
    public void Bars_turn_towards_the_end_cell(int r0, int c0, int r1, int c1, float degrees)
    {
        var f = LaidOut();
        var bar = f.Grid.CreateNewHighlight();
        var start = f.Grid.characterItems[r0][c0];
        var end = f.Grid.characterItems[r1][c1];

        f.Grid.PositionHighlight(bar, start, end);

        Assert.Equal(degrees, bar.Rect.LocalRotation, 3);
        float length = Vector2.Distance(start.Rect.AnchoredPosition, end.Rect.AnchoredPosition);
        float k = bar.Rect.LocalScale.X;
        // The fixed 5 units are taken off before scaling, which leaves the distance between the
        // cell centres plus one cell and the scaled extra size.
        float onScreen = (bar.Rect.SizeDelta.X - 5) * k;
        Assert.Equal(length + f.Grid.currentCellSize + f.Grid.highlightExtraSize * f.Grid.currentScale, onScreen, 2);
    }

    [Fact]
    public void Positioning_a_bar_lights_the_letters_of_its_line_and_only_those()
    {
        var f = LaidOut();
        var g = f.Grid;
        g.PositionHighlight(g.CreateNewHighlight(), g.characterItems[1][1], g.characterItems[1][4]);

        for (int c = 0; c < 10; c++)
            Assert.Equal(c is >= 1 and <= 4 ? g.letterSelectColor : g.letterColor, g.characterItems[1][c].characterText.Color);
        // A cell off the bar's row shows that the colouring does not spread to other rows.
        Assert.Equal(g.letterColor, g.characterItems[2][2].characterText.Color);
    }

    [Fact]
    public void A_bar_placed_again_on_its_line_changes_no_letter_and_a_shorter_line_gives_the_rest_back()
    {
        var f = LaidOut();
        var g = f.Grid;
        var bar = g.CreateNewHighlight();
        g.PositionHighlight(bar, g.characterItems[2][2], g.characterItems[5][5]);
        // The version serves as a change counter. Cell (3, 3) lies on the line both times, so
        // recolouring it needlessly would raise the number.
        long before = g.characterItems[3][3].Owner.SubtreeVersion;

        // As a drag does on every frame the pointer stays within the same end cell.
        g.PositionHighlight(bar, g.characterItems[2][2], g.characterItems[5][5]);
        Assert.Equal(before, g.characterItems[3][3].Owner.SubtreeVersion);

        // The line shrinks from rows 2 to 5 down to rows 2 and 3, so the letters at 4 and 5 must
        // return to the normal colour.
        g.PositionHighlight(bar, g.characterItems[2][2], g.characterItems[3][3]);
        for (int i = 0; i < 10; i++)
            Assert.Equal(i is >= 2 and <= 3 ? g.letterSelectColor : g.letterColor, g.characterItems[i][i].characterText.Color);
    }

    [Fact]
    public void Custom_colours_advance_one_per_bar_and_wrap_around()
    {
        var f = LaidOut();
        var g = f.Grid;
        var palette = new List<Color> { new(1, 0, 0), new(0, 1, 0), new(0, 0, 1, 0.2f) };
        g.highlightType = HighlightType.Custom;
        g.customColors = palette;
        // The index moves on before it is used: starting at 1, the four bars take entries 2, 0, 1
        // and 2.
        g.customColors_number = 1;

        var colours = Enumerable.Range(0, 4).Select(_ => g.CreateNewHighlight().Color).ToList();

        // The highlight alpha replaces the palette's own, including the 0.2 of the third colour.
        Assert.Equal(new[] { palette[2], palette[0], palette[1], palette[2] }.Select(c => c.WithAlpha(g.highlightAlpha)), colours);
    }

    [Fact]
    public void An_empty_custom_list_logs_an_error_and_gives_white()
    {
        var f = LaidOut();
        f.Grid.highlightType = HighlightType.Custom;
        f.Grid.customColors = new List<Color>();
        // Capturing has to begin before the bar is created, because that call logs the error.
        using var cap = Log.Capture();

        var bar = f.Grid.CreateNewHighlight();

        Assert.Equal(new Color(1, 1, 1, f.Grid.highlightAlpha), bar.Color);
        Assert.True(cap.Contains("[CharacterGrid] Custom Colors is empty."));
    }

    [Fact]
    public void Range_colours_stay_inside_their_channel_ranges()
    {
        var f = LaidOut();
        var g = f.Grid;
        g.highlightType = HighlightType.Range;
        (g.redMin, g.redMax, g.greenMin, g.greenMax, g.blueMin, g.blueMax) = (200, 200, 0, 10, 100, 120);

        for (int i = 0; i < 50; i++)
        {
            var c = g.CreateNewHighlight().Color;
            Assert.Equal(200 / 255f, c.R, 5);
            // Channels are stored from 0 to 1, so they are scaled back to 255; the extra 0.001
            // absorbs float rounding.
            Assert.InRange(c.G * 255, 0, 10.001);
            Assert.InRange(c.B * 255, 99.999, 120.001);
        }
    }

    [Fact]
    public void The_drag_bar_stays_drawn_above_every_permanent_bar()
    {
        var f = LaidOut();
        var g = f.Grid;
        g.HighlightWord(new Quillmere.Core.Position(0, 0), new Quillmere.Core.Position(0, 3), false);
        g.HighlightWord(new Quillmere.Core.Position(2, 0), new Quillmere.Core.Position(2, 3), false);

        var overlay = g.gridOverlayContainer.Owner;
        // The last child must be the drag bar even after two permanent bars were added, and the
        // count of 2 shows that it is not listed among them.
        Assert.Same(g.selectingHighlight!.Owner, overlay.Children[^1]);
        Assert.Equal(2, g.highlights.Count);
    }
}
