using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Quillmere.Engine.Storage;
using Raylib_cs;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// The Raylib calls of a run of frames, kept as made (a frame like the one before it only counts that one
/// again), so the floor can replay the same frames a moving scene drew rather than its last. Keeping a call
/// is a copy into a reserved tape; the text is written once, at the end.
/// </summary>
public sealed class DrawRun
{
    private readonly CallTape tape = new();
    private readonly List<(int Start, int Count, int Repeats)> frames = new();
    private int frameStart;

    public DrawRun(int reserveCalls) => tape.Reserve(reserveCalls);

    /// <summary>The calls being kept; <see cref="RaylibCalls"/> adds to it while a frame is drawn.</summary>
    public CallTape Tape => tape;

    public int FrameCount => frames.Count;

    /// <summary>Frames whose kept calls were not as many as the calls made (<see cref="CheckMade"/>): the floor would replay other frames.</summary>
    public int UnmatchedFrames { get; private set; }

    /// <summary>Starts a frame whose calls begin with the shapes texture earlier frames left set.</summary>
    public void BeginFrame(in TapedCall shapes)
    {
        frameStart = tape.Count;
        tape.Add(shapes);
    }

    public void EndFrame()
    {
        int count = tape.Count - frameStart;
        if (frames.Count > 0)
        {
            var last = frames[^1];
            var calls = tape.Calls;
            if (last.Count == count && MemoryMarshal.AsBytes(calls.Slice(last.Start, count)).SequenceEqual(MemoryMarshal.AsBytes(calls.Slice(frameStart, count))))
            {
                frames[^1] = last with { Repeats = last.Repeats + 1 };
                tape.Truncate(frameStart);
                return;
            }
        }
        frames.Add((frameStart, count, 1));
    }

    /// <summary>
    /// Counts the frame just ended as unmatched when its kept calls, less the shapes texture settings (which are not
    /// drawing calls), are not the <paramref name="made"/> calls the game made while it was drawn.
    /// </summary>
    public void CheckMade(long made)
    {
        if (frames.Count == 0)
            return;
        var (start, count, _) = frames[^1];
        long kept = 0;
        foreach (ref readonly var c in tape.Calls.Slice(start, count))
        {
            if (c.Kind != TapedKind.Shapes)
                kept++;
        }
        if (kept != made)
            UnmatchedFrames++;
    }

    /// <summary>Writes the frames as <see cref="DrawList"/> does, each after a "frame REPEATS" line, and the textures beside them.</summary>
    public bool Save(string path, int windowWidth, int windowHeight)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!RegularFile.EnsureFolder(folder).Ok)
            return false;
        var textures = new Dictionary<uint, Texture2D>();
        foreach (ref readonly var c in tape.Calls)
        {
            if (c.Kind is TapedKind.Texture or TapedKind.Shapes && c.Texture.Id != 0)
                textures.TryAdd(c.Texture.Id, c.Texture);
        }
        var writer = new StringBuilder();
        if (!DrawList.WriteHeader(writer, path, folder, windowWidth, windowHeight, textures))
            return false;
        var calls = tape.Calls;
        foreach (var (start, count, repeats) in frames)
        {
            writer.Append(CultureInfo.InvariantCulture, $"frame {repeats}\n");
            foreach (ref readonly var c in calls.Slice(start, count))
                writer.Append(Line(c)).Append('\n');
        }
        return RegularFile.WriteAtomically(path, Encoding.UTF8.GetBytes(writer.ToString()), durable: false).Ok;
    }

    private static string Line(in TapedCall c) => c.Kind switch
    {
        TapedKind.Clear or TapedKind.Fill => $"clear {DrawList.Of(c.Color)}",
        TapedKind.Rectangle => $"rect {DrawList.Of(c.Dest)} {DrawList.Of(c.Color)}",
        TapedKind.RotatedRectangle => $"rectpro {DrawList.Of(c.Dest)} {DrawList.Of(c.Origin.X)} {DrawList.Of(c.Origin.Y)} {DrawList.Of(c.Rotation)} {DrawList.Of(c.Color)}",
        TapedKind.Texture => $"tex {c.Texture.Id} {DrawList.Of(c.Source)} {DrawList.Of(c.Dest)} {DrawList.Of(c.Origin.X)} {DrawList.Of(c.Origin.Y)} {DrawList.Of(c.Rotation)} {DrawList.Of(c.Color)}",
        TapedKind.Scissor => $"scissor {(int)c.Dest.X} {(int)c.Dest.Y} {(int)c.Dest.Width} {(int)c.Dest.Height}",
        TapedKind.EndScissor => "endscissor",
        TapedKind.Shapes => $"shapes {c.Texture.Id} {DrawList.Of(c.Source)}",
        _ => "flush",
    };
}
