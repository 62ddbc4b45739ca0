/*
 * Checks the atlas cache in a temporary folder with a really rasterised font: a saved atlas must
 * load back equal, and a damaged file must give null and a warning. The key tests ask the font
 * library instead, since the key has to change with whatever changes the glyphs. The folder rules
 * are tested through a lookup function, so no real environment variable is touched.
 */
using Quillmere.Desktop.Fonts;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Tests.Fonts;

/// <summary>Rasterised atlases read back exactly as written, damaged ones are ignored, and the key follows what the glyphs depend on.</summary>
public sealed class FontAtlasCacheTests : IDisposable
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with an empty folder, which
    /// Dispose removes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("quillmere-atlas-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The 11 characters of the text give 9 distinct code points, among them the space and one
    /// Hangul syllable.
    /// </summary>
    private static FontAtlasData Rasterised()
    {
        using var library = new FontLibrary(Assets);
        var bytes = library.ReadVerified(FontCatalog.NanumRegular)!;
        return FontFace.Rasterise(bytes, FontCatalog.NanumRegular, 24, [.. "Quillmere 퀼".Select(c => (int)c).Distinct()])!;
    }

    [Fact]
    public void An_atlas_reads_back_as_it_was_written()
    {
        var atlas = Rasterised();
        var cache = new FontAtlasCache(folder);

        cache.Save("k", atlas);
        var back = cache.TryLoad("k")!;

        Assert.Equal((atlas.Width, atlas.Height, atlas.WhiteTexel), (back.Width, back.Height, back.WhiteTexel));
        Assert.Equal(atlas.Pixels.ToArray(), back.Pixels.ToArray());
        Assert.Equal(atlas.Levels.Count, back.Levels.Count);
        for (int i = 0; i < atlas.Levels.Count; i++)
        {
            Assert.Equal(atlas.Levels[i].Size, back.Levels[i].Size);
            Assert.Equal(atlas.Levels[i].Codepoints, back.Levels[i].Codepoints);
            Assert.Equal(atlas.Levels[i].Glyphs, back.Levels[i].Glyphs);
        }
        Assert.Null(cache.TryLoad("other"));
        // A newer atlas of the same face replaces the older one.
        cache.Save("face-1", atlas);
        cache.Save("face-2", atlas);
        // Saving face-2 removed face-1, which shares the name before the dash, while k is another
        // face and stays. The names are sorted because GetFiles promises no order.
        Assert.Equal(["face-2.atlas", "k.atlas"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        // An atlas without levels must decode to an empty one, not to the null that stands for
        // damage.
        Assert.Empty(FontAtlasCache.Decode(FontAtlasCache.Encode(FontAtlasData.Empty))!.Levels);
    }

    public static TheoryData<string> Damages => new() { "empty", "truncated", "pixel changed", "magic changed", "trailing byte" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_ignored_with_a_warning(string damage)
    {
        var bytes = FontAtlasCache.Encode(Rasterised());
        // The changed pixel leaves the length and the magic intact, so only a check of the content
        // can notice it. The last arm is "trailing byte": all the original bytes are there, with
        // one too many.
        bytes = damage switch
        {
            "empty" => [],
            "truncated" => bytes[..(bytes.Length / 2)],
            "pixel changed" => Flip(bytes, bytes.Length - 100),
            "magic changed" => Flip(bytes, 0),
            _ => [.. bytes, 0],
        };
        var cache = new FontAtlasCache(folder);
        // Written straight to the path the cache will read, since Save would only write a whole
        // atlas.
        File.WriteAllBytes(cache.PathOf("k"), bytes);
        // The capture has to be open before the load, or the warning would be missed.
        using var cap = Log.Capture();

        Assert.Null(cache.TryLoad("k"));
        Assert.True(cap.Contains("[FontAtlasCache] Damaged cached atlas"));
    }

    [Fact]
    public void The_key_changes_with_the_requested_characters_the_file_and_the_group()
    {
        using var a = new FontLibrary(Assets);
        using var b = new FontLibrary(Assets);
        a.AddText("Quillmere");
        b.AddText("Quillmere");
        string key = a.CacheKey(FontCatalog.NanumRegular, FontScripts.Latin);

        Assert.Equal(key, b.CacheKey(FontCatalog.NanumRegular, FontScripts.Latin));
        Assert.NotEqual(key, a.CacheKey(FontCatalog.NanumBold, FontScripts.Latin));
        Assert.NotEqual(key, a.CacheKey(FontCatalog.NanumRegular, FontScripts.Hangul));
        // Only b gets the new character, after its first key was taken, so the key must be worked
        // out from the text as it stands at each call.
        b.AddText("Z");
        Assert.NotEqual(key, b.CacheKey(FontCatalog.NanumRegular, FontScripts.Latin));
    }

    /// <summary>
    /// Columns are data override, cache home, home and expected folder. A relative cache home is
    /// passed over in favour of the home folder, and a home that does not exist gives null, which
    /// is why the third row uses /tmp.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?> Folders => new()
    {
        { "/data/q", "/c", "/home/u", "/data/q/cache" },
        { null, "/c", "/home/u", "/c/quillmere" },
        { null, "relative", "/tmp", "/tmp/.cache/quillmere" },
        { null, null, null, null },
        { null, null, "/no/such/home", null },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_folder_follows_the_data_override_then_the_cache_home(string? data, string? cacheHome, string? home, string? expected)
    {
        var variables = new Dictionary<string, string?> { ["QUILLMERE_DATA_DIR"] = data, ["XDG_CACHE_HOME"] = cacheHome, ["HOME"] = home };

        Assert.Equal(expected, FontAtlasCache.DefaultFolder(name => variables.GetValueOrDefault(name)));
    }

    /// <summary>
    /// Works on a copy; the XOR turns one bit over, so the byte differs whatever it held.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        copy[at] ^= 0x40;
        return copy;
    }
}
