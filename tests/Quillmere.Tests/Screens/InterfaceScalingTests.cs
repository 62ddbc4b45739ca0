/*
 * Checks how the interface chooses between fitting the screen's width and its height. MatchFor is
 * first tested on plain sizes; then a whole game runs at several sizes, where each root canvas
 * must carry the value MatchFor gives and the board's corners must lie on the screen. The last
 * test changes the size while a board is already showing.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Screens;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.Screens;

public sealed class InterfaceScalingTests
{
    /// <summary>
    /// The limit is 9 / 16 = 0.5625: 540 by 960 lies exactly on it and gives 1, while 450 by 1000
    /// is 0.45 and gives 0. An empty size gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 1f)]
    [InlineData(450, 1000, 0f)]
    [InlineData(400, 1200, 0f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(0, 0, 1f)]
    public void Narrower_than_nine_by_sixteen_fits_the_width(int width, int height, float match) =>
        Assert.Equal(match, InterfaceScaling.MatchFor(new Vector2(width, height)));

    [Theory]
    [InlineData(540, 960)]
    [InlineData(450, 1000)]
    [InlineData(400, 1200)]
    [InlineData(960, 540)]
    public void The_board_and_every_canvas_stay_inside_the_screen(int width, int height)
    {
        using var game = new GameFixture();
        // Set before Create, so the game is built at this size.
        game.Host.Scene.ScreenSize = new Vector2(width, height);
        game.Create();
        game.Host.Step(2);
        game.ShowGameScreen();
        game.Host.StepSeconds(0.7f);

        float match = InterfaceScaling.MatchFor(new Vector2(width, height));
        // OfType drops the nulls left by roots that have no canvas.
        Assert.All(game.Host.Scene.Roots.Select(r => r.GetComponent<Canvas>()).OfType<Canvas>(), c => Assert.Equal(match, c.MatchWidthOrHeight));
        var grid = game.Controller.characterGrid!.Rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        grid.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            // Half a pixel of slack on each side absorbs rounding in the layout.
            Assert.InRange(corner.X, -0.5f, width + 0.5f);
            Assert.InRange(corner.Y, -0.5f, height + 0.5f);
        }
    }

    [Fact]
    public void A_window_resized_on_a_still_board_rescales_every_canvas()
    {
        using var game = new GameFixture();
        game.Create();
        game.Host.Step(2);
        game.ShowGameScreen();
        game.Host.StepSeconds(1f);
        foreach (var size in new[] { new Vector2(960, 540), new Vector2(540, 960) })
        {
            game.Host.Scene.ScreenSize = size;
            // The new size is read by the running game, so the canvases are looked at only after
            // it has stepped.
            game.Host.Step(2);
            float match = InterfaceScaling.MatchFor(size);
            Assert.All(game.Host.Scene.Roots.Select(r => r.GetComponent<Canvas>()).OfType<Canvas>(), c => Assert.Equal(match, c.MatchWidthOrHeight));
        }
    }
}
