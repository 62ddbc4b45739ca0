using System.Diagnostics;
using Raylib_cs;
using Quillmere.Desktop.Diagnostics;
using Quillmere.Desktop.Input;
using Quillmere.Desktop.Rendering;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;

namespace Quillmere.Desktop.Hosting;

public sealed partial class DesktopHost
{
    /// <summary>Frames per second while the window is shown but another window has the focus.</summary>
    public const int UnfocusedFrameRate = 30;

    /// <summary>Frames per second while the window is minimised or covered: the game keeps time, nothing is drawn.</summary>
    public const int HiddenFrameRate = 10;

    /// <summary>
    /// A still frame is drawn again after this long anyway, in case the window system lost it without telling
    /// (an expose is told, and redrawn at once). A software renderer spends several milliseconds of every core on
    /// a whole frame: once a second was 3.5 % of a core on a still board.
    /// </summary>
    private static readonly TimeSpan RedrawStillFrameAfter = TimeSpan.FromSeconds(5);

    /// <summary>A capture waiting for a still first screen is taken anyway after this long.</summary>
    private static readonly TimeSpan SettleTimeout = TimeSpan.FromSeconds(15);

    /// <summary>Frames in a row that must look the same before the first screen counts as fully drawn.</summary>
    private const int StillFramesToSettle = 3;

    /// <summary>Runs a set number of frames as fast as they go, each drawn, for tests and benchmarks.</summary>
    private int RunScripted(GameHost host, RaylibRenderer renderer, RaylibInput input, DeviceBase device)
    {
        var stats = options.BenchFrames > 0 ? new FrameStats(options.BenchFrames) : null;
        // Reserved up front, so keeping the calls allocates nothing while frames are measured.
        var run = stats is not null && options.DrawRunPath is not null ? new DrawRun(1 << 18) : null;
        // A benchmark times the screen it asked for as a player sees it once it has come in: from the frame after
        // its entrance (a zoom, the letters fading in) is over, not the first frames of the start.
        var warmup = stats is not null ? new BenchWarmup(BenchWarmupFrames, BenchEntrance) : null;
        int lastFrame = options.Frames;
        double firstFrameMs = 0;
        int exitCode = 0;
        long previous = Stopwatch.GetTimestamp();
        for (int frame = 0; !Raylib.WindowShouldClose() && !device.IsQuitRequested && !endRequested; frame++)
        {
            Resize(host.Scene, device);
            fonts!.Refresh();
            if (warmup is not null && warmup.MeasuredFrom is int from)
                lastFrame = Math.Max(options.Frames, from + options.BenchFrames);
            bool last = lastFrame > 0 && frame + 1 >= lastFrame && (warmup is null || warmup.MeasuredFrom is not null);
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            if (last && options.DrawListPath is not null)
                renderer.Calls.StartRecording();
            bool measured = warmup?.MeasuredFrom is int timedFrom && frame >= timedFrom;
            if (run is not null && measured)
                renderer.Calls.BeginRunFrame(run);
            long madeBefore = renderer.Calls.Made;
            double cpuStart = measured ? ThreadClock.Milliseconds() : 0;
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            host.RunFrame((float)Stopwatch.GetElapsedTime(previous, start).TotalSeconds);
            previous = start;
            long ran = Stopwatch.GetTimestamp();
            double cpuMs = measured ? ThreadClock.Milliseconds() - cpuStart : 0;
            renderer.Calls.EndRunFrame();
            if (run is not null && measured)
                run.CheckMade(renderer.Calls.Made - madeBefore);
            var drawList = renderer.Calls.StopRecording();
            game.AfterFrame();
            if (last && !Capture(host, drawList, renderer.Calls, () => Engine.Rendering.TreeRenderer.Draw(host.Scene, renderer)))
                exitCode = 1;
            long finishing = Stopwatch.GetTimestamp();
            Present(input);
            long presented = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            if (frame == 0)
            {
                firstFrameMs = ReportFirstFrame();
                // The font atlases were just built: their scratch buffers are the largest free blocks of the run.
                NativeHeap.Trim();
            }
            ReportReadyFrame(frame);
            OpenAudioWhenDue();
            // Writing the calls down allocates; that frame is left out of the figures.
            if (measured && drawList is null)
            {
                double drawMs = renderer.LastDrawMilliseconds;
                double runMs = Stopwatch.GetElapsedTime(start, ran).TotalMilliseconds;
                stats!.Add(runMs - drawMs, drawMs, Stopwatch.GetElapsedTime(finishing, presented).TotalMilliseconds, bytes, cpuMs);
            }
            warmup?.AfterFrame(frame, game.IsReady);
            if (last)
                break;
            NativeHeap.TrimIfDue();
        }
        ReportLoopEnd();
        if (stats is not null)
            Console.WriteLine(stats.ToJson(options.Nodes, firstFrameMs));
        if (run is not null && !SaveDrawRun(options.DrawRunPath!, run))
            exitCode = 1;
        return exitCode;
    }

