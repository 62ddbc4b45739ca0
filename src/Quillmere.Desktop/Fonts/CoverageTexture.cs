using System.Runtime.InteropServices;
using Raylib_cs;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Fonts;

/// <summary>
/// Puts a glyph atlas on the GPU with one byte a texel, its coverage: sampled as white with that coverage as
/// its alpha, so it draws as a gray-and-alpha atlas does at half the memory (the software renderer keeps every
/// texture in the process). Where the GL in use cannot route the channels so, the atlas goes up as gray and alpha.
/// </summary>
internal static unsafe partial class CoverageTexture
{
    private const int Texture2DTarget = 0x0DE1;
    private const int SwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static bool unavailable;

    public static Texture2D Upload(ReadOnlySpan<byte> coverage, int width, int height)
    {
        // Channel routing came with OpenGL 3.3.
        if (!unavailable && Rlgl.GetVersion() is GlVersion.OpenGl33 or GlVersion.OpenGl43)
        {
            Texture2D texture;
            fixed (byte* pixels = coverage)
                texture = Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale });
            if (texture.Id == 0 || RouteCoverageToAlpha(texture.Id))
                return texture;
            Raylib.UnloadTexture(texture);
        }
        return UploadGrayAlpha(coverage, width, height);
    }

    private static bool RouteCoverageToAlpha(uint id)
    {
        try
        {
            int* swizzle = stackalloc int[] { One, One, One, Red };
            BindTexture(Texture2DTarget, id);
            TexParameteriv(Texture2DTarget, SwizzleRgba, swizzle);
            BindTexture(Texture2DTarget, 0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Log.Warning($"[CoverageTexture] The GL library cannot route texture channels ({e.GetType().Name}); glyph atlases take two bytes a texel.");
            return false;
        }
    }

    private static Texture2D UploadGrayAlpha(ReadOnlySpan<byte> coverage, int width, int height)
    {
        var grayAlpha = new byte[coverage.Length * 2];
        for (int i = 0; i < coverage.Length; i++)
        {
            grayAlpha[2 * i] = 255;
            grayAlpha[(2 * i) + 1] = coverage[i];
        }
        fixed (byte* pixels = grayAlpha)
            return Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha });
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteriv")]
    private static partial void TexParameteriv(int target, int name, int* values);
}
