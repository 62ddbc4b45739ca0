using System.Numerics;
using System.IO.Hashing;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Desktop.Fonts;

/// <summary>
/// Rasterised atlases kept on disk between runs, one file per key (the font files' checksums, the chains, the
/// file, script group and size, and the requested characters), so a returning player's start skips reading
/// and rasterising the fonts. A file that does not read back whole (its own checksum ends it) is ignored and
/// rewritten.
/// </summary>
public sealed class FontAtlasCache
{
    private const string Extension = ".atlas";
    private static readonly byte[] Magic = "QMATLAS2"u8.ToArray();

    // Keys and checksums only have to tell sets and damage apart, not resist forgery: a fast non-cryptographic
    // hash means a start that finds its atlases here never loads the crypto library.

    /// <summary>The largest atlas (4096 × 4096, a byte a texel) with room for its glyph tables.</summary>
    public const long MaxFileBytes = 4096L * 4096 * FontAtlasData.BytesPerPixel + 8 * 1024 * 1024;

    private readonly string folder;
    private readonly Lazy<bool> usable;

    public FontAtlasCache(string folder)
    {
        this.folder = folder;
        usable = new Lazy<bool>(OpenFolder);
    }

    /// <summary>
    /// $QUILLMERE_DATA_DIR/cache when the data folder is forced (tests, CI), else $XDG_CACHE_HOME/quillmere, else
    /// ~/.cache/quillmere; null without a usable home, and then nothing is cached.
    /// </summary>
    public static string? DefaultFolder(Func<string, string?> getVariable)
    {
        if (getVariable("QUILLMERE_DATA_DIR") is { Length: > 0 } forced)
            return Path.Combine(Path.GetFullPath(forced), "cache");
        if (getVariable("XDG_CACHE_HOME") is { Length: > 0 } xdg && Path.IsPathFullyQualified(xdg))
            return Path.Combine(xdg, "quillmere");
        if (getVariable("HOME") is { Length: > 0 } home && Path.IsPathFullyQualified(home) && RegularFile.FolderExists(home))
            return Path.Combine(home, ".cache", "quillmere");
        return null;
    }

    public string PathOf(string key) => Path.Combine(folder, key + Extension);

    /// <summary>The cached atlas of <paramref name="key"/>; null when there is none or it is damaged (logged).</summary>
    public FontAtlasData? TryLoad(string key)
    {
        string path = PathOf(key);
        if (!usable.Value)
            return null;
        var read = RegularFile.Read(path, MaxFileBytes, out byte[] bytes);
        if (read.Missing)
            return null;
        if (!read.Ok)
        {
            Log.Warning($"[FontAtlasCache] Cannot read {path}: {read.Problem}; rasterising again.");
            return null;
        }
        var data = Decode(bytes);
        if (data is null)
            Log.Warning($"[FontAtlasCache] Damaged cached atlas {path}; rasterising again.");
        return data;
    }

    /// <summary>
    /// Writes the atlas of <paramref name="key"/> (through a temporary file, so a crash never leaves half a file)
    /// and removes the older atlases of the same face: keys are "face-digest", and a face has one current digest.
    /// </summary>
    public void Save(string key, FontAtlasData data)
    {
        string path = PathOf(key);
        if (!usable.Value)
            return;
        var written = RegularFile.WriteAtomically(path, Encode(data));
        if (!written.Ok)
        {
            if (!written.Said)
                Log.Warning($"[FontAtlasCache] Cannot write {path}: {written.Problem}");
            return;
        }
        int dash = key.LastIndexOf('-');
        if (dash <= 0)
            return;
        // What cannot be removed now is left for a later save.
        foreach (var old in RegularFile.EntriesIn(folder, key[..(dash + 1)] + "*" + Extension))
        {
            if (old != path)
                RegularFile.Delete(old);
        }
    }

    // Once per run: a cache folder that is a link (or not a folder) is never used, and nothing is cached.
    private bool OpenFolder()
    {
        var opened = RegularFile.EnsureOwnFolder(folder, out _);
        if (!opened.Ok && !opened.Said)
            Log.Warning($"[FontAtlasCache] Cannot use the cache folder {folder} ({opened.Problem}); the fonts are rasterised at every start.");
        return opened.Ok;
    }

    public static byte[] Encode(FontAtlasData data)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(data.Width);
            w.Write(data.Height);
            w.Write(data.WhiteTexel.X);
            w.Write(data.WhiteTexel.Y);
            w.Write(data.Levels.Count);
            foreach (var level in data.Levels)
            {
                w.Write(level.Size);
                w.Write(level.Glyphs.Length);
                for (int i = 0; i < level.Glyphs.Length; i++)
                {
                    var g = level.Glyphs[i];
                    w.Write(level.Codepoints[i]);
                    foreach (float f in (ReadOnlySpan<float>)[g.AtlasX, g.AtlasY, g.Width, g.Height, g.OffsetX, g.OffsetY, g.Advance])
                        w.Write(f);
                }
            }
            w.Write(data.Pixels.Span);
        }
        stream.Write(XxHash128.Hash(stream.GetBuffer().AsSpan(0, (int)stream.Length)));
        return stream.ToArray();
    }

    /// <summary>The atlas in <paramref name="bytes"/>, or null when they are not a whole, consistent cache file.</summary>
    public static FontAtlasData? Decode(byte[] bytes)
    {
        const int hashLength = 16;
        if (bytes.Length < Magic.Length + hashLength || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            return null;
        int body = bytes.Length - hashLength;
        if (!XxHash128.Hash(bytes.AsSpan(0, body)).AsSpan().SequenceEqual(bytes.AsSpan(body)))
            return null;
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, Magic.Length, body - Magic.Length));
            int width = r.ReadInt32(), height = r.ReadInt32();
            var white = new Vector2(r.ReadSingle(), r.ReadSingle());
            int levelCount = r.ReadInt32();
            if (width < 0 || height < 0 || levelCount < 0 || levelCount > 16 || (long)width * height * FontAtlasData.BytesPerPixel > body)
                return null;
            var levels = new List<FontAtlasData.Level>();
            for (int l = 0; l < levelCount; l++)
            {
                int size = r.ReadInt32(), count = r.ReadInt32();
                if (size <= 0 || count < 0 || count > body / 32)
                    return null;
                var codepoints = new int[count];
                var glyphs = new GlyphMetrics[count];
                for (int i = 0; i < count; i++)
                {
                    codepoints[i] = r.ReadInt32();
                    glyphs[i] = new GlyphMetrics(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                }
                levels.Add(new FontAtlasData.Level(size, codepoints, glyphs));
            }
            // The pixels stay where the file put them: a copy would add megabytes at every start.
            int length = width * height * FontAtlasData.BytesPerPixel;
            long at = Magic.Length + r.BaseStream.Position;
            if (at + length != body)
                return null;
            if (levelCount == 0)
                return FontAtlasData.Empty;
            return new FontAtlasData(width, height, bytes.AsMemory((int)at, length), white, levels);
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }
}
