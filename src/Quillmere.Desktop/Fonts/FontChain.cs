namespace Quillmere.Desktop.Fonts;

/// <summary>
/// The faces that draw one font and style, best file first, per script group. A face is loaded the first
/// time a character of its group is looked up (measuring comes before drawing, so this is during layout).
/// </summary>
public sealed class FontChain
{
    private readonly FontLibrary library;
    private readonly IReadOnlyList<string> files;
    private readonly FontFace?[] faces;
    private readonly bool[] loaded;

    public FontChain(FontLibrary library, IReadOnlyList<string> files)
    {
        this.library = library;
        this.files = files;
        faces = new FontFace?[files.Count * FontScripts.Count];
        loaded = new bool[faces.Length];
    }

    /// <summary>The Latin face of the best file, whose atlas also draws plain rectangles; null when none loads.</summary>
    public FontFace? Primary
    {
        get
        {
            for (int i = 0; i < files.Count; i++)
            {
                if (Face(FontScripts.Latin, i) is { } face)
                    return face;
            }
            return null;
        }
    }

    /// <summary>Finds the first face of the chain that has the codepoint.</summary>
    public bool Resolve(int codepoint, out FontFace face, out GlyphMetrics glyph)
    {
        int script = FontScripts.Of(codepoint);
        for (int i = 0; i < files.Count; i++)
        {
            if (Face(script, i) is { } candidate && candidate.TryGetGlyph(codepoint, out glyph))
            {
                face = candidate;
                return true;
            }
        }
        face = null!;
        glyph = default;
        return false;
    }

    private FontFace? Face(int script, int file)
    {
        int at = script * files.Count + file;
        if (!loaded[at])
        {
            loaded[at] = true;
            faces[at] = library.GetFace(files[file], script);
        }
        return faces[at];
    }
}
