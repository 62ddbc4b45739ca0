using Quillmere.Engine.Mathematics;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>Colour checks on screenshots for the overlays of the device services.</summary>
public static class ScreenshotChecks
{
    /// <summary>Mean brightness of a rectangle.</summary>
    public static double MeanLuma(this PngImage image, (int X, int Y, int W, int H) rect)
    {
        double sum = 0;
        int n = 0;
        for (int y = rect.Y; y < rect.Y + rect.H; y++)
        {
            for (int x = rect.X; x < rect.X + rect.W; x++)
            {
                sum += image.Luma(x, y);
                n++;
            }
        }
        return n == 0 ? 0 : sum / n;
    }

    /// <summary>True when the pixel is within a few steps per channel of <paramref name="color"/>.</summary>
    public static bool IsNear(this PngImage image, int x, int y, Color color, int tolerance = 12)
    {
        var (r, g, b, _) = image[x, y];
        return Math.Abs(r - color.R * 255) <= tolerance && Math.Abs(g - color.G * 255) <= tolerance && Math.Abs(b - color.B * 255) <= tolerance;
    }
}
