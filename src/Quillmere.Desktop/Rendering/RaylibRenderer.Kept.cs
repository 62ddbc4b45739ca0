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
        if (!parts.TryGetValue(part, out var kept))
            parts.Add(part, kept = new KeptPart());
        kept.Seen = frameCount;
        if (kept.Holds(key, around))
        {
            PartsRepeated++;
            calls.Replay(kept.Tape);
            return true;
        }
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

    public void EndPart(SceneObject part)
    {
        if (drawingPart is not { } kept)
            return;
        calls.PartTape = null;
        kept.Tape.Finish(tapingPart ? around : null);
        kept.Tape.Reserve((int)(calls.Made - partMade));
        drawingPart = null;
    }

    /// <summary>Drops what was kept for parts no longer drawn (destroyed, or moved out from under a root).</summary>
    private void ForgetPartsGone()
    {
        foreach (var (obj, kept) in parts)
        {
            if (kept.Seen != frameCount)
                parts.Remove(obj);
        }
    }
}