    /// <summary>
    /// The player's loop: every frame runs the game, but a frame is drawn only when it differs from the
    /// one on screen; between frames the host sleeps in short naps, reading input after each.
    /// </summary>
    private int RunInteractive(GameHost host, FrameRecorder recorder, RaylibRenderer renderer, RaylibInput input, DeviceBase device)
    {
        var sinceStart = Stopwatch.StartNew();
        var sinceDraw = Stopwatch.StartNew();
        bool drawn = false, wasHidden = false;
        // Frames still to draw whatever they show; the first lands on a surface just sized (see below).
        int redraws = 2;
        int stillFrames = 0, fontCount = -1;
        long previous = Stopwatch.GetTimestamp(), next = previous;
        // A soak is the player's loop with the window resized along the way, so it measures what a player's session keeps.
        var soak = options.SoakSeconds > 0 ? new SoakSession(options.SoakSeconds, seed: 15) : null;
        var trace = options.PresentTracePath is not null ? new PresentTrace() : null;
        int frameNumber = 0;
        while (!Raylib.WindowShouldClose() && !device.IsQuitRequested && !endRequested && soak?.IsDone != true)
        {
            long start = Stopwatch.GetTimestamp();
            // The driver makes a resized window's surface anew only at the next swap, so the frame drawn before
            // that may land on the old one: the frame after it is drawn as well.
            if (Resize(host.Scene, device))
            {
                redraws = 2;
                recorder.Forget();
            }
            fonts!.Refresh();
            // New glyphs change how the same texts look, and may lay them out anew.
            if (fonts.RequestedCount != fontCount)
            {
                redraws = Math.Max(redraws, 1);
                recorder.Forget();
            }
            fontCount = fonts.RequestedCount;
            host.RunFrame((float)Stopwatch.GetElapsedTime(previous, start).TotalSeconds);
            previous = start;
            game.AfterFrame();
            frameNumber++;

            bool hidden = WindowHidden;
            if (hidden != wasHidden)
            {
                Log.Info(hidden ? $"[DesktopHost] The window is hidden: nothing is drawn, {HiddenFrameRate} frames a second." : "[DesktopHost] The window is shown again: drawing the whole frame.");
                wasHidden = hidden;
                redraws = Math.Max(redraws, 1);
            }
            if (peek is not null && peek.Exposed)
            {
                redraws = Math.Max(redraws, 1);
                peek.Exposed = false;
            }
            if (options.CapturesWhenSettled)
            {
                stillFrames = game.IsReady && !recorder.Changed ? stillFrames + 1 : 0;
                bool timedOut = sinceStart.Elapsed > SettleTimeout;
                if (stillFrames >= StillFramesToSettle || timedOut)
                {
                    if (timedOut)
                        Log.Warning($"[DesktopHost] The first screen did not settle within {SettleTimeout.TotalSeconds:F0} s; capturing it as it is.");
                    ReportSettledFrame();
                    return CaptureSettled(host, recorder, renderer, input);
                }
            }
            if (!hidden && (recorder.Changed || redraws > 0 || sinceDraw.Elapsed > RedrawStillFrameAfter))
            {
                bool changed = recorder.Changed;
                Raylib.BeginDrawing();
                recorder.Replay(renderer);
                Present(input);
                trace?.Add(Stopwatch.GetTimestamp(), input.EventsTaken, changed);
                if (changed)
                    lastChangeShownMs = SinceStart();
                sinceDraw.Restart();
                redraws = Math.Max(0, redraws - 1);
                if (!drawn)
                {
                    ReportFirstFrame();
                    // The font atlases were just built: their scratch buffers are the largest free blocks of the run.
                    NativeHeap.Trim();
                }
                drawn = true;
                ReportReadyFrame(frameNumber - 1);
            }
            OpenAudioWhenDue();
            NativeHeap.TrimIfDue();
            int rate = hidden ? HiddenFrameRate : Raylib.IsWindowFocused() ? FrameRate : UnfocusedFrameRate;
            // Frames keep to the rate's beat; after a slow frame the beat starts again rather than rushing to catch up.
            long period = Stopwatch.Frequency / rate;
            next += period;
            if (next < Stopwatch.GetTimestamp() - period)
                next = Stopwatch.GetTimestamp();
            // A hidden window that is shown again starts its next frame at once, on the shown window's beat; so
            // does a press or key, so its effect is on screen a frame sooner than the beat would have it.
            if (WaitUntil(next, input, hidden))
                next = Stopwatch.GetTimestamp();
            soak?.Step();
        }
        ReportLoopEnd();
        if (soak is not null)
            Console.WriteLine(soak.Finish());
        if (trace is not null)
            trace.Save(options.PresentTracePath!);
        return 0;
    }

