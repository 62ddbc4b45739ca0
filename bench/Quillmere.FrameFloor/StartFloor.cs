using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Quillmere.FrameFloor;

/// <summary>
/// The floor under the game's start: a bare Raylib window of the same size that opens and draws a 12 x 12
/// grid of letters in the default font, as many frames as asked (one by default), and ends. Reports the time
/// from launch to its first frame and to its last, measured as the game measures its own; the caller
/// measures the whole process (wall time, peak resident memory).
/// </summary>
public static class StartFloor
{
    private const int Side = 12;

    public static int Run(int width, int height, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Quillmere start floor");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Cannot open a window; is a display available?");
            return 1;
        }
        int cell = Math.Min(width, height) / (Side + 2);
        var letters = new string[Side * Side];
        for (int i = 0; i < letters.Length; i++)
            letters[i] = ((char)('A' + i * 7 % 26)).ToString();
        double first = 0;
        long firstPeakKb = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.RayWhite);
            for (int row = 0; row < Side; row++)
            {
                for (int column = 0; column < Side; column++)
                {
                    int x = cell + column * cell, y = height / 4 + row * cell;
                    Raylib.DrawRectangle(x + 1, y + 1, cell - 2, cell - 2, Color.LightGray);
                    Raylib.DrawText(letters[row * Side + column], x + cell / 3, y + cell / 5, cell * 3 / 5, Color.DarkGray);
                }
            }
            Raylib.EndDrawing();
            if (frame == 0)
            {
                first = SinceStart();
                using var self = Process.GetCurrentProcess();
                firstPeakKb = self.PeakWorkingSet64 / 1024;
            }
        }
        double last = SinceStart();
        Raylib.CloseWindow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{{\"firstFrameMs\":{first:F1},\"firstFramePeakKb\":{firstPeakKb},\"lastFrameMs\":{last:F1},\"frames\":{frames}}}"));
        return 0;
    }

    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
