using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Animation;
using Quillmere.Engine.Hosting;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Tests.GameScreen;
using Quillmere.View;

namespace Quillmere.Tests.View;

/// <summary>The bar a drag draws: shown from the press, following the finger's snapped end, and never without a press on a live board.</summary>
public sealed class SelectionBarTests
{
    /// <summary>
    /// One drag from (2, 2) through these points: where the finger is, and where the bar must end. Between two
    /// lines the drag bends to the nearer one; exactly two rows for one column is the diagonal.
    /// </summary>
    private static readonly (int Row, int Col, int EndRow, int EndCol, string Why)[] Path =
    {
        (2, 2, 2, 2, "the pressed cell alone"),
        (2, 5, 2, 5, "straight right"),
        (4, 3, 4, 4, "two rows down for one column: the diagonal"),
        (0, 3, 0, 4, "two rows up for one column: the diagonal"),
        (3, 6, 2, 6, "mostly sideways: the row"),
        (6, 3, 6, 2, "mostly down: the column"),
        (2, 2, 2, 2, "back onto the pressed cell"),
    };

    [Fact]
    public void The_bar_shows_from_the_press_and_follows_each_snapped_end_with_its_letters_lit()
    {
        using var g = new FixedBoardGame();
        var bar = g.Grid.selectingHighlight!;
        Assert.False(bar.Owner.ActiveSelf);

        g.Host.PointerDown(g.Center(2, 2));
        // The press alone already draws the one-cell bar over the pressed letter.
        Assert.True(bar.Owner.ActiveInHierarchy);
        Assert.True(Vector2.Distance(g.Center(2, 2), HeadlessHost.CenterOf(bar.Owner)) < 4);
        Assert.Equal(g.Grid.letterSelectColor, g.Cell(2, 2).characterText.Color);
        foreach (var p in Path)
        {
            g.Cell(p.EndRow, p.EndCol).GetComponent<AnimationPlayer>()!.Stop();
            g.Host.PointerMove(g.Center(p.Row, p.Col));

            Assert.True(bar.Owner.ActiveInHierarchy, p.Why);
            // The letter the bar now ends on gives its little pop.
            Assert.Equal(AnimationStates.WordPop, g.Cell(p.EndRow, p.EndCol).GetComponent<AnimationPlayer>()!.CurrentState);
            Assert.True(g.Grid.lastEndCharacter == g.Cell(p.EndRow, p.EndCol), p.Why);
            // On screen the bar is centred between the pressed cell and the end (dropped by a hair).
            var middle = (g.Center(2, 2) + g.Center(p.EndRow, p.EndCol)) / 2;
            Assert.True(Vector2.Distance(middle, HeadlessHost.CenterOf(bar.Owner)) < 4, $"{p.Why}: bar at {HeadlessHost.CenterOf(bar.Owner)}, cells' middle {middle}");
            var lit = Line(2, 2, p.EndRow, p.EndCol).ToHashSet();
            Assert.All(g.Grid.characterItems.SelectMany(r => r), cell =>
                Assert.Equal((cell.Row, cell.Col, lit.Contains((cell.Row, cell.Col)) ? g.Grid.letterSelectColor : g.Grid.letterColor), (cell.Row, cell.Col, cell.characterText.Color)));
        }

        g.Host.PointerUp();
        Assert.False(bar.Owner.ActiveSelf);
    }

    [Fact]
    public void A_press_on_the_grids_margin_draws_no_bar_and_its_drag_and_release_select_nothing()
    {
        using var g = new FixedBoardGame();
        var bar = g.Grid.selectingHighlight!;
        // Just inside the grid's top edge, above the first row: the grid's own, but no cell's.
        var rect = g.Grid.Rect;
        var local = rect.LocalRect;
        var margin = rect.TransformPoint(new Vector2(local.Center.X, local.Y + 4));
        if (g.Grid.GetCharacterItemAtPosition(margin) is not null)
            margin = rect.TransformPoint(new Vector2(local.Center.X, local.Y + local.Height - 4));
        Assert.Null(g.Grid.GetCharacterItemAtPosition(margin));
        Assert.True(IsWithin(g.Host.Scene.Input.Raycast(margin), g.Grid.Owner), "the press must reach the grid");
        int sounds = g.Game.Played.Count;

        g.Host.PointerDown(margin);
        Assert.False(g.Grid.isSelecting);
        Assert.False(bar.Owner.ActiveSelf);
        g.Host.PointerMove(g.Center(1, 5));
        Assert.False(bar.Owner.ActiveSelf);
        g.Host.PointerUp();

        Assert.Empty(g.Controller.FoundWords);
        Assert.Empty(g.Grid.highlights);
        Assert.DoesNotContain(g.Game.Played.Skip(sounds), n => n is "game0" or "game1");

        // The same drag from the first cell of "bread" is a find: the margin press was the only difference.
        g.Host.Drag(g.Center(1, 1), g.Center(1, 5));
        Assert.Equal(new[] { "bread" }, g.Controller.FoundWords);
    }

