using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Quillmere.Desktop.Diagnostics;

namespace Quillmere.FrameFloor;

/// <summary>
/// The floor under the game's frame: replays one frame's recorded Raylib calls (same rectangles, glyphs,
/// textures and scissors, in the same order) in a bare window, timed as the game's --bench-frames times
/// its frames: 60 warm-up frames, then N measured ones from before BeginDrawing to the flushed batch.
/// Frames are shown as the game shows them (flush, swap, read input).
/// </summary>
public static class Program
{
    private const int WarmupFrames = 60;

    // dotnet bench/Quillmere.FrameFloor/bin/Release/net10.0/Quillmere.FrameFloor.dll DRAWLIST [--bench-frames N]
    //   or ... --first-frame WIDTHxHEIGHT [--frames N] (see StartFloor)
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: Quillmere.FrameFloor DRAWLIST [--bench-frames N]");
            return 2;
        }
        if (args[0] == "--first-frame")
        {
            var size = args.Length > 1 ? args[1].Split('x') : [];
            if (size.Length != 2 || !int.TryParse(size[0], out int w) || !int.TryParse(size[1], out int h) || w <= 0 || h <= 0)
            {
                Console.Error.WriteLine("usage: Quillmere.FrameFloor --first-frame WIDTHxHEIGHT");
                return 2;
            }
            int at = Array.IndexOf(args, "--frames");
            int count = 1;
            if (at >= 0 && (at + 1 >= args.Length || !int.TryParse(args[at + 1], out count) || count <= 0))
            {
                Console.Error.WriteLine("--frames needs a positive count");
                return 2;
            }
            return StartFloor.Run(w, h, count);
        }
        int frames = 1000;
        int benchAt = Array.IndexOf(args, "--bench-frames");
        if (benchAt >= 0 && (benchAt + 1 >= args.Length || !int.TryParse(args[benchAt + 1], out frames) || frames <= 0))
        {
            Console.Error.WriteLine("--bench-frames needs a positive count");
            return 2;
        }
        var list = DrawListFile.Read(args[0]);
        var calls = list.Calls.ToArray();

        // The game tunes its C heap so; without it every frame here paid for heap growth the game's frames do not.
        if (!CHeap.KeepLargeBlocks())
            Console.Error.WriteLine("The C heap cannot be tuned as the game tunes it; frames may cost more than the game's would.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(list.Width, list.Height, "Quillmere frame floor");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Cannot open a window; is a display available?");
            return 1;
        }
        Raylib.SetTargetFPS(0);
        var textures = new Dictionary<int, Texture2D>();
        foreach (var (id, path) in list.TextureFiles)
        {
            var texture = Raylib.LoadTexture(path);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            textures[id] = texture;
        }
        var byCall = new Texture2D[calls.Length];
        for (int i = 0; i < calls.Length; i++)
        {
            if (calls[i].Texture != 0)
                byCall[i] = textures[calls[i].Texture];
        }
        var defaultTexel = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

        // The frames in the order the game drew them; a run longer than the recording starts it again.
        var order = new List<(int Start, int Count)>();
        foreach (var (start, count, repeats) in list.Frames)
        {
            for (int r = 0; r < repeats; r++)
                order.Add((start, count));
        }
        var frameMs = new double[frames];
        var presentMs = new double[frames];
        var cpuMs = new double[frames];
        long allocated = 0;
        for (int frame = 0; frame < WarmupFrames + frames && !Raylib.WindowShouldClose(); frame++)
        {
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            double cpuStart = ThreadClock.Milliseconds();
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            // Measured frame n is the game's measured frame n; the warm-up runs through the same frames before.
            var (from, length) = order[(frame < WarmupFrames ? frame : frame - WarmupFrames) % order.Count];
            Replay(calls.AsSpan(from, length), byCall.AsSpan(from, length), defaultTexel);
            long ran = Stopwatch.GetTimestamp();
            double cpu = ThreadClock.Milliseconds() - cpuStart;
            // As the game shows its frame: flush, swap, then read input.
            Rlgl.DrawRenderBatchActive();
            Raylib.SwapScreenBuffer();
            Raylib.PollInputEvents();
            long presented = Stopwatch.GetTimestamp();
            if (frame < WarmupFrames)
                continue;
            int n = frame - WarmupFrames;
            frameMs[n] = Stopwatch.GetElapsedTime(start, ran).TotalMilliseconds;
            cpuMs[n] = cpu;
            presentMs[n] = Stopwatch.GetElapsedTime(ran, presented).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        }
        foreach (var texture in textures.Values)
            Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"frames\":{frames},\"recordedFrames\":{order.Count},\"calls\":{calls.Length},\"frameMedianMs\":{Percentile(frameMs, 0.5):0.####},\"frameP95Ms\":{Percentile(frameMs, 0.95):0.####},\"frameCpuMedianMs\":{Percentile(cpuMs, 0.5):0.####},\"presentMedianMs\":{Percentile(presentMs, 0.5):0.####},\"shownFrameMedianMs\":{Percentile(Shown(frameMs, presentMs), 0.5):0.####},\"allocatedBytesPerFrameMean\":{(double)allocated / frames:0.##}}}"));
        return 0;
    }

    private static void Replay(ReadOnlySpan<FloorCall> calls, ReadOnlySpan<Texture2D> textures, Texture2D defaultTexel)
    {
        // Raylib clears at once but draws in batches: as the game does, what is batched is drawn before a clear
        // (a scissor change or a flush has drawn it already).
        bool batched = false;
        for (int i = 0; i < calls.Length; i++)
        {
            ref readonly var c = ref calls[i];
            switch (c.Kind)
            {
                case FloorKind.Clear:
                    if (batched)
                        Rlgl.DrawRenderBatchActive();
                    batched = false;
                    Raylib.ClearBackground(c.Color);
                    break;
                case FloorKind.Rect:
                    Raylib.DrawRectangleRec(c.Dest, c.Color);
                    batched = true;
                    break;
                case FloorKind.RectPro:
                    Raylib.DrawRectanglePro(c.Dest, c.Origin, c.Rotation, c.Color);
                    batched = true;
                    break;
                case FloorKind.Texture:
                    Raylib.DrawTexturePro(textures[i], c.Source, c.Dest, c.Origin, c.Rotation, c.Color);
                    batched = true;
                    break;
                case FloorKind.Scissor:
                    Raylib.BeginScissorMode((int)c.Dest.X, (int)c.Dest.Y, (int)c.Dest.Width, (int)c.Dest.Height);
                    batched = false;
                    break;
                case FloorKind.EndScissor:
                    Raylib.EndScissorMode();
                    batched = false;
                    break;
                case FloorKind.Shapes:
                    Raylib.SetShapesTexture(c.Texture == 0 ? defaultTexel : textures[i], c.Source);
                    break;
                case FloorKind.Flush:
                    Rlgl.DrawRenderBatchActive();
                    batched = false;
                    break;
            }
        }
    }

    /// <summary>Each frame's time with its showing (flush, swap, input) added.</summary>
    private static double[] Shown(double[] frame, double[] present)
    {
        var shown = new double[frame.Length];
        for (int i = 0; i < frame.Length; i++)
            shown[i] = frame[i] + present[i];
        return shown;
    }

    /// <summary>
    /// Nearest-rank percentile: for 1000 values and p = 0.95 the rank is 950, so index 949 is
    /// returned. With an even count, p = 0.5 gives the lower of the two middle values.
    /// </summary>
    private static double Percentile(double[] values, double p)
    {
        // Sorts a copy, so the caller's array stays in frame order.
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
