using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillmere.FrameFloor;

/// <summary>
/// The game keeps its glyph atlases at one byte a texel and samples them as white with that byte as alpha; they
/// come back from its dump as gray pictures, so the floor routes their channels the same way to draw what it drew.
/// </summary>
internal static partial class CoverageSwizzle
{
    private const int Texture2DTarget = 0x0DE1;
    private const int SwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    public static void Apply(Texture2D texture)
    {
        if (texture.Format != PixelFormat.UncompressedGrayscale)
            return;
        BindTexture(Texture2DTarget, texture.Id);
        TexParameteriv(Texture2DTarget, SwizzleRgba, [One, One, One, Red]);
        BindTexture(Texture2DTarget, 0);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteriv")]
    private static partial void TexParameteriv(int target, int name, int[] values);
}
