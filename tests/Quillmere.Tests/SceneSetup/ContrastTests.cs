/*
 * Lists text and background colours from the themes and checks each pair for a contrast ratio of
 * at least 4.5. Pairs builds the rows, and xUnit runs the theory once for each, with the name
 * telling which pair failed. ScreenLook does the colour arithmetic.
 */
using Quillmere.Engine.Mathematics;
using Quillmere.SceneSetup;
using Quillmere.Screens;

namespace Quillmere.Tests.SceneSetup;

/// <summary>Every text colour of the menus and the board against what it is drawn on reads at 4.5:1 or more.</summary>
public sealed class ContrastTests
{
    /// <summary>
    /// Read from a new UIMain, so the test follows the menu's own default.
    /// </summary>
    private static readonly Color Yellow = new UIMain().highlightedColor;

    public static TheoryData<string, Color, Color> Pairs()
    {
        var data = new TheoryData<string, Color, Color>();
        for (int i = 0; i < MenuTheme.ModeColors.Length; i++)
            data.Add("mode button " + i, MenuTheme.OnDark, MenuTheme.ModeColors[i]);
        // Only the first three mode colours are paired with the highlighted label.
        for (int i = 0; i < 3; i++)
            data.Add("highlighted mode label " + i, Yellow, MenuTheme.ModeColors[i]);
        for (int i = 0; i < MenuTheme.TileColors.Length; i++)
            data.Add("home tile " + i, MenuTheme.OnDark, MenuTheme.TileColors[i]);
        foreach (var (name, fill) in new[] { ("play", MenuTheme.PlayButton), ("icon button", MenuTheme.IconButton), ("reel", MenuTheme.ReelWindow), ("reel band", MenuTheme.ReelBand) })
            data.Add(name, MenuTheme.OnDark, fill);
        data.Add("titles", MenuTheme.Ink, MenuTheme.Cream);
        data.Add("hints", MenuTheme.MutedInk, MenuTheme.Cream);
        data.Add("difficulty labels", MenuTheme.Ink, MenuTheme.DifficultyButton);
        data.Add("language rows", MenuTheme.Ink, MenuTheme.Cream);
        data.Add("slot title", MenuTheme.Ink, MenuTheme.Paper);
        for (int i = 0; i < UIOption.DifficultyColors.Length; i++)
            data.Add("chosen category " + i, MenuTheme.CategoryLabelOn, UIOption.DifficultyColors[i]);
        data.Add("other categories", MenuTheme.CategoryLabelOff, UIOption.CategoryOffColor);
        // The bars are translucent, so each is first laid over the paper; the ratio has to be
        // taken against the colour that is really seen.
        for (int i = 0; i < GameTheme.HighlightPalette.Length; i++)
            data.Add("letters on bar " + i, GameTheme.LetterSelectColor, Over(GameTheme.HighlightPalette[i].WithAlpha(GameTheme.HighlightAlpha), GameTheme.Paper));
        // The chip fills are likewise laid over the panel behind them before they are compared.
        data.Add("white word chip", Color.White, Over(GameTheme.ChipBehindLightText, GameTheme.PanelColor));
        data.Add("black word chip", Color.Black, Over(GameTheme.ChipBehindDarkText, GameTheme.PanelColor));
        data.Add("board letters", GameTheme.LetterColor, GameTheme.Paper);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Reads_at_four_and_a_half_to_one(string what, Color text, Color fill)
    {
        double ratio = Ratio(text, fill);
        // A failure names the pair and its ratio, such as "titles: 3.20:1".
        Assert.True(ratio >= 4.5, $"{what}: {ratio:F2}:1");
    }

    private static Color Over(Color top, Color below) => ScreenLook.Over(top, below);

    private static double Ratio(Color a, Color b) => ScreenLook.Ratio(a, b);
}
