using System.Numerics;
using Quillmere.Engine.Mathematics;
using Quillmere.Engine.Rendering;

namespace Quillmere.Engine.Tests.Rendering;

/// <summary>Keeps every draw call of the last frame, in order.</summary>
public sealed class RecordingRenderer : IRenderer
{
    public List<DrawCall> Calls { get; } = new();

    /// <summary>The area that reaches the window; the whole screen when unset.</summary>
    public RectF? Visible { get; set; }

    public RectF VisibleArea(Vector2 screenSize) => Visible ?? new RectF(0, 0, screenSize.X, screenSize.Y);

    /// <summary>When set, a frame asked for at the scene version of the kept one is not drawn: the kept calls stand.</summary>
    public bool KeepsFrames { get; set; }

    /// <summary>Frames that were not drawn because the kept one stood.</summary>
    public int Repeats { get; private set; }

    private long keptVersion = -1;

    /// <summary>Parts of frames that were not drawn because their kept calls stood.</summary>
    public int PartRepeats { get; private set; }

    private readonly Dictionary<SceneObject, (PartKey Key, List<DrawCall> Calls)> keptParts = new();
    private readonly Stack<(SceneObject Part, PartKey Key, int Start)> drawingParts = new();

    public bool RepeatPart(SceneObject part, in PartKey key)
    {
        if (KeepsFrames && keptParts.TryGetValue(part, out var kept) && kept.Key == key)
        {
            PartRepeats++;
            Calls.AddRange(kept.Calls);
            return true;
        }
        drawingParts.Push((part, key, Calls.Count));
        return false;
    }

    public void EndPart(SceneObject part)
    {
        var (drawn, key, start) = drawingParts.Pop();
        Assert.Same(drawn, part);
        keptParts[part] = (key, Calls.GetRange(start, Calls.Count - start));
    }

    public bool RepeatFrame(long sceneVersion)
    {
        if (KeepsFrames && sceneVersion == keptVersion)
        {
            Repeats++;
            return true;
        }
        keptVersion = sceneVersion;
        return false;
    }

    public void BeginFrame(Vector2 screenSize) => Calls.Clear();

    public void FillQuad(in DrawQuad quad, Color color) => Calls.Add(new DrawCall("Fill", color, quad, null, default, default));

    public void DrawSprite(Sprite sprite, in DrawQuad quad, Color color, bool sliced) =>
        Calls.Add(new DrawCall(sliced ? "Sliced" : "Sprite", color, quad, null, default, default));

    public void DrawText(Font? font, int size, FontStyle style, ReadOnlySpan<char> text, Vector2 topLeft, float rotation, float unitScale, Color color) =>
        Calls.Add(new DrawCall("Text", color, default, text.ToString(), topLeft, default));

    public void PushClip(RectF screenRect) => Calls.Add(new DrawCall("Push", default, default, null, default, screenRect));

    public void PopClip() => Calls.Add(new DrawCall("Pop", default, default, null, default, default));

    public void EndFrame() { }
}
