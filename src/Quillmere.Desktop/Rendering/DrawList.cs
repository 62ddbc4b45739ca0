using System.Globalization;
using System.Text;
using Quillmere.Engine.Storage;
using Raylib_cs;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// One frame's Raylib calls as text lines, with the textures they read. <see cref="Save"/> writes the lines
/// and each texture as a PNG beside them, for bench/Quillmere.FrameFloor to replay.
/// </summary>
public sealed class DrawList
{
    private readonly List<string> lines = new();
    private readonly Dictionary<uint, Texture2D> textures = new();

    public IReadOnlyList<string> Lines => lines;

    public void Add(string line) => lines.Add(line);

    public void Use(Texture2D texture) => textures.TryAdd(texture.Id, texture);

    /// <summary>Writes the list to <paramref name="path"/> and the textures next to it; false when it cannot.</summary>
    public bool Save(string path, int windowWidth, int windowHeight)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!RegularFile.EnsureFolder(folder).Ok)
            return false;
        var writer = new StringBuilder();
        if (!WriteHeader(writer, path, folder, windowWidth, windowHeight, textures))
            return false;
        foreach (var line in lines)
            writer.Append(line).Append('\n');
        return RegularFile.WriteAtomically(path, Encoding.UTF8.GetBytes(writer.ToString()), durable: false).Ok;
    }

    /// <summary>
    /// The file's first lines: the window size, then each texture the calls read, saved as a PNG beside
    /// <paramref name="path"/>; false when a picture cannot be saved.
    /// </summary>
    internal static bool WriteHeader(StringBuilder writer, string path, string folder, int windowWidth, int windowHeight, IReadOnlyDictionary<uint, Texture2D> textures)
    {
        writer.Append(CultureInfo.InvariantCulture, $"window {windowWidth} {windowHeight}\n");
        foreach (var (id, texture) in textures)
        {
            string file = $"{Path.GetFileNameWithoutExtension(path)}.texture{id}.png";
            var image = Raylib.LoadImageFromTexture(texture);
            if (image.Format == PixelFormat.UncompressedGrayscale)
                image = WhiteWithCoverageAlpha(image);
            bool saved = PngExport.Save(image, Path.Combine(folder, file), out _);
            Raylib.UnloadImage(image);
            if (!saved)
                return false;
            writer.Append(CultureInfo.InvariantCulture, $"texture {id} {file}\n");
        }
        return true;
    }

    // A glyph atlas holds one byte a texel that the GL samples as white with that alpha; saved so, it draws the same
    // pixels wherever it is loaded (a floor replaying it as a plain gray texture measured half again slower).
    private static unsafe Image WhiteWithCoverageAlpha(Image gray)
    {
        int texels = gray.Width * gray.Height;
        var pixels = (byte*)Raylib.MemAlloc((uint)(texels * 2));
        var coverage = (byte*)gray.Data;
        for (int i = 0; i < texels; i++)
        {
            pixels[2 * i] = 255;
            pixels[(2 * i) + 1] = coverage[i];
        }
        Raylib.UnloadImage(gray);
        return new Image { Data = pixels, Width = gray.Width, Height = gray.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    internal static string Of(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    internal static string Of(Rectangle r) => $"{Of(r.X)} {Of(r.Y)} {Of(r.Width)} {Of(r.Height)}";

    internal static string Of(Color c) => $"{c.R} {c.G} {c.B} {c.A}";
}
