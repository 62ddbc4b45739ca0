using System.Diagnostics;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Desktop.Fonts;

/// <summary>
/// The loaded fonts. Each file is rasterised with exactly the codepoints it has to draw: those of the
/// requested set that it covers and that no better file in a chain using it covers, one face per script
/// group, made the first time a text needs it (or read from the atlas cache). New codepoints can be added at
/// any time; the faces are dropped at the next <see cref="Refresh"/>, between frames, and made again as needed.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>The faces every first screen draws with, whatever its language: the default font's Latin group, plain and bold.</summary>
    private static readonly (string File, int Script)[] FirstFaces = [(FontCatalog.NanumRegular, FontScripts.Latin), (FontCatalog.NanumBold, FontScripts.Latin)];

    private readonly string folder;
    private readonly HashSet<int> requested = new();
    private readonly Dictionary<string, HashSet<int>> coverage = new();
    private readonly Dictionary<(string File, int Script), FontFace?> faces = new();
    private readonly FontChain?[] chains = new FontChain?[4];
    private readonly HashSet<string> warnedNames = new();
    private readonly HashSet<string> rejectedFiles = new();
    // The largest shipped font is about 6 MB; a checksum line is under a hundred bytes.
    private const long MaxFontBytes = 32 * 1024 * 1024;
    private const long MaxManifestBytes = 64 * 1024;

    private readonly FontManifest manifest;
    private readonly string manifestText;
    private readonly FontAtlasCache? cache;
    private string? requestedDigest;
    private Task<ReadAheadResult>? readAhead;
    private Dictionary<string, FontAtlasData?>? atlasesAhead;
    // The characters the atlases were read ahead for and their digest, which the worker already made.
    private (HashSet<int> Codepoints, string Digest)? digestAhead;
    private bool stale;
    private Font? lastFont;
    private FontStyle lastStyle;
    private int lastSlot;

    /// <param name="assetsFolder">The game's assets folder; the fonts are in its "fonts" folder.</param>
    /// <param name="cacheFolder">Where rasterised atlases are kept between runs; null to rasterise every time.</param>
    public FontLibrary(string assetsFolder, string? cacheFolder = null)
    {
        folder = Path.Combine(assetsFolder, FontCatalog.Folder);
        manifestText = ReadManifest(Path.Combine(folder, FontManifest.FileName));
        manifest = FontManifest.Parse(manifestText);
        cache = cacheFolder is null ? null : new FontAtlasCache(cacheFolder);
    }

    public int RequestedCount => requested.Count;

    /// <summary>Grows whenever the faces (and their atlases) are dropped, so glyphs kept from before are known stale.</summary>
    public int Generation { get; private set; }

    /// <summary>Asks for more codepoints; returns true when some were new.</summary>
    public bool AddCodepoints(IEnumerable<int> codepoints)
    {
        bool added = false;
        foreach (int c in codepoints)
            added |= requested.Add(c);
        stale |= added && faces.Count > 0;
        if (added)
            requestedDigest = null;
        return added;
    }

    /// <summary>Asks for the codepoints of a text.</summary>
    public bool AddText(string text)
    {
        var set = new HashSet<int>();
        ContentCodepoints.Add(set, text);
        return AddCodepoints(set);
    }

    /// <summary>Rebuilds the faces when codepoints were added since they were loaded. Call between frames only.</summary>
    public void Refresh()
    {
        if (!stale)
            return;
        stale = false;
        DisposeFaces();
    }

    /// <summary>The faces that draw a font, best first; each loads on first use.</summary>
    public FontChain GetChain(Font? font, FontStyle style)
    {
        // Texts come in runs of the same font: the name checks below are made once per run.
        if (ReferenceEquals(font, lastFont) && style == lastStyle && chains[lastSlot] is { } same)
            return same;
        string? name = font?.Name;
        if (!FontCatalog.IsKnown(name) && warnedNames.Add(name!))
            Log.Warning($"[FontLibrary] Unknown font \"{name}\"; drawing it with the default font.");
        bool japanese = string.Equals(name, FontCatalog.JapaneseName, StringComparison.OrdinalIgnoreCase);
        bool bold = style is FontStyle.Bold or FontStyle.BoldAndItalic;
        int slot = (japanese ? 2 : 0) + (bold ? 1 : 0);
        lastFont = font;
        lastStyle = style;
        lastSlot = slot;
        return chains[slot] ??= new FontChain(this, FontCatalog.Chain(name, style));
    }

    /// <summary>Finds the first face of the chain that has the codepoint.</summary>
    public static bool Resolve(FontChain chain, int codepoint, out FontFace face, out GlyphMetrics glyph) =>
        chain.Resolve(codepoint, out face, out glyph);

    /// <summary>The codepoints of <paramref name="codepoints"/> that some font and style cannot draw, for checks.</summary>
    public List<(string Font, FontStyle Style, int Codepoint)> FindMissing(IEnumerable<int> codepoints)
    {
        var missing = new List<(string, FontStyle, int)>();
        foreach (string name in new[] { FontCatalog.DefaultName, FontCatalog.JapaneseName })
        {
            foreach (var style in new[] { FontStyle.Normal, FontStyle.Bold })
            {
                var chain = GetChain(new Font(name), style);
                foreach (int c in codepoints)
                {
                    if (c != ' ' && !Resolve(chain, c, out _, out _))
                        missing.Add((name, style, c));
                }
            }
        }
        return missing;
    }

    /// <summary>Which codepoints a file is rasterised with, given the requested set (no window needed).</summary>
    public int[] Plan(string file)
    {
        var plan = new HashSet<int>();
        foreach (var chain in FontCatalog.AllChains())
        {
            int at = IndexOf(chain, file);
            if (at < 0)
                continue;
            var own = Coverage(file);
            foreach (int c in requested)
            {
                if (!own.Contains(c))
                    continue;
                bool better = false;
                for (int i = 0; i < at && !better; i++)
                    better = Coverage(chain[i]).Contains(c);
                if (!better)
                    plan.Add(c);
            }
        }
        var result = plan.ToArray();
        Array.Sort(result);
        return result;
    }

    /// <summary>The codepoints the file maps to glyphs (read once).</summary>
    public HashSet<int> Coverage(string file)
    {
        if (!coverage.TryGetValue(file, out var set))
        {
            var bytes = ReadVerified(file);
            coverage[file] = set = bytes is null ? new HashSet<int>() : TrueTypeCoverage.Read(bytes, file);
        }
        return set;
    }

    /// <summary>
    /// The file's bytes when they are the shipped file; null (logged once) when it is unreadable or
    /// changed, and then the chains draw without it as if it were missing.
    /// </summary>
    public byte[]? ReadVerified(string file)
    {
        if (rejectedFiles.Contains(file))
            return null;
        string? problem = null;
        var read = RegularFile.Read(Path.Combine(folder, file), MaxFontBytes, out byte[] bytes);
        if (!read.Ok)
            problem = $"cannot be read ({read.Problem})";
        else if (!manifest.Matches(file, bytes))
            problem = manifest.Lists(file) ? "is damaged (its checksum does not match)" : $"is not listed in {FontManifest.FileName}";
        if (problem is null)
            return bytes;
        rejectedFiles.Add(file);
        Log.Error($"[FontLibrary] Font file {file} {problem}; drawing without it.");
        return null;
    }

    private static string ReadManifest(string path)
    {
        var read = RegularFile.ReadText(path, MaxManifestBytes, out string text);
        if (read.Ok)
            return text;
        Log.Error($"[FontLibrary] Cannot read the font checksums {path} ({read.Problem}); drawing without the font files.");
        return "";
    }

    /// <summary>
    /// Names the face of a file and script group by everything its glyphs follow from: the checksums of the
    /// font files (which pin their coverage), the chains, the size, the atlas layout and the requested characters.
    /// </summary>
    public string CacheKey(string file, int script) => KeyOf(requestedDigest ??= DigestOfRequested(), file, script);

    // The digest the read-ahead made is taken when the characters asked for are still those it was made for.
    private string DigestOfRequested()
    {
        TakeReadAhead();
        return digestAhead is var (codepoints, digest) && requested.SetEquals(codepoints) ? digest : DigestOf(requested);
    }

    /// <summary>What the keys take from the requested characters; reads only what never changes, so any thread may ask.</summary>
    private string DigestOf(IEnumerable<int> codepoints)
    {
        var sorted = codepoints.ToArray();
        Array.Sort(sorted);
        var chainsText = string.Join(";", FontCatalog.AllChains().Select(c => string.Join(",", c)));
        var text = $"{manifestText}\n{chainsText}\n{string.Join(",", sorted)}";
        return Convert.ToHexStringLower(System.IO.Hashing.XxHash128.Hash(System.Text.Encoding.UTF8.GetBytes(text)));
    }

    private static string KeyOf(string digest, string file, int script)
    {
        string id = $"{digest}|{file}|{script}|{FontCatalog.RasterSize(file)}|{FontFace.Layout}";
        string hash = Convert.ToHexStringLower(System.IO.Hashing.XxHash128.Hash(System.Text.Encoding.UTF8.GetBytes(id)));
        return $"{Path.GetFileNameWithoutExtension(file)}-{script}-{hash}";
    }

    /// <summary>
    /// Starts reading the cached atlases of the faces every first screen draws with, on a worker, keyed by the
    /// characters <paramref name="codepoints"/> gives: the window's thread then only uploads them. A face asked
    /// for with other characters by then has another key and is read the usual way; its early copy goes unused.
    /// </summary>
    public void ReadAhead(Task<HashSet<int>> codepoints)
    {
        if (cache is not { } store || readAhead is not null)
            return;
        readAhead = codepoints.ContinueWith(done =>
        {
            string digest = DigestOf(done.Result);
            var read = new Dictionary<string, FontAtlasData?>();
            foreach (var (file, script) in FirstFaces)
            {
                string key = KeyOf(digest, file, script);
                read[key] = store.TryLoad(key);
            }
            return new ReadAheadResult(done.Result, digest, read);
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>True when <paramref name="key"/> was read ahead; <paramref name="atlas"/> is then what was read (null: missing or damaged).</summary>
    private bool TakeReadAhead(string key, out FontAtlasData? atlas)
    {
        atlas = null;
        TakeReadAhead();
        return atlasesAhead is not null && atlasesAhead.Remove(key, out atlas);
    }

    private void TakeReadAhead()
    {
        if (readAhead is not { } pending)
            return;
        readAhead = null;
        // Waited for before any cache file is touched here, so the worker and this thread never share one.
        try
        {
            var result = pending.GetAwaiter().GetResult();
            atlasesAhead = result.Atlases;
            digestAhead = (result.Codepoints, result.Digest);
        }
        catch (Exception e)
        {
            Log.Warning($"[FontLibrary] Reading the cached atlases ahead failed ({e.Message}); reading them when needed.");
        }
    }

    private sealed record ReadAheadResult(HashSet<int> Codepoints, string Digest, Dictionary<string, FontAtlasData?> Atlases);

    public void Dispose() => DisposeFaces();

    /// <summary>The face of a file's glyphs of one script group (see <see cref="FontScripts"/>); loads it on first use.</summary>
    public FontFace? GetFace(string file, int script)
    {
        if (faces.TryGetValue((file, script), out var face))
            return face;
        var watch = Stopwatch.StartNew();
        var atlas = LoadAtlas(file, script, out string from);
        face = atlas is { Levels.Count: > 0 } ? FontFace.FromAtlas(file, atlas) : null;
        faces[(file, script)] = face;
        if (face is not null)
            Log.Info($"[FontLibrary] Loaded {file} (script group {script}){from}: {face.GlyphCount} glyphs at {face.BaseSize} px, atlas {face.AtlasSize.Width}x{face.AtlasSize.Height}, {watch.ElapsedMilliseconds} ms");
        return face;
    }

    /// <summary>
    /// The CPU half of <see cref="GetFace"/>, no window needed: the atlas read ahead, cached or rasterised (and
    /// then cached); null when the file cannot be used. <paramref name="from"/> says which, for the log line.
    /// </summary>
    public FontAtlasData? LoadAtlas(string file, int script, out string from)
    {
        from = "";
        string? key = cache is null ? null : CacheKey(file, script);
        FontAtlasData? atlas = null;
        bool readAhead = key is not null && TakeReadAhead(key, out atlas);
        if (key is not null && !readAhead)
            atlas = cache!.TryLoad(key);
        if (atlas is not null)
        {
            from = readAhead ? " from the cache (read ahead)" : " from the cache";
            return atlas;
        }
        var plan = Plan(file).Where(c => FontScripts.Of(c) == script).ToArray();
        var bytes = plan.Length == 0 ? null : ReadVerified(file);
        atlas = plan.Length == 0 ? FontAtlasData.Empty : bytes is null ? null : FontFace.Rasterise(bytes, file, FontCatalog.RasterSize(file), plan);
        // A file left out as damaged is not cached, so it is checked (and reported) again at the next start.
        if (atlas is not null && key is not null)
            cache!.Save(key, atlas);
        return atlas;
    }

    private void DisposeFaces()
    {
        Generation++;
        atlasesAhead = null;
        foreach (var face in faces.Values)
            face?.Dispose();
        faces.Clear();
        Array.Clear(chains);
    }

    private static int IndexOf(IReadOnlyList<string> chain, string file)
    {
        for (int i = 0; i < chain.Count; i++)
        {
            if (chain[i] == file)
                return i;
        }
        return -1;
    }
}