    [Theory]
    [InlineData(MenuModeButton.Classic, false, PopupIndex.ResultClassic)]
    [InlineData(MenuModeButton.Challenge, true, PopupIndex.ResultChallenge)]
    public void Once_the_board_is_over_a_press_on_a_cell_draws_no_bar_even_with_nothing_over_the_grid(MenuModeButton mode, bool timeUp, PopupIndex popup)
    {
        using var s = new GameScreenScript();
        s.Start(mode);
        if (timeUp)
            s.PastIntro();
        else
            s.Seconds(0.5f);
        var grid = s.C.characterGrid!;
        var bar = grid.selectingHighlight!;
        var cell = HeadlessHost.CenterOf(grid.characterItems[2][2].Owner);
        if (timeUp)
            s.RunOutOfTime();
        else
            s.FindAll();
        s.Step();
        // The result card covers the grid; take it away so that only the grid can refuse the press.
        s.Screens.PopupClose(popup);
        Assert.True(s.Until(() => !s.IsOpen(popup), 60));
        Assert.True(IsWithin(s.Game.Host.Scene.Input.Raycast(cell), grid.Owner), "the press must reach the grid");
        int sounds = s.Game.Played.Count;

        s.Game.Host.PointerDown(cell);
        Assert.False(grid.isSelecting);
        Assert.False(bar.Owner.ActiveSelf);
        s.Game.Host.PointerMove(HeadlessHost.CenterOf(grid.characterItems[2][4].Owner));
        Assert.False(bar.Owner.ActiveSelf);
        s.Game.Host.PointerUp();

        Assert.DoesNotContain(s.PlayedSince(sounds), n => n is "game0" or "game1");
    }

    [Fact]
    public void A_drag_held_past_time_up_freezes_its_bar_and_its_release_checks_no_word()
    {
        using var s = new GameScreenScript();
        s.Start(MenuModeButton.Challenge);
        s.PastIntro();
        var grid = s.C.characterGrid!;
        Vector2 At(int r, int c) => HeadlessHost.CenterOf(grid.characterItems[r][c].Owner);
        s.Game.Host.PointerDown(At(2, 2));
        s.Game.Host.PointerMove(At(2, 4));
        Assert.Same(grid.characterItems[2][4], grid.lastEndCharacter);
        var barAt = grid.selectingHighlight!.Rect.AnchoredPosition;

        s.RunOutOfTime();
        int sounds = s.Game.Played.Count;
        s.Game.Host.PointerMove(At(2, 6));
        Assert.Same(grid.characterItems[2][4], grid.lastEndCharacter);
        Assert.Equal(barAt, grid.selectingHighlight.Rect.AnchoredPosition);
        s.Game.Host.PointerUp();

        Assert.False(grid.isSelecting);
        Assert.False(grid.selectingHighlight.Owner.ActiveSelf);
        Assert.DoesNotContain(s.PlayedSince(sounds), n => n is "game0" or "game1");
    }

    private static IEnumerable<(int, int)> Line(int r0, int c0, int r1, int c1)
    {
        int dr = Math.Sign(r1 - r0), dc = Math.Sign(c1 - c0);
        int n = Math.Max(Math.Abs(r1 - r0), Math.Abs(c1 - c0));
        for (int i = 0; i <= n; i++)
            yield return (r0 + i * dr, c0 + i * dc);
    }

    private static bool IsWithin(SceneObject? obj, SceneObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o == root)
                return true;
        }
        return false;
    }
}
