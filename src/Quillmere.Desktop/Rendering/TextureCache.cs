using Raylib_cs;
using Quillmere.Desktop.Assets;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;
using EngineTexture = Quillmere.Engine.Texture;

namespace Quillmere.Desktop.Rendering;

/// <summary>Uploads the engine's textures on first use and keeps them by key until disposed.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    // The category pictures are tens of kilobytes; a file far larger is not one of them.
    private const long MaxImageBytes = 8 * 1024 * 1024;

    private readonly string assetsFolder;
    private readonly Dictionary<string, Texture2D> loaded = new(StringComparer.Ordinal);

    private EngineTexture? lastTexture;
    private Texture2D lastUploaded;
    private readonly Dictionary<(EngineTexture Texture, int X, int Y, int Width, int Height), bool> plainWhite = new();

    public TextureCache(string assetsFolder) => this.assetsFolder = assetsFolder;

    public int Count => loaded.Count;

    /// <summary>The uploaded texture, or one with Id 0 when it cannot be loaded (logged once).</summary>
    public Texture2D Get(EngineTexture texture)
    {
        // Sprites come in runs (a board's cells): the last one is answered without hashing its key.
        if (ReferenceEquals(texture, lastTexture))
            return lastUploaded;
        if (loaded.TryGetValue(texture.Key, out var found))
        {
            lastTexture = texture;
            lastUploaded = found;
            return found;
        }
        var uploaded = texture.Pixels is not null ? Upload(texture) : LoadFile(texture.Path);
        if (uploaded.Id != 0)
            Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
        else
            Log.Error($"[TextureCache] Cannot load texture {texture.Key}");
        loaded[texture.Key] = uploaded;
        return uploaded;
    }

    /// <summary>
    /// Whether every texel a bilinear sample of the area can reach (the area and one texel around it) is opaque
    /// white, so drawing it tinted shows the tint alone. Known only for textures made from pixels; asked once
    /// per area.
    /// </summary>
    public bool IsPlainWhite(EngineTexture texture, int x, int y, int width, int height)
    {
        var key = (texture, x, y, width, height);
        if (plainWhite.TryGetValue(key, out bool known))
            return known;
        bool plain = texture.Pixels is { } pixels && x > 0 && y > 0 && x + width < texture.Width && y + height < texture.Height
            && AllOpaqueWhite(pixels, texture.Width, x - 1, y - 1, width + 2, height + 2);
        plainWhite[key] = plain;
        return plain;
    }

    private static bool AllOpaqueWhite(byte[] rgba, int stride, int x, int y, int width, int height)
    {
        for (int row = y; row < y + height; row++)
        {
            foreach (byte b in rgba.AsSpan((row * stride + x) * 4, width * 4))
            {
                if (b != 255)
                    return false;
            }
        }
        return true;
    }

    public void Dispose()
    {
        foreach (var texture in loaded.Values)
        {
            if (texture.Id != 0)
                Raylib.UnloadTexture(texture);
        }
        loaded.Clear();
        plainWhite.Clear();
        lastTexture = null;
    }

    private Texture2D LoadFile(string? relative)
    {
        if (string.IsNullOrEmpty(relative))
            return default;
        string path = Path.Combine(assetsFolder, relative);
        var read = RegularFile.Read(path, MaxImageBytes, out byte[] bytes);
        string? problem = read.Ok ? MediaHeader.PngProblem(bytes) : read.Problem;
        if (problem is not null)
        {
            Log.Warning($"[TextureCache] Cannot load {path}: {problem}");
            return default;
        }
        var image = Raylib.LoadImageFromMemory(".png", bytes);
        if (!Raylib.IsImageValid(image))
            return default;
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    private static Texture2D Upload(EngineTexture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The upload copies the pixels, so the pinned buffer is only borrowed for this call.
            return Raylib.LoadTextureFromImage(image);
        }
    }
}
