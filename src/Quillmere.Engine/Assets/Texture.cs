namespace Quillmere.Engine;

/// <summary>
/// An image the renderer can draw: either a file under the assets folder or pixels made in code
/// (RGBA, rows from the top). The backend uploads it on first use.
/// </summary>
public sealed class Texture
{
    private Texture(string key, int width, int height, string? path, byte[]? pixels)
    {
        Key = key;
        Width = width;
        Height = height;
        Path = path;
        Pixels = pixels;
    }

    /// <summary>Unique name the backend caches the upload under.</summary>
    public string Key { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Path relative to the assets folder, for file textures.</summary>
    public string? Path { get; }

    public byte[]? Pixels { get; }

    /// <summary>A texture read from a file; its size is given by the caller (the scene knows its art).</summary>
    public static Texture FromFile(string path, int width, int height) => new(path, width, height, path, null);

    public static Texture FromPixels(string key, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        return new Texture(key, width, height, null, rgba);
    }
}
