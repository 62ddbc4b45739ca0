/*
 * Tests the checksum list that decides which font files may be used. The first test parses small
 * manifests against made-up bytes, and the second checks each catalogued font against the shipped
 * list. The last damages one font in a temporary copy of the assets and follows the effect through
 * FontLibrary: the file yields nothing, another font takes over its characters, and the error is
 * logged once.
 */
using System.Security.Cryptography;
using Quillmere.Desktop.Fonts;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Tests.Fonts;

/// <summary>Only font bytes listed in the checksum file reach the rasteriser; anything else counts as a missing font.</summary>
public sealed class FontManifestTests
{
    private static readonly byte[] Bytes = "pretend font bytes"u8.ToArray();
    private static readonly string Hash = Convert.ToHexStringLower(SHA256.HashData(Bytes));

    /// <summary>
    /// Upper-case digits, the asterisk before the name and a CRLF ending are accepted. The refused
    /// rows change the last byte, ask for an unlisted name, cut the hash to 63 digits, or keep 64
    /// characters with a final g, which is no hex digit. An empty manifest matches nothing.
    /// </summary>
    public static TheoryData<string, string, byte[], bool> Cases => new()
    {
        { $"{Hash}  a.ttf", "a.ttf", Bytes, true },
        { $"{Hash.ToUpperInvariant()} *a.ttf\r\n", "a.ttf", Bytes, true },
        { $"{Hash}  a.ttf", "a.ttf", [.. Bytes[..^1], (byte)'X'], false },
        { $"{Hash}  a.ttf", "b.ttf", Bytes, false },
        { $"{Hash[..63]}  a.ttf", "a.ttf", Bytes, false },
        { $"{Hash[..63]}g  a.ttf", "a.ttf", Bytes, false },
        { "", "a.ttf", Bytes, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Matches_only_the_listed_bytes(string manifest, string name, byte[] bytes, bool expected)
    {
        Assert.Equal(expected, FontManifest.Parse(manifest).Matches(name, bytes));
    }

    [Fact]
    public void The_shipped_fonts_are_all_listed_and_match()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", FontCatalog.Folder);
        var manifest = FontManifest.Parse(File.ReadAllText(Path.Combine(folder, FontManifest.FileName)));

        // The file name is passed as the message, so a failure names the font at fault.
        Assert.All(FontCatalog.Files, f => Assert.True(manifest.Matches(f, File.ReadAllBytes(Path.Combine(folder, f))), f));
    }

    [Fact]
    public void A_changed_file_is_left_out_of_its_chains_with_one_error_line()
    {
        string assets = Directory.CreateTempSubdirectory("quillmere-fonts-").FullName;
        try
        {
            string fonts = Path.Combine(assets, FontCatalog.Folder);
            Directory.CreateDirectory(fonts);
            string shipped = Path.Combine(AppContext.BaseDirectory, "assets", FontCatalog.Folder);
            foreach (var file in Directory.GetFiles(shipped))
                File.Copy(file, Path.Combine(fonts, Path.GetFileName(file)));
            var damaged = File.ReadAllBytes(Path.Combine(fonts, FontCatalog.NanumRegular));
            // One byte changes in the middle and the length stays the same, so a check of size or
            // presence alone would miss it.
            damaged[damaged.Length / 2] ^= 0x5A;
            File.WriteAllBytes(Path.Combine(fonts, FontCatalog.NanumRegular), damaged);
            using var cap = Log.Capture();
            using var library = new FontLibrary(assets);
            // Plans depend on the requested characters; without these, the empty plan expected
            // below would prove nothing.
            library.AddCodepoints([(int)'A', (int)'한']);

            Assert.Null(library.ReadVerified(FontCatalog.NanumRegular));
            Assert.Empty(library.Coverage(FontCatalog.NanumRegular));
            Assert.Empty(library.Plan(FontCatalog.NanumRegular));
            // The next file of the chain takes over what the damaged one drew.
            Assert.Contains((int)'A', library.Plan(FontCatalog.IpaGothic));
            Assert.NotNull(library.ReadVerified(FontCatalog.NanumBold));
            // The damaged file was asked for through ReadVerified, Coverage and Plan, yet only one
            // error may name it.
            Assert.Single(cap.Messages(LogLevel.Error), l => l.Contains("[FontLibrary]") && l.Contains(FontCatalog.NanumRegular));
        }
        finally
        {
            // The library is scoped to the try block, so it is disposed before its folder is
            // deleted.
            Directory.Delete(assets, recursive: true);
        }
    }
}
