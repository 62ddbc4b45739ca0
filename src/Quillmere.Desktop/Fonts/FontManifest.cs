using System.Security.Cryptography;

namespace Quillmere.Desktop.Fonts;

/// <summary>
/// The SHA-256 of every shipped font file, in the sha256sum format ("hex  name" per line). The native
/// rasteriser trusts its input, and a damaged file can crash it, so only bytes that match are handed over.
/// </summary>
public sealed class FontManifest
{
    public const string FileName = "fonts.sha256";

    private readonly Dictionary<string, string> hashes;

    private FontManifest(Dictionary<string, string> hashes) => this.hashes = hashes;

    /// <summary>Parses manifest text; lines that are not "hex  name" are skipped.</summary>
    public static FontManifest Parse(string text)
    {
        var hashes = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            int gap = line.IndexOf(' ');
            if (gap != 64)
                continue;
            // sha256sum marks binary mode with a star before the name.
            string name = line[gap..].TrimStart(' ', '*');
            string hex = line[..gap].ToLowerInvariant();
            if (name.Length > 0 && hex.All(Uri.IsHexDigit))
                hashes[name] = hex;
        }
        return new FontManifest(hashes);
    }

    public bool Lists(string name) => hashes.ContainsKey(name);

    /// <summary>True when <paramref name="bytes"/> are exactly the listed file <paramref name="name"/>.</summary>
    public bool Matches(string name, ReadOnlySpan<byte> bytes) =>
        hashes.TryGetValue(name, out var hex) && Convert.ToHexStringLower(SHA256.HashData(bytes)) == hex;
}
