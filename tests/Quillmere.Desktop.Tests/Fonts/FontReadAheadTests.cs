using Quillmere.Desktop.Fonts;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Tests.Fonts;

/// <summary>
/// Atlases read ahead on a worker while the window opens are used only when they are what the face needs
/// then: damaged, stale or failed reads fall back to the usual load, which still rebuilds and caches the face.
/// </summary>
public sealed class FontReadAheadTests : IDisposable
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");
    private static readonly HashSet<int> Characters = [.. "Quillmere 0123".Select(c => (int)c)];
    private readonly string folder = Directory.CreateTempSubdirectory("quillmere-ahead-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Rasterises the regular face's Latin atlas for <paramref name="characters"/> into the cache.</summary>
    private FontAtlasData Warm(HashSet<int> characters)
    {
        using var library = new FontLibrary(Assets, folder);
        library.AddCodepoints(characters);
        var atlas = library.LoadAtlas(FontCatalog.NanumRegular, FontScripts.Latin, out string from);
        Assert.Equal("", from);
        return atlas!;
    }

    [Fact]
    public void A_face_read_ahead_for_the_characters_it_is_then_asked_with_is_the_cached_atlas()
    {
        var warm = Warm(Characters);
        using var library = new FontLibrary(Assets, folder);
        using var cap = Log.Capture();

        library.ReadAhead(Task.Run(() => new HashSet<int>(Characters)));
        library.AddCodepoints(Characters);
        var atlas = library.LoadAtlas(FontCatalog.NanumRegular, FontScripts.Latin, out string from);

        Assert.Equal(" from the cache (read ahead)", from);
        Assert.Equal(warm.Pixels.ToArray(), atlas!.Pixels.ToArray());
        Assert.Equal(warm.Levels[0].Codepoints, atlas.Levels[0].Codepoints);
        // The bold face was read ahead too and found nothing; nothing is logged for it.
        Assert.Empty(cap.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_damaged_file_read_ahead_is_reported_once_and_rebuilt()
    {
        var warm = Warm(Characters);
        foreach (var file in Directory.GetFiles(folder, "*.atlas"))
        {
            var bytes = File.ReadAllBytes(file);
            bytes[bytes.Length / 2] ^= 0x55;
            File.WriteAllBytes(file, bytes);
        }
        using var library = new FontLibrary(Assets, folder);
        using var cap = Log.Capture();

        library.ReadAhead(Task.Run(() => new HashSet<int>(Characters)));
        library.AddCodepoints(Characters);
        var atlas = library.LoadAtlas(FontCatalog.NanumRegular, FontScripts.Latin, out string from);

        Assert.Equal("", from);
        Assert.Equal(warm.Pixels.ToArray(), atlas!.Pixels.ToArray());
        Assert.Single(cap.Messages(LogLevel.Warning), m => m.Contains("[FontAtlasCache] Damaged cached atlas"));
        string key = library.CacheKey(FontCatalog.NanumRegular, FontScripts.Latin);
        Assert.NotNull(new FontAtlasCache(folder).TryLoad(key));
    }

    public static TheoryData<string> Misses => new() { "more characters asked for", "the read failed" };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_read_ahead_that_does_not_fit_leaves_the_usual_load(string miss)
    {
        bool more = miss == "more characters asked for";
        var asked = new HashSet<int>(Characters);
        if (more)
        {
            // The atlas read ahead is whole, only for fewer characters than the face is then asked with.
            Warm(Characters);
            var earlier = Directory.GetFiles(folder, "*.atlas").ToDictionary(f => f, File.ReadAllBytes);
            asked.Add('Z');
            Warm(asked);
            foreach (var (file, bytes) in earlier)
                File.WriteAllBytes(file, bytes);
        }
        else
        {
            Warm(asked);
        }
        using var library = new FontLibrary(Assets, folder);
        using var cap = Log.Capture();

        library.ReadAhead(miss == "the read failed"
            ? Task.FromException<HashSet<int>>(new IOException("no texts"))
            : Task.Run(() => new HashSet<int>(Characters)));
        library.AddCodepoints(asked);
        var atlas = library.LoadAtlas(FontCatalog.NanumRegular, FontScripts.Latin, out string from);

        Assert.Equal(" from the cache", from);
        Assert.Contains(more ? 'Z' : 'Q', atlas!.Levels[0].Codepoints);
        bool reported = cap.Contains("[FontLibrary] Reading the cached atlases ahead failed");
        Assert.Equal(miss == "the read failed", reported);
    }
}