    /// <summary>Draws the settled frame once more into the back buffer and saves what was asked for.</summary>
    private int CaptureSettled(GameHost host, FrameRecorder recorder, RaylibRenderer renderer, RaylibInput input)
    {
        Raylib.BeginDrawing();
        if (options.DrawListPath is not null)
            renderer.Calls.StartRecording();
        recorder.Replay(renderer);
        bool ok = Capture(host, renderer.Calls.StopRecording(), renderer.Calls, () => recorder.Replay(renderer));
        Present(input);
        return ok ? 0 : 1;
    }

    /// <summary>Minimised (as the window library has it), unmapped or wholly covered.</summary>
    private bool WindowHidden => Raylib.IsWindowMinimized() || peek?.IsHidden == true;

    /// <summary>
    /// Sleeps until <paramref name="deadline"/> (a <see cref="Stopwatch"/> timestamp), reading input whenever the
    /// window system sends any (where it cannot be watched, after naps of a millisecond); true when a press or key,
    /// or a hidden window being shown or exposed, cut the wait short.
    /// </summary>
    private bool WaitUntil(long deadline, RaylibInput input, bool hidden)
    {
        // A hidden window gets no clicks; it only has to notice being shown or closed.
        int nap = hidden ? 10 : 1;
        int eventsBefore = input.EventsRead;
        bool look = true;
        while (true)
        {
            if (look)
            {
                input.Pump();
                if (hidden && (peek is { Exposed: true } || !WindowHidden))
                    return true;
                if (!hidden && input.EventsRead != eventsBefore)
                    return true;
            }
            long left = deadline - Stopwatch.GetTimestamp();
            if (left <= 0)
                return false;
            // Rounded up: the frame starts at most a millisecond late, after one wait rather than a short second one.
            int ms = (int)(((left * 1000) + Stopwatch.Frequency - 1) / Stopwatch.Frequency);
            // Waking every millisecond to find nothing was most of what a still board cost.
            if (peek is not null && peek.TryWaitForEvents(ms, out bool arrived))
            {
                look = arrived;
                continue;
            }
            Thread.Sleep(Math.Min(nap, ms));
            look = true;
        }
    }

    /// <summary>
    /// Shows the back buffer. Raylib's EndDrawing would also poll input behind the input reader's back,
    /// losing the order of what arrived meanwhile, so the batch is flushed and swapped directly.
    /// </summary>
    private static void Present(RaylibInput input)
    {
        input.Pump();
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
    }

    private bool readyReported;
    private double lastChangeShownMs;

    /// <summary>A first screen that takes longer than this to be ready does not keep the sound waiting for it.</summary>
    private static readonly TimeSpan AudioWaitsForReady = TimeSpan.FromSeconds(1.5);

    private bool audioOpened;

    /// <summary>Opens the sound device once the screen asked for is shown (or the start takes long).</summary>
    private void OpenAudioWhenDue()
    {
        if (audioOpened || (!readyReported && Stopwatch.GetElapsedTime(windowOpenedAt) < AudioWaitsForReady))
            return;
        audioOpened = true;
        audio!.Open();
    }

    /// <summary>Logs the first frame shown with what the run opened onto (the board asked for, else a still first menu).</summary>
    private void ReportReadyFrame(int frame)
    {
        if (readyReported || !game.IsReady)
            return;
        readyReported = true;
        double ms = SinceStart();
        using var self = Process.GetCurrentProcess();
        Log.Info($"[DesktopHost] Frame {frame + 1}, the first to show the screen asked for, shown {ms:F0} ms after launch; peak memory {self.PeakWorkingSet64 / 1024} KB.");
    }

    /// <summary>Logs when the last frame that changed was shown, once the first screen is still.</summary>
    private void ReportSettledFrame() =>
        Log.Info($"[DesktopHost] Settled frame shown {lastChangeShownMs:F0} ms after launch.");

    private static void ReportLoopEnd() =>
        Log.Info($"[DesktopHost] Last frame done {SinceStart():F0} ms after launch.");

    private bool SaveDrawRun(string path, DrawRun run)
    {
        if (run.Save(path, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
        {
            Log.Info($"[DesktopHost] {run.FrameCount} distinct frames of draw calls saved to {path}");
            if (run.UnmatchedFrames > 0)
                Log.Warning($"[DesktopHost] {run.UnmatchedFrames} of the frames saved to {path} do not hold every call made while they were drawn.");
            return true;
        }
        Log.Error($"[DesktopHost] Cannot write the frames' draw calls to {path}");
        return false;
    }

    private static double ReportFirstFrame()
    {
        double ms = SinceStart();
        Log.Info($"[DesktopHost] First frame shown {ms:F0} ms after launch.");
        return ms;
    }
}
