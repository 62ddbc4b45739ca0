/*
 * Tests the text form of BoardCode in both directions: fields to text, and typed text back to
 * fields or to a specific error. EveryField supplies combinations of the fields with edge-case
 * seeds; the round trip runs through them all, and the check-character test takes a sample. The
 * refusal tests also pin which error wins when a text could earn more than one. The last tests
 * cover the board seed derived from a code and the fixed numbering of categories.
 */
using Quillmere.Game;

namespace Quillmere.Tests.Daily;

/// <summary>Codes are read back exactly, forgive what a player types loosely, and catch what was mistyped.</summary>
public sealed class BoardCodeTests
{
    private static IEnumerable<BoardCode> EveryField()
    {
        // Both ends of the range and their neighbours, with 31 and 32 on either side of what one
        // symbol of a 32-letter alphabet can hold.
        int[] seeds = [0, 1, 2, 31, 32, 12345, BoardCode.MaxSeed - 1, BoardCode.MaxSeed];
        for (int language = 0; language < 3; language++)
            for (int category = 0; category < CodeCategories.Count; category++)
                for (int shape = 0; shape < BoardCode.ShapeCount; shape++)
                    foreach (bool first in new[] { false, true })
                        foreach (int seed in seeds)
                            yield return new BoardCode(BoardCode.ContentVersion, language, category, shape, first, seed);
    }

    [Fact]
    public void Every_code_reads_back_as_the_board_it_names_and_no_two_boards_share_one()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var code in EveryField())
        {
            string text = code.ToString();
            // Two groups of five from digits and capitals without I, L, O and U.
            Assert.Matches("^[0-9A-HJKMNP-TV-Z]{5}-[0-9A-HJKMNP-TV-Z]{5}$", text);
            Assert.True(BoardCode.TryParse(text, out var back, out var error), text + " " + error);
            Assert.Equal(code, back);
            // Add returns false for a text seen before, so a clash fails here and names the code.
            Assert.True(seen.Add(text), text);
        }
    }

    [Theory]
    [InlineData("lower case")]
    [InlineData("spaces")]
    [InlineData("no dash")]
    [InlineData("look-alikes")]
    public void A_code_typed_loosely_still_names_its_board(string how)
    {
        var code = new BoardCode(BoardCode.ContentVersion, 1, 4, 2, true, 987654);
        string plain = code.Plain();
        // The spaced form cuts the ten characters into 3, 4 and 3, away from the usual dash
        // position. The last arm serves "look-alikes": l and O are not in the alphabet, so parsing
        // has to read them as 1 and 0.
        string typed = how switch
        {
            "lower case" => code.ToString().ToLowerInvariant(),
            "spaces" => "  " + plain[..3] + " " + plain[3..7] + " " + plain[7..] + " ",
            "no dash" => plain,
            _ => plain.Replace('1', 'l').Replace('0', 'O'),
        };
        Assert.True(BoardCode.TryParse(typed, out var back, out _), typed);
        Assert.Equal(code, back);
    }

    [Fact]
    public void Every_single_changed_character_is_caught_by_the_check()
    {
        // Sampled because each code is parsed again for each position and wrong symbol. Flag and
        // seed repeat every 16 entries and 97 is 6 × 16 + 1, so each sample moves on to the next
        // seed or flag.
        foreach (var code in EveryField().Where((_, i) => i % 97 == 0))
        {
            string plain = code.Plain();
            for (int at = 0; at < plain.Length; at++)
            {
                foreach (char other in BoardCode.Alphabet)
                {
                    // Putting the same character back gives the valid code, which must parse.
                    if (other == plain[at])
                        continue;
                    string changed = plain[..at] + other + plain[(at + 1)..];
                    Assert.False(BoardCode.TryParse(changed, out _, out var error), changed);
                    // Mistyped has to win even when the changed character also yields an unknown
                    // version or category, so the check comes before the fields are judged.
                    Assert.Equal(BoardCodeError.Mistyped, error);
                }
            }
        }
    }

    /// <summary>
    /// The cases fix the order of the tests. Dashes and spaces alone count as empty, and the three
    /// Korean letters are reported as bad characters although the length is wrong too.
    /// </summary>
    [Theory]
    [InlineData("", BoardCodeError.Empty)]
    [InlineData("   - ", BoardCodeError.Empty)]
    [InlineData("ABCDE-FGH", BoardCodeError.WrongLength)]
    [InlineData("ABCDE-FGHJKM", BoardCodeError.WrongLength)]
    [InlineData("ABCDE-FGHJU", BoardCodeError.BadCharacter)]
    [InlineData("ABCDE-FG?JK", BoardCodeError.BadCharacter)]
    [InlineData("다람쥐", BoardCodeError.BadCharacter)]
    public void Text_that_is_no_code_says_why(string text, BoardCodeError expected)
    {
        Assert.False(BoardCode.TryParse(text, out _, out var error));
        Assert.Equal(expected, error);
    }

    /// <summary>
    /// Each row breaks one field by a value outside its range: language 3 follows the last of 0 to
    /// 2, and ShapeCount is one past the last shape.
    /// </summary>
    [Theory]
    [InlineData(BoardCode.ContentVersion + 1, 0, 0, 1, BoardCodeError.OtherVersion)]
    [InlineData(0, 0, 0, 1, BoardCodeError.OtherVersion)]
    [InlineData(BoardCode.ContentVersion, 3, 0, 1, BoardCodeError.Unknown)]
    [InlineData(BoardCode.ContentVersion, 0, 63, 1, BoardCodeError.Unknown)]
    [InlineData(BoardCode.ContentVersion, 0, 0, BoardCode.ShapeCount, BoardCodeError.Unknown)]
    public void A_well_typed_code_of_another_version_or_of_something_this_game_lacks_is_refused(int version, int language, int category, int shape, BoardCodeError expected)
    {
        // ToString must accept such values and give them a correct check, or the parse would stop
        // at Mistyped and never reach the field.
        string text = new BoardCode(version, language, category, shape, false, 4242).ToString();
        Assert.False(BoardCode.TryParse(text, out _, out var error), text);
        Assert.Equal(expected, error);
    }

    [Fact]
    public void Codes_of_neighbouring_seeds_seed_unrelated_boards()
    {
        // Seeds 0 to 999 differ only in the seed field; a repeated BoardSeed would give two codes
        // the same random sequence.
        var seeds = Enumerable.Range(0, 1000).Select(s => new BoardCode(BoardCode.ContentVersion, 0, 0, 1, false, s).BoardSeed()).ToList();
        Assert.Equal(seeds.Count, seeds.Distinct().Count());
    }

    [Fact]
    public void Category_numbers_name_the_shipped_categories()
    {
        // Goes from id to number and back to the entry, so a shipped category without a number
        // fails here.
        foreach (var entry in Quillmere.Content.CategoryCatalog.Categories)
            Assert.Equal(entry, CodeCategories.EntryOf(CodeCategories.NumberOf(entry.Id)));
        // Numbers given out are never reused: these are pinned.
        Assert.Equal("animal", CodeCategories.IdOf(0));
        Assert.Equal("sport", CodeCategories.IdOf(10));
    }
}
