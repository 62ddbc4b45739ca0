using System.Numerics;
using Quillmere.Engine.Mathematics;

namespace Quillmere.Engine.Rendering;

/// <summary>
/// The renderer calls of the last drawn frame. While the scene's <see cref="Scene.Version"/>, the screen, the
/// visible area and the renderer stay the same, the frame would come out call for call the same, so the calls
/// are handed to the renderer again instead of walking the tree. Texts keep their characters in one buffer;
/// once the buffers have grown to a frame's size nothing is allocated.
/// </summary>
internal sealed class DrawCache : IRenderer
{
    private enum Kind : byte
    {
        Begin,
        Fill,
        Sprite,
        Text,
        PushClip,
        PopClip,
        End,
    }

    private struct Call
    {
        public Kind Kind;
        public DrawQuad Quad;
        public Color Color;
        public Sprite? Sprite;
        public bool Sliced;
        public Font? Font;
        public int Size;
        public FontStyle Style;
        public int TextStart;
        public int TextLength;
        public Vector2 Point;
        public float Rotation;
        public float UnitScale;
        public RectF Clip;
    }

    private Call[] calls = new Call[256];
    private char[] text = new char[1024];
    private int count;
    private int textLength;
    private IRenderer? target;
    private bool valid;
    private long version;
    private Vector2 screen;
    private RectF visible;

    /// <summary>True when a frame drawn now would repeat the kept one.</summary>
    public bool Holds(long sceneVersion, IRenderer renderer, Vector2 screenSize, RectF visibleArea) =>
        valid && sceneVersion == version && ReferenceEquals(renderer, target) && screenSize == screen && visibleArea == visible;

    /// <summary>Starts keeping a new frame, passing every call on to <paramref name="renderer"/>.</summary>
    public void Start(long sceneVersion, IRenderer renderer, Vector2 screenSize, RectF visibleArea)
    {
        target = renderer;
        version = sceneVersion;
        screen = screenSize;
        visible = visibleArea;
        count = 0;
        textLength = 0;
        valid = false;
    }

    /// <summary>The frame was drawn to its end and can be handed out again.</summary>
    public void Complete() => valid = true;

    /// <summary>Forgets the kept frame.</summary>
    public void Clear() => valid = false;

    public void Replay(IRenderer renderer)
    {
        for (int i = 0; i < count; i++)
        {
            ref readonly var c = ref calls[i];
            switch (c.Kind)
            {
                case Kind.Begin: renderer.BeginFrame(c.Point); break;
                case Kind.Fill: renderer.FillQuad(c.Quad, c.Color); break;
                case Kind.Sprite: renderer.DrawSprite(c.Sprite!, c.Quad, c.Color, c.Sliced); break;
                case Kind.Text: renderer.DrawText(c.Font, c.Size, c.Style, text.AsSpan(c.TextStart, c.TextLength), c.Point, c.Rotation, c.UnitScale, c.Color); break;
                case Kind.PushClip: renderer.PushClip(c.Clip); break;
                case Kind.PopClip: renderer.PopClip(); break;
                case Kind.End: renderer.EndFrame(); break;
            }
        }
    }

    public void BeginFrame(Vector2 screenSize)
    {
        Add(new Call { Kind = Kind.Begin, Point = screenSize });
        target!.BeginFrame(screenSize);
    }

    public void FillQuad(in DrawQuad quad, Color color)
    {
        Add(new Call { Kind = Kind.Fill, Quad = quad, Color = color });
        target!.FillQuad(quad, color);
    }

    public void DrawSprite(Sprite sprite, in DrawQuad quad, Color color, bool sliced)
    {
        Add(new Call { Kind = Kind.Sprite, Sprite = sprite, Quad = quad, Color = color, Sliced = sliced });
        target!.DrawSprite(sprite, quad, color, sliced);
    }

    public void DrawText(Font? font, int size, FontStyle style, ReadOnlySpan<char> value, Vector2 topLeft, float rotation, float unitScale, Color color)
    {
        if (textLength + value.Length > text.Length)
            Array.Resize(ref text, Math.Max(text.Length * 2, textLength + value.Length));
        value.CopyTo(text.AsSpan(textLength));
        Add(new Call
        {
            Kind = Kind.Text, Font = font, Size = size, Style = style, TextStart = textLength, TextLength = value.Length,
            Point = topLeft, Rotation = rotation, UnitScale = unitScale, Color = color,
        });
        textLength += value.Length;
        target!.DrawText(font, size, style, value, topLeft, rotation, unitScale, color);
    }

    public void PushClip(RectF screenRect)
    {
        Add(new Call { Kind = Kind.PushClip, Clip = screenRect });
        target!.PushClip(screenRect);
    }

    public void PopClip()
    {
        Add(new Call { Kind = Kind.PopClip });
        target!.PopClip();
    }

    public void EndFrame()
    {
        Add(new Call { Kind = Kind.End });
        target!.EndFrame();
    }

    public RectF VisibleArea(Vector2 screenSize) => visible;

    private void Add(in Call call)
    {
        if (count == calls.Length)
            Array.Resize(ref calls, calls.Length * 2);
        calls[count++] = call;
    }
}
