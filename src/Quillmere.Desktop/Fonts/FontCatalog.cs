using Quillmere.Engine;

namespace Quillmere.Desktop.Fonts;

/// <summary>
/// Which font files draw a font name and style, best first. A codepoint the first file lacks is drawn
/// from the next one, so Korean inside Japanese text (or kanji inside Korean text) never shows a box.
/// </summary>
public static class FontCatalog
{
    public const string DefaultName = "default";
    public const string JapaneseName = "japanese";

    public const string NanumRegular = "NanumSquareRoundR.ttf";
    public const string NanumBold = "NanumSquareRoundB.ttf";
    public const string IpaGothic = "ipag.ttf";

    /// <summary>Draws the Hangul syllables the Nanum Square Round files map to empty outlines (such as 칲).</summary>
    public const string HangulFallback = "NanumGothicCoding.ttf";

    /// <summary>
    /// Draws the Latin-1 and Latin Extended-A letters no other file has (µ, ğ, ė, ų, İ, Ÿ, ſ …), so whatever a
    /// player types in the feedback field, or a quiz entry holds, shows.
    /// </summary>
    public const string LatinFallback = "DejaVuSans.ttf";

    public const string LatinFallbackBold = "DejaVuSans-Bold.ttf";

    /// <summary>Folder of the font files below the assets folder.</summary>
    public const string Folder = "fonts";

    // The Hangul fallback comes last, so it draws only what no other file can. In the default font the Latin
    // fallback draws the accented letters the Nanum files lack before the kanji file does: its letters share
    // their size and baseline, where the kanji file's sit larger and lower. In the Japanese font, whose own
    // file has most of them, it comes last.
    private static readonly string[] Default = [NanumRegular, LatinFallback, IpaGothic, HangulFallback];
    private static readonly string[] DefaultBold = [NanumBold, NanumRegular, LatinFallbackBold, IpaGothic, HangulFallback];
    private static readonly string[] Japanese = [IpaGothic, NanumRegular, HangulFallback, LatinFallback];
    private static readonly string[] JapaneseBold = [IpaGothic, NanumBold, NanumRegular, HangulFallback, LatinFallbackBold];

    /// <summary>Every file any chain uses.</summary>
    public static IReadOnlyList<string> Files { get; } = [NanumRegular, NanumBold, IpaGothic, HangulFallback, LatinFallback, LatinFallbackBold];

    /// <summary>
    /// Largest pixel size each file is rasterised at (smaller sizes follow, each half the last): the Latin and
    /// Hangul files at 48 px; the kana and kanji file, whose strokes are finer, at 64 px.
    /// </summary>
    public static int RasterSize(string file) => file == IpaGothic ? 64 : 48;

    /// <summary>The files for a font (null or an unknown name: the default font), best first.</summary>
    public static IReadOnlyList<string> Chain(Font? font, FontStyle style) => Chain(font?.Name, style);

    public static IReadOnlyList<string> Chain(string? name, FontStyle style)
    {
        bool bold = style is FontStyle.Bold or FontStyle.BoldAndItalic;
        bool japanese = string.Equals(name, JapaneseName, StringComparison.OrdinalIgnoreCase);
        return (japanese, bold) switch
        {
            (true, true) => JapaneseBold,
            (true, false) => Japanese,
            (false, true) => DefaultBold,
            _ => Default,
        };
    }

    /// <summary>True for the names this catalog knows (null counts as the default font).</summary>
    public static bool IsKnown(string? name) =>
        name is null
        || string.Equals(name, DefaultName, StringComparison.OrdinalIgnoreCase)
        || string.Equals(name, JapaneseName, StringComparison.OrdinalIgnoreCase);

    /// <summary>Every chain, for planning which file loads which codepoints.</summary>
    public static IEnumerable<IReadOnlyList<string>> AllChains() => [Default, DefaultBold, Japanese, JapaneseBold];
}
