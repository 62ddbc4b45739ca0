namespace Quillmere.Desktop.Fonts;

/// <summary>
/// The groups a file's glyphs are rasterised in, each into a face of its own, loaded when a text first needs
/// one of its characters: an English session never pays for the Hangul or kanji atlases.
/// </summary>
public static class FontScripts
{
    public const int Latin = 0;
    public const int Hangul = 1;
    public const int Cjk = 2;
    public const int Count = 3;

    /// <summary>The group of a codepoint; everything that is neither Hangul nor CJK goes with Latin.</summary>
    public static int Of(int codepoint) => codepoint switch
    {
        >= 0xAC00 and <= 0xD7A3 or >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F => Hangul,
        >= 0x3000 and <= 0x30FF or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xFF00 and <= 0xFFEF => Cjk,
        _ => Latin,
    };
}
