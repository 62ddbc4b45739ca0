/*
 * Supplies fixed word data: All is split once from the text block when the class is initialised,
 * and Filter is a separate hand-written list meant to be used with it. Both are shared arrays
 * whose elements can still be written, so callers should copy before sorting or changing them. A
 * new word in either one has to keep the promise that no filter word occurs in All, forwards or
 * backwards.
 */
namespace Quillmere.Tests.Core.Fixtures;

/// <summary>About 300 common English words of 4 to 12 letters, for realistic boards in tests and benchmarks.</summary>
public static class CommonEnglishWords
{
    /// <summary>
    /// Text is declared further down, yet this works because it is a constant. As a static readonly
    /// field it would still be null here, since static initialisers run in textual order, and Split
    /// would throw. Splitting on both line-break characters gives the same words whichever line
    /// endings the source is saved with, and removing empty entries drops the gap between a "\r"
    /// and its "\n".
    /// </summary>
    public static readonly string[] All = Text.Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Twenty short words to keep off boards, none of them inside (or reversed inside) a word of <see cref="All"/>.</summary>
    public static readonly string[] Filter =
    [
        "damn", "crap", "piss", "jerk", "dork", "suck", "poop", "turd", "fart", "dumb",
        "idiot", "moron", "loser", "sexy", "nude", "butt", "slob", "scum", "puke", "twit",
    ];

    /// <summary>
    /// Line breaks count only as separators, so words can be rewrapped freely, but a word must not
    /// be broken across lines. The indentation is cut to match the closing quotes. Keep entries
    /// within 4 to 12 letters, as the class promises; "organization" is at the upper limit with 12.
    /// </summary>
    private const string Text = """
        able accept active address affect against agree almost already amount anyone approach around artist
        attention audience available away balance base beautiful before behind best beyond blood body both
        brother building camera candidate capital career catch central chair challenge character charge
        choice citizen claim close collection college commercial common community computer condition
        conference consider continue could course create culture dark dead debate decision degree democratic
        despite determine development difference different difficult dinner direction discussion disease
        down during easy edge education eight employee enough environment especially establish evening
        everybody everything evidence executive exist experience explain fear field fill finally financial
        finger firm five follow force form four front future general generation glass government great group
        guess hand hard hear heavy herself history hope hour huge husband image important improve including
        indeed individual information inside institution interesting interview investment involve itself
        judge kitchen knowledge large later leader leave less life likely listen local lose machine maintain
        make management many material measure meeting mention middle million mission moment morning mouth
        movie name natural nearly necessary never newspaper nice north notice offer official only operation
        opportunity option organization others page paper participant particular particularly partner past
        peace performance perhaps personal picture plan point political politics population position power
        present president prevent probably produce production professional professor project prove pull
        quality quite raise rather ready realize receive recognize record region relationship religious
        remember represent republican require respond result rich risk role safe scene scientist score
        second seek send series service shake short side significant simple sing site situation skin social
        some something sometimes song sound southern special spend staff standard state statement step stop
        strategy structure student style successful such suggest sure table task team technology television
        term thank them themselves these think though threat throughout throw today total town traditional
        travel treatment trial true type understand until value victim visit wait want weapon weight western
        when which whole wide wind with woman work worry writer yeah yourself
        """;
}
