namespace Quillmere.Engine;

/// <summary>
/// An image the renderer can draw: either a file under the assets folder or pixels made in code
/// (RGBA, rows from the top). The backend uploads it on first use.
/// </summary>
public sealed class Texture
{
    private readonly Lazy<byte[]>? pixels;

    private Texture(string key, int width, int height, string? path, Lazy<byte[]>? pixels)
    {
        Key = key;
        Width = width;
        Height = height;
        Path = path;
        this.pixels = pixels;
    }

    /// <summary>Unique name the backend caches the upload under.</summary>
    public string Key { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Path relative to the assets folder, for file textures.</summary>
    public string? Path { get; }

    /// <summary>The pixels of a texture made in code (painted the first time they are asked for); null for a file.</summary>
    public byte[]? Pixels => pixels?.Value;

    /// <summary>A texture read from a file; its size is given by the caller (the scene knows its art).</summary>
    public static Texture FromFile(string path, int width, int height) => new(path, width, height, path, null);

    public static Texture FromPixels(string key, int width, int height, byte[] rgba)
    {
        Check(width, height, rgba);
        return new Texture(key, width, height, null, new Lazy<byte[]>(rgba));
    }

    /// <summary>
    /// A texture whose pixels <paramref name="paint"/> makes when they are first needed (its first upload): a
    /// scene builds every screen at start, but the art of a screen not shown yet costs nothing until it is.
    /// </summary>
    public static Texture Painted(string key, int width, int height, Func<byte[]> paint) =>
        new(key, width, height, null, new Lazy<byte[]>(() =>
        {
            var rgba = paint();
            Check(width, height, rgba);
            return rgba;
        }, LazyThreadSafetyMode.ExecutionAndPublication));

    private static void Check(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
    }
}
