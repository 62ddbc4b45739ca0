using System.Numerics;
using Quillmere.Engine.Hosting;
using Quillmere.View;

namespace Quillmere.Tools;

/// <summary>
/// For frame benchmarks: a pointer pressed on the grid's top-left cell that sweeps to the far corner and
/// back, so every frame runs the drag's hit test, snapping and bar. It lets go for one frame before each
/// sweep: a drag starts only with a press on a cell, and the board is not there yet when the run starts.
/// </summary>
public sealed class DragPlaybackInput : IPlatformInput
{
    private const int SweepFrames = 60;
    private readonly CharacterGrid grid;
    private int frame;

    public DragPlaybackInput(CharacterGrid grid) => this.grid = grid;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerPressed { get; private set; }

    public IReadOnlyList<PointerTransition> PointerTransitions => [];

    public float ScrollDelta => 0;

    public bool BackPressed => false;

    public bool ConfirmPressed => false;

    public void Poll()
    {
        var cells = grid.characterItems;
        if (cells.Count == 0)
        {
            PointerPressed = false;
            return;
        }
        var first = cells[0][0].Rect;
        var last = cells[^1][^1].Rect;
        var a = first.TransformPoint(first.LocalRect.Center);
        var b = last.TransformPoint(last.LocalRect.Center);
        int step = frame % (2 * SweepFrames);
        float t = step / (float)SweepFrames;
        PointerPosition = Vector2.Lerp(a, b, t <= 1 ? t : 2 - t);
        PointerPressed = step != 0;
        frame++;
    }
}
