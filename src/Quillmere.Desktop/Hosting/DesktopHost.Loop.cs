using System.Diagnostics;
using Raylib_cs;
using Quillmere.Desktop.Diagnostics;
using Quillmere.Desktop.Fonts;
using Quillmere.Desktop.Rendering;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Platform;

namespace Quillmere.Desktop.Hosting;

public sealed partial class DesktopHost
{
    private int Loop(GameHost host, RaylibRenderer renderer, DeviceBase device)
    {
        int benchTotal = options.BenchFrames > 0 ? BenchWarmupFrames + options.BenchFrames : 0;
        int lastFrame = Math.Max(options.Frames, benchTotal);
        var stats = options.BenchFrames > 0 ? new FrameStats(options.BenchFrames) : null;
        double firstFrameMs = 0;
        int exitCode = 0;
        for (int frame = 0; !Raylib.WindowShouldClose() && !device.IsQuitRequested; frame++)
        {
            Resize(host.Scene, device);
            fonts!.Refresh();
            bool last = lastFrame > 0 && frame + 1 >= lastFrame;
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            if (last && options.DrawListPath is not null)
                renderer.Calls.StartRecording();
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            host.RunFrame(Raylib.GetFrameTime());
            long ran = Stopwatch.GetTimestamp();
            var drawList = renderer.Calls.StopRecording();
            game.AfterFrame();
            if (last && !Finish(host, renderer, drawList))
                exitCode = 1;
            long finishing = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            long presented = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            if (frame == 0)
            {
                firstFrameMs = SinceStart();
                Log.Info($"[DesktopHost] First frame shown {firstFrameMs:F0} ms after launch.");
            }
            // Writing the calls down allocates; that frame is left out of the figures.
            if (stats is not null && frame >= BenchWarmupFrames && drawList is null)
            {
                double drawMs = renderer.LastDrawMilliseconds;
                double runMs = Stopwatch.GetElapsedTime(start, ran).TotalMilliseconds;
                stats.Add(runMs - drawMs, drawMs, Stopwatch.GetElapsedTime(finishing, presented).TotalMilliseconds, bytes);
            }
            if (last)
                break;
        }
        if (stats is not null)
            Console.WriteLine(stats.ToJson(options.Nodes, firstFrameMs));
        return exitCode;
    }

    /// <summary>Saves what a scripted run asked for, while the frame is still in the back buffer.</summary>
    private bool Finish(GameHost host, RaylibRenderer renderer, DrawList? drawList)
    {
        bool ok = true;
        if (options.DrawListPath is not null && drawList is not null)
            ok &= SaveDrawList(options.DrawListPath, drawList);
        if (options.ScreenshotPath is not null)
            ok &= SaveScreenshot(options.ScreenshotPath);
        if (options.LayoutPath is not null)
        {
            try
            {
                var missing = fonts!.FindMissing(ContentCodepoints.Required(game.ShownTexts()));
                foreach (var (font, style, codepoint) in missing.Take(20))
                    Log.Warning($"[DesktopHost] Font {font} ({style}) has no glyph for U+{codepoint:X4}");
                LayoutDump.Write(options.LayoutPath, host.Scene, viewport, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), missing.Count);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"[DesktopHost] Cannot write the layout to {options.LayoutPath}: {e.Message}");
                ok = false;
            }
        }
        return ok;
    }

    private static bool SaveDrawList(string path, DrawList drawList)
    {
        try
        {
            if (drawList.Save(path, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
            {
                Log.Info($"[DesktopHost] {drawList.Lines.Count} draw calls saved to {path}");
                return true;
            }
            Log.Error($"[DesktopHost] Cannot save the textures of the draw list beside {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[DesktopHost] Cannot write the draw list to {path}: {e.Message}");
        }
        return false;
    }

    private static bool SaveScreenshot(string path)
    {
        // TakeScreenshot writes below the working folder; reading the back buffer lets us pick the path.
        var image = Raylib.LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path))
            {
                Log.Info($"[DesktopHost] Screenshot saved to {path}");
                return true;
            }
            Log.Error($"[DesktopHost] Cannot save the screenshot to {path}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
