using Raylib_cs;
using Quillmere.Engine;
using Quillmere.Engine.Rendering;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Frames and parts of frames made again from the calls kept when they were last drawn, while nothing they
/// depend on changed: a still board costs its Raylib calls and little else.
/// </summary>
public sealed partial class RaylibRenderer
{
    private readonly CallTape tape = new();
    private FrameKey? drawing;
    private FrameKey? lastKey;
    private bool taping;
    private long frameMade;
    private readonly Dictionary<SceneObject, KeptPart> parts = new(ReferenceEqualityComparer.Instance);
    private KeptPart? drawingPart;
    private bool tapingPart;
    private long partMade;
    // The parts being drawn around the innermost one; only the innermost is ever taped.
    private (KeptPart? Part, bool Taping, long Made)[] outerParts = new (KeptPart?, bool, long)[8];
    private int outerDepth;

    /// <summary>Frames a part may go undrawn (its enclosing part repeated, or off screen) before its calls are dropped.</summary>
    private const int PartFramesKept = 600;

    /// <summary>Frames drawn from the tree between looks for parts to drop.</summary>
    private const int PartsLookedOverEvery = 60;
    private long frameCount;
    private FrameKey around;

    /// <summary>Whether the last frame was made again from the kept calls rather than drawn from the tree.</summary>
    public bool LastFrameRepeated { get; private set; }

    private FrameKey KeyFor(long sceneVersion) => new(sceneVersion, fonts.Generation, viewport.X, viewport.Y,
        viewport.Width, viewport.Height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool RepeatFrame(long sceneVersion)
    {
        var key = KeyFor(sceneVersion);
        LastFrameRepeated = tape.Holds(key);
        if (LastFrameRepeated)
        {
            frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
            UseAtlasForShapes();
            calls.Replay(tape);
            LastDrawMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            return true;
        }
        // Keeping the calls costs a little on every frame; a scene that changes every frame (an animation
        // running) would pay it for nothing, so a frame is taped only once the one before it showed the same.
        taping = key == lastKey;
        drawing = key;
        lastKey = key;
        return false;
    }

    /// <summary>How many parts of the last frame drawn from the tree were made again from their kept calls.</summary>
    public int PartsRepeated { get; private set; }

    public bool RepeatPart(SceneObject part, in PartKey key)
    {
        if (part.RendererState is not KeptPart kept || kept.Renderer != this)
            kept = Find(part);
        kept.Seen = frameCount;
        if (kept.Holds(key, around))
        {
            PartsRepeated++;
            calls.Replay(kept.Tape);
            return true;
        }
        if (outerDepth == outerParts.Length)
            Array.Resize(ref outerParts, outerParts.Length * 2);
        outerParts[outerDepth++] = (drawingPart, tapingPart, partMade);
        // As with whole frames: a part is taped only once it was drawn the same the frame before.
        tapingPart = kept.LastKey == key && kept.LastAround == around;
        kept.LastKey = key;
        kept.LastAround = around;
        kept.Tape.Clear();
        drawingPart = kept;
        partMade = calls.Made;
        calls.PartTape = tapingPart ? kept.Tape : null;
        return false;
    }

    // Another renderer drawing the same scene keeps its own on the object; each finds its own here.
    private KeptPart Find(SceneObject part)
    {
        if (!parts.TryGetValue(part, out var kept))
            parts.Add(part, kept = new KeptPart(this));
        part.RendererState = kept;
        return kept;
    }

    /// <summary>A part being taped keeps its inner calls on its own tape, so its children are drawn plainly.</summary>
    public bool KeepsPartsWithin(SceneObject part) => !tapingPart;

    public void EndPart(SceneObject part)
    {
        if (drawingPart is not { } kept)
            return;
        kept.Tape.Finish(tapingPart ? around : null);
        kept.Tape.Reserve((int)(calls.Made - partMade));
        (drawingPart, tapingPart, partMade) = outerDepth > 0 ? outerParts[--outerDepth] : (null, false, 0);
        // An enclosing part drawn anew is never taped while parts inside it are asked for.
        calls.PartTape = drawingPart is not null && tapingPart ? drawingPart.Tape : null;
    }

    /// <summary>
    /// Drops what was kept for parts destroyed or long undrawn. A part inside one that repeated is not visited,
    /// yet its calls still hold for when the enclosing part changes; forgetting them at once would tape it anew.
    /// </summary>
    private void ForgetPartsGone()
    {
        outerDepth = 0;
        drawingPart = null;
        tapingPart = false;
        // Looked over now and then: each look reads every part kept, and a part gone waits a little for it.
        if (frameCount % PartsLookedOverEvery != 0)
            return;
        foreach (var (obj, kept) in parts)
        {
            if (!obj.IsDestroyed && frameCount - kept.Seen <= PartFramesKept)
                continue;
            parts.Remove(obj);
            if (obj.RendererState == kept)
                obj.RendererState = null;
        }
    }
}
