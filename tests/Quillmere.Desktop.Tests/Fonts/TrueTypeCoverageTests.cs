/*
 * Tests the reader that finds out from a font file itself which characters it has. Real shipped
 * fonts are probed with characters they have and lack, and damaged bytes have to give an empty set
 * and a log line instead of an exception.
 */
using Quillmere.Desktop.Fonts;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Tests.Fonts;

public sealed class TrueTypeCoverageTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>
    /// 칲 is missing from both Nanum files and present in the fallback, which is why a Hangul chain
    /// needs that third file.
    /// </summary>
    [Theory]
    [InlineData(FontCatalog.NanumRegular, 'A', true)]
    [InlineData(FontCatalog.NanumRegular, '퀼', true)]
    [InlineData(FontCatalog.NanumRegular, '漢', false)]
    [InlineData(FontCatalog.IpaGothic, '漢', true)]
    [InlineData(FontCatalog.IpaGothic, 'ア', true)]
    [InlineData(FontCatalog.IpaGothic, '퀼', false)]
    [InlineData(FontCatalog.NanumRegular, '칲', false)]
    [InlineData(FontCatalog.NanumBold, '칲', false)]
    [InlineData(FontCatalog.HangulFallback, '칲', true)]
    [InlineData(FontCatalog.NanumRegular, ' ', true)]
    public void Reads_which_characters_a_file_has(string file, char c, bool expected)
    {
        var covered = TrueTypeCoverage.Read(Path.Combine(Fonts, file));

        Assert.Equal(expected, covered.Contains(c));
    }

    /// <summary>
    /// The second row is 24 bytes long: a header announcing one table, then a cmap entry that
    /// points to offset 200, far past the end.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'c', (byte)'m', (byte)'a', (byte)'p', 0, 0, 0, 0, 0, 0, 0, 200 })]
    public void A_damaged_file_gives_no_coverage_and_a_log_line(byte[] bytes)
    {
        string path = Path.GetTempFileName();
        File.WriteAllBytes(path, bytes);
        using var cap = Log.Capture();

        var covered = TrueTypeCoverage.Read(path);

        // Deleted before the assertions, so a failing one leaves no temporary file behind.
        File.Delete(path);
        Assert.Empty(covered);
        Assert.True(cap.Contains("[TrueTypeCoverage] Cannot read the character map"));
    }
}
