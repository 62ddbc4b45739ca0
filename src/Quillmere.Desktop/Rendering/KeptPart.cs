using Quillmere.Engine.Rendering;

namespace Quillmere.Desktop.Rendering;

/// <summary>The calls a part of the frame (a root's child) was last drawn with, and what they were drawn for.</summary>
public sealed class KeptPart
{
    public KeptPart(RaylibRenderer renderer) => Renderer = renderer;

    /// <summary>The renderer that keeps it: a scene drawn by two keeps one for each on the same object.</summary>
    public RaylibRenderer Renderer { get; }

    public CallTape Tape { get; } = new();

    /// <summary>What the part was last drawn for, taped or not.</summary>
    public PartKey LastKey { get; set; }

    /// <summary>The window, screen place and fonts it was last drawn with (the scene version left at 0).</summary>
    public FrameKey LastAround { get; set; }

    /// <summary>The renderer's frame count when the part was last drawn or repeated, to forget parts gone from the tree.</summary>
    public long Seen { get; set; }

    /// <summary>True when the tape holds the part drawn for exactly this key and these surroundings.</summary>
    public bool Holds(in PartKey key, in FrameKey around) => Tape.Key is { } kept && kept == around && LastKey == key;
}
