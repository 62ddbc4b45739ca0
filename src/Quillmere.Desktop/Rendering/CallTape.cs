using System.Numerics;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// The Raylib calls of the last frame drawn, with the <see cref="FrameKey"/> it was drawn for. While the key
/// stands still the frame is made again from the tape, without walking the tree or laying out glyphs. Grows
/// to the largest frame and is reused, so steady frames allocate nothing.
/// </summary>
public sealed class CallTape
{
    // Small to start: parts come and go with their objects; each grows to what it draws.
    private TapedCall[] calls = new TapedCall[16];

    public int Count { get; private set; }

    /// <summary>What the taped frame was drawn for, or null while it is incomplete or was drawn for nothing known.</summary>
    public FrameKey? Key { get; private set; }

    public ReadOnlySpan<TapedCall> Calls => calls.AsSpan(0, Count);

    /// <summary>Starts a new frame; the tape repeats nothing until <see cref="Finish"/>.</summary>
    public void Clear()
    {
        Count = 0;
        Key = null;
    }

    public void Add(in TapedCall call)
    {
        if (Count == calls.Length)
            Array.Resize(ref calls, calls.Length * 2);
        calls[Count++] = call;
    }

    /// <summary>Drops the calls from <paramref name="count"/> on.</summary>
    public void Truncate(int count) => Count = Math.Min(Count, count);

    /// <summary>Makes room for <paramref name="count"/> calls, so a frame taped later does not grow the tape while it is measured.</summary>
    public void Reserve(int count)
    {
        if (calls.Length < count)
            Array.Resize(ref calls, (int)BitOperations.RoundUpToPowerOf2((uint)count));
    }

    /// <summary>The frame is complete: it stands for <paramref name="key"/> (null: it may not be repeated).</summary>
    public void Finish(FrameKey? key) => Key = key;

    /// <summary>True when the tape holds a whole frame drawn for <paramref name="key"/>.</summary>
    public bool Holds(in FrameKey key) => Key is { } kept && kept == key;
}
