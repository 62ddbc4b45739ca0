/*
 * Measures the managed memory used by dragging over a large board, which must be zero. The pointer
 * is pressed once and swept twice along the same path: the first sweep warms up, the second is
 * measured. Both sweeps lie between one press and one release, so only pointer moves are counted.
 */
using System.Numerics;
using Quillmere.Engine.Hosting;
using Quillmere.Game;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.View;

public sealed class DragAllocationTests
{
    [Fact]
    public void Dragging_across_a_12_by_12_board_allocates_nothing_per_frame()
    {
        using var game = new GameFixture();
        var category = game.Category("test", "garden", "window", "apple", "orange", "tomato", "pepper", "carrot", "banana", "cherry", "melon");
        var c = game.Create(c => c.categoryInfos = new() { category });
        game.Host.Step();
        game.ShowGameScreen();
        c.SetSelectedMode(0);
        c.SetSelectedDifficulty(DifficultyIndex.Hard);
        c.StartCategory(category);
        game.WaitForBoard();
        game.Host.StepSeconds(0.5f);
        var grid = c.characterGrid!;
        var a = HeadlessHost.CenterOf(grid.characterItems[0][0].Owner);
        var b = HeadlessHost.CenterOf(grid.characterItems[11][7].Owner);

        game.Host.PointerDown(a);
        Sweep(game.Host, a, b, 120); // warm up every path the measured frames take
        // The counter covers this thread alone, so work on other threads does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Sweep(game.Host, a, b, 120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        game.Host.PointerUp();

        Assert.Equal(BoardState.BoardActive, c.ActiveBoardState);
        Assert.Equal(0, allocated);
    }

    /// <summary>Moves the pressed pointer back and forth between two points, one frame per step.</summary>
    private static void Sweep(HeadlessHost host, Vector2 a, Vector2 b, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // t runs from 0 to 1.95 in 40 frames: frame 20 gives 1, point b, and frame 30 gives
            // 1.5, halfway back. 120 frames make three full round trips.
            float t = (i % 40) / 20f;
            host.PointerMove(Vector2.Lerp(a, b, t <= 1 ? t : 2 - t));
        }
    }
}
