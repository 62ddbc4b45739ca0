/*
 * Judges the palettes by arithmetic alone, with no scene built. The contrast test switches the
 * static ThemeState.Dark, pairs each text colour with the fill behind it and compares their
 * luminance through ScreenLook. The distance test blends each highlight colour over the paper,
 * passes it through Simulate and Lab, and measures the bars pair by pair with Distance. Colours go
 * from encoded RGB to linear light to Lab, and each helper expects the form the one before it
 * returns.
 */
using Quillmere.Engine.Mathematics;
using Quillmere.SceneSetup;

namespace Quillmere.Tests.SceneSetup;

/// <summary>
/// The colours of both themes that no layout check reaches: the buttons' labels on their two styles, the
/// toggles, the hint and timer labels, and the found-word bars, which must stay tellable apart for players
/// with the common colour-vision deficiencies (simulated with the Machado, Oliveira and Fernandes matrices).
/// </summary>
public sealed class ThemeColourTests
{
    public static TheoryData<bool> Themes() => new() { false, true };

    [Theory]
    [MemberData(nameof(Themes))]
    public void Button_toggle_hint_and_timer_labels_read_at_four_and_a_half_to_one(bool dark)
    {
        // ThemeState.Dark is static and outlives the test, so its value is kept here and put back
        // in the finally block.
        bool was = ThemeState.Dark;
        ThemeState.Dark = dark;
        try
        {
            // Built only after the switch above, so whatever a colour takes from ThemeState is
            // read under the theme being tested.
            var pairs = new (string What, Color Text, Color Fill)[]
            {
                ("primary button", GameScreenTheme.TextOn(GameScreenTheme.ButtonColor), GameScreenTheme.ButtonColor),
                ("secondary button", GameScreenTheme.TextOn(GameScreenTheme.SecondaryButtonColor), GameScreenTheme.SecondaryButtonColor),
                ("toggle on", Color.White, GameScreenTheme.ToggleOnColor),
                ("toggle off", Color.White, GameScreenTheme.ToggleOffColor),
                ("hint button", Color.White, GameScreenTheme.HintColor),
                ("challenge timer", Color.White, GameScreenTheme.TimerBackChallenge),
                ("quiz timer", Color.White, GameScreenTheme.TimerBackQuiz),
                ("record line", GameScreenTheme.RecordColor, GameScreenTheme.CardColor),
                ("board letters", GameTheme.LetterColor, GameTheme.Paper),
                ("menu hints", MenuTheme.MutedInk, MenuTheme.Cream),
            };
            foreach (var (what, text, fill) in pairs)
            {
                // Ratio puts the lighter colour on top, so the order of the arguments doesn't
                // matter. It runs from 1 for equal colours to 21 for white on black, (1 + 0.05) /
                // (0 + 0.05).
                double ratio = ScreenLook.Ratio(text, fill);
                Assert.True(ratio >= 4.5, $"{what}{(dark ? " (dark)" : "")}: {ratio:F2}:1");
            }
            for (int i = 0; i < GameTheme.HighlightPalette.Length; i++)
            {
                // Ratio ignores alpha, so the translucent bar has to be blended over the paper
                // first; unblended it would be measured as a solid colour.
                var bar = ScreenLook.Over(GameTheme.HighlightPalette[i].WithAlpha(GameTheme.HighlightAlpha), GameTheme.Paper);
                Assert.True(ScreenLook.Ratio(GameTheme.LetterSelectColor, bar) >= 4.5, $"letters on bar {i}");
            }
        }
        finally
        {
            // Runs when an assertion throws too, so a failure here can't leave the wrong theme to
            // later tests.
            ThemeState.Dark = was;
        }
    }

