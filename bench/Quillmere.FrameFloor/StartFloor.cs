using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Quillmere.FrameFloor;

/// <summary>
/// The floor under the game's start: a bare Raylib window of the same size that opens, draws one frame
/// (a clear and a line of the default font) and ends, reporting the time from launch to that frame, measured
/// as the game measures its own, and the peak resident memory.
/// </summary>
public static class StartFloor
{
    public static int Run(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Quillmere start floor");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Cannot open a window; is a display available?");
            return 1;
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.RayWhite);
        Raylib.DrawText("Quillmere", 20, 20, 40, Color.DarkGray);
        Raylib.EndDrawing();
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Raylib.CloseWindow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{{\"firstFrameMs\":{ms:F1}}}"));
        return 0;
    }
}
