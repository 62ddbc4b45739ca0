/*
 * Compares the letters of the Korean and Japanese category lists with the characters the board
 * fill draws from, and pins the make-up of the pools themselves. The share test runs once per list
 * file; the pool test stands alone and also fixes the order of the kana.
 */
namespace Quillmere.Tests.Content;

/// <summary>
/// A letter the fill never draws stands out on the board and gives its word away, so most letters of the
/// Korean and Japanese lists must be ones the fill also uses.
/// </summary>
public class FillPoolCoverageTests
{
    private const double MinimumShare = 0.80;

    public static TheoryData<string, int> CjkCategoryLists
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (var (path, language) in GameWordLists.CategoryLists().Where(l => l.Language is 1 or 2))
            {
                data.Add(path, language);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(CjkCategoryLists))]
    public void Most_letters_are_in_the_fill_pool(string path, int language)
    {
        var pool = FillPools.For(language).ToHashSet();
        var words = WordListFile.Load(path, language).Entries.Select(WordListFile.WithoutSpaces).ToList();
        // Letters are counted with repeats over the whole list, so a frequent letter outside the
        // pool weighs more than a rare one: 85 of 100 inside gives 0.85 and passes.
        var letters = words.Sum(w => w.Length);
        var inside = words.Sum(w => w.Count(pool.Contains));
        var share = (double)inside / letters;

        var worst = words.OrderBy(w => (double)w.Count(pool.Contains) / w.Length).Take(5);
        Assert.True(share >= MinimumShare, $"{path}: {share:P1} of letters in the fill pool, below {MinimumShare:P0}; worst entries: {string.Join(", ", worst)}");
    }

    [Fact]
    public void Pools_hold_the_expected_distinct_characters()
    {
        Assert.Equal(26, FillPools.English.Distinct().Count());
        Assert.Equal(512, FillPools.Korean.Distinct().Count());
        Assert.All(FillPools.Korean, c => Assert.True(LanguageScript.IsLetter(c, 1), $"U+{(int)c:X4} is no Hangul syllable"));

        var kana = FillPools.Japanese;
        Assert.Equal(142, kana.Distinct().Count());
        // The pool must hold its 71 hiragana first and their katakana after them.
        var hiragana = kana[..71];
        var katakana = kana[71..];
        Assert.All(hiragana, c => Assert.True(LanguageScript.IsHiragana(c), $"U+{(int)c:X4} is no hiragana"));
        // Katakana sit 0x60 above their hiragana, as あ U+3042 and ア U+30A2 do, so this pins both
        // the characters and their order.
        Assert.Equal(new string(hiragana.Select(c => (char)(c + 0x60)).ToArray()), katakana);
        Assert.DoesNotContain('ゐ', hiragana);
        Assert.DoesNotContain('ゑ', hiragana);
    }
}