    public static TheoryData<string, bool> Deficiencies()
    {
        // Four kinds of vision times two boards make eight cases. Each name must be a key of
        // Matrices, or the lookup in Simulate throws.
        var data = new TheoryData<string, bool>();
        foreach (var name in new[] { "none", "deuteranopia", "protanopia", "tritanopia" })
        {
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    /// <summary>Least CIE76 distance between two bars as such a player sees them; 20 is plainly different at a glance.</summary>
    private const double LeastDistance = 20;

    [Theory]
    [MemberData(nameof(Deficiencies))]
    public void Found_word_bars_stay_apart_for_each_kind_of_colour_vision(string deficiency, bool dark)
    {
        // The paper is picked by the flag itself, so this test leaves ThemeState alone.
        var paper = dark ? GameTheme.DarkPaper : GameTheme.LightPaper;
        var seen = GameTheme.HighlightPalette
            .Select(c => Lab(Simulate(ScreenLook.Over(c.WithAlpha(GameTheme.HighlightAlpha), paper), deficiency)))
            .ToList();
        for (int i = 0; i < seen.Count; i++)
        {
            // Starting at i + 1 takes each pair once and keeps a bar from being compared with
            // itself, where the distance of 0 would fail.
            for (int j = i + 1; j < seen.Count; j++)
            {
                double d = Distance(seen[i], seen[j]);
                Assert.True(d >= LeastDistance, $"Bars {i} and {j} are {d:F1} apart with {deficiency}{(dark ? " on the dark board" : "")}.");
            }
        }
    }

    // Machado, Oliveira and Fernandes (2009), severity 1, on linear RGB.
    private static readonly Dictionary<string, double[]> Matrices = new()
    {
        ["none"] = [1, 0, 0, 0, 1, 0, 0, 0, 1],
        ["protanopia"] = [0.152286, 1.052583, -0.204868, 0.114503, 0.786281, 0.099216, -0.003882, -0.048116, 1.051998],
        ["deuteranopia"] = [0.367322, 0.860646, -0.227968, 0.280085, 0.672501, 0.047413, -0.011820, 0.042940, 0.968881],
        ["tritanopia"] = [1.255528, -0.076749, -0.178779, -0.078411, 0.930809, 0.147602, 0.004733, 0.691367, 0.303900],
    };

    /// <summary>
    /// Each matrix is stored row by row: entries 0 to 2 give red, 3 to 5 green, 6 to 8 blue. Some
    /// entries are negative and some rows overshoot, hence the clamp: pure green under protanopia
    /// gives red 1.052583, cut to 1, and blue -0.048116, raised to 0. The result stays linear, as
    /// Lab needs.
    /// </summary>
    private static (double R, double G, double B) Simulate(Color c, string deficiency)
    {
        var m = Matrices[deficiency];
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        return (Math.Clamp(m[0] * r + m[1] * g + m[2] * b, 0, 1), Math.Clamp(m[3] * r + m[4] * g + m[5] * b, 0, 1), Math.Clamp(m[6] * r + m[7] * g + m[8] * b, 0, 1));
    }

    /// <summary>
    /// Takes linear RGB. Dividing x and z by the white point brings white to about 1 on all three
    /// axes, so white comes out at L = 100 with A and B near 0.
    /// </summary>
    private static (double L, double A, double B) Lab((double R, double G, double B) c)
    {
        double x = (0.4124 * c.R + 0.3576 * c.G + 0.1805 * c.B) / 0.95047;
        double y = 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
        double z = (0.0193 * c.R + 0.1192 * c.G + 0.9505 * c.B) / 1.08883;
        double fx = F(x), fy = F(y), fz = F(z);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>
    /// The cube root is too steep near zero, so small values follow a straight line that meets it
    /// at the threshold, where both give about 0.2069. F(0) is 16 / 116, which makes L exactly 0
    /// for black.
    /// </summary>
    private static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;

    /// <summary>
    /// Straight-line distance in Lab: (50, 0, 0) and (50, 12, 16) are 20 apart, which just passes
    /// LeastDistance.
    /// </summary>
    private static double Distance((double L, double A, double B) p, (double L, double A, double B) q) =>
        Math.Sqrt((p.L - q.L) * (p.L - q.L) + (p.A - q.A) * (p.A - q.A) + (p.B - q.B) * (p.B - q.B));

    /// <summary>
    /// Undoes the sRGB encoding of a channel from 0 to 1, since the matrices work on light and not
    /// on stored values: 0.5 becomes about 0.214.
    /// </summary>
    private static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
