using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Rendering;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Keeps what the scene asked to draw in a frame instead of drawing it, so the host can tell whether the
/// frame differs from the one on screen and draw only then (a software renderer spends most of a core
/// redrawing a still board). <see cref="Replay"/> hands the frame to the real renderer.
/// </summary>
public sealed class FrameRecorder : IRenderer
{
    private readonly IRenderer? target;
    private DrawCommand[] commands = new DrawCommand[256];
    private DrawCommand[] previous = new DrawCommand[256];
    private char[] text = new char[1024];
    private char[] previousText = new char[1024];
    private int count;
    private int previousCount;
    private int textLength;
    private int previousTextLength;

    /// <param name="target">The renderer the frames are replayed into, asked what part of the scene it shows.</param>
    public FrameRecorder(IRenderer? target = null) => this.target = target;

    /// <summary>True when the last recorded frame differs from the one recorded before it.</summary>
    public bool Changed { get; private set; } = true;

    // The scene's version the kept frame was recorded at, and the one of the frame being recorded; -1 for none.
    private long recordedVersion = -1;
    private long recordingVersion = -1;

    /// <summary>
    /// The scene did not change since the kept frame was recorded: it stands, unchanged, without walking the
    /// tree (on a still board that walk was most of what a frame cost).
    /// </summary>
    public bool RepeatFrame(long sceneVersion)
    {
        if (sceneVersion == recordedVersion)
        {
            Changed = false;
            return true;
        }
        recordingVersion = sceneVersion;
        return false;
    }

    /// <summary>Records the next frame from the tree even when the scene's version stands still.</summary>
    public void Forget() => recordedVersion = -1;

    public void BeginFrame(Vector2 screenSize)
    {
        recordedVersion = -1;
        (commands, previous) = (previous, commands);
        (text, previousText) = (previousText, text);
        previousCount = count;
        previousTextLength = textLength;
        count = 0;
        textLength = 0;
        Add(new DrawCommand(DrawKind.Begin) { Point = screenSize });
    }

    public void FillQuad(in DrawQuad quad, Color color) => Add(new DrawCommand(DrawKind.Fill) { Quad = quad, Color = color });

    public void DrawSprite(Sprite sprite, in DrawQuad quad, Color color, bool sliced) =>
        Add(new DrawCommand(DrawKind.Sprite) { Sprite = sprite, Quad = quad, Color = color, Sliced = sliced });

    public void DrawText(Font? font, int size, FontStyle style, ReadOnlySpan<char> value, Vector2 topLeft, float rotation, float unitScale, Color color)
    {
        if (textLength + value.Length > text.Length)
            Array.Resize(ref text, Math.Max(text.Length * 2, textLength + value.Length));
        value.CopyTo(text.AsSpan(textLength));
        Add(new DrawCommand(DrawKind.Text)
        {
            Font = font,
            Size = size,
            Style = style,
            TextStart = textLength,
            TextLength = value.Length,
            Point = topLeft,
            Rotation = rotation,
            UnitScale = unitScale,
            Color = color,
        });
        textLength += value.Length;
    }

    public RectF VisibleArea(Vector2 screenSize) => target?.VisibleArea(screenSize) ?? new RectF(0, 0, screenSize.X, screenSize.Y);

    public void PushClip(RectF screenRect) => Add(new DrawCommand(DrawKind.PushClip) { Clip = screenRect });

    public void PopClip() => Add(new DrawCommand(DrawKind.PopClip));

    public void EndFrame()
    {
        Add(new DrawCommand(DrawKind.End));
        // A frame begun without being asked to repeat stands for no version.
        (recordedVersion, recordingVersion) = (recordingVersion, -1);
        Changed = count != previousCount
            || !commands.AsSpan(0, count).SequenceEqual(previous.AsSpan(0, count))
            || !text.AsSpan(0, textLength).SequenceEqual(previousText.AsSpan(0, previousTextLength));
    }

    /// <summary>Draws the last recorded frame with <paramref name="target"/>.</summary>
    public void Replay(IRenderer target)
    {
        for (int i = 0; i < count; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawKind.Begin:
                    target.BeginFrame(c.Point);
                    break;
                case DrawKind.Fill:
                    target.FillQuad(c.Quad, c.Color);
                    break;
                case DrawKind.Sprite:
                    target.DrawSprite(c.Sprite!, c.Quad, c.Color, c.Sliced);
                    break;
                case DrawKind.Text:
                    target.DrawText(c.Font, c.Size, c.Style, text.AsSpan(c.TextStart, c.TextLength), c.Point, c.Rotation, c.UnitScale, c.Color);
                    break;
                case DrawKind.PushClip:
                    target.PushClip(c.Clip);
                    break;
                case DrawKind.PopClip:
                    target.PopClip();
                    break;
                case DrawKind.End:
                    target.EndFrame();
                    break;
            }
        }
    }

    private void Add(in DrawCommand command)
    {
        if (count == commands.Length)
            Array.Resize(ref commands, commands.Length * 2);
        commands[count++] = command;
    }
}
