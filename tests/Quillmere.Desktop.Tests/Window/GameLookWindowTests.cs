using System.Globalization;
using System.Text.Json;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// The layout checks of the headless tests, confirmed on the drawn window at the default size: a hard 12 × 12
/// board's cells are 28 px or more, its letters' ink stands over 55% of a cell, and no stripe of the window
/// taller than 6% of it is left without a label, a panel, a button or a cell, in each language and both themes.
/// </summary>
public sealed class GameLookWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(60);

    [DisplayTheory]
    [InlineData("en", 0)]
    [InlineData("ko", 0)]
    [InlineData("ja", 1)]
    [InlineData("en", 1)]
    public void A_hard_board_in_the_default_window_has_big_bold_letters_and_no_empty_band(string language, int dark)
    {
        using var game = new GameProcess(display);
        File.WriteAllText(game.PathIn("preferences.json"),
            "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1,\"DarkTheme\":" + dark.ToString(CultureInfo.InvariantCulture) + "},\"floats\":{},\"strings\":{}}");
        string shot = game.PathIn("shot.png"), layout = game.PathIn("layout.json"), boardPath = game.PathIn("board.json");
        Assert.Equal(0, game.Run("--size", "388x691", "--category", "animal", "--difficulty", "hard", "--language", language,
            "--dump-board", boardPath, "--screenshot", shot));
        Assert.Equal(0, game.Run("--size", "388x691", "--category", "animal", "--difficulty", "hard", "--language", language, "--dump-layout", layout));
        var board = BoardFile.WaitFor(boardPath, b => b.State == "BoardActive", Wait);
        var image = PngImage.Read(shot);
        Assert.Equal(144, board.Cells.Count);

        var cells = board.Cells.Values.ToList();
        double cell = cells.Min(c => c.H);
        Assert.True(cell >= 28, $"A 12 x 12 cell is {cell} px.");
        var inks = cells.Take(48).Select(c => InkHeight(image, c.X, c.Y, c.W, c.H)).Where(h => h > 0).OrderBy(h => h).ToList();
        double ink = inks[inks.Count / 2];
        Assert.True(ink >= 0.55 * cell, $"The letters' ink stands {ink} px (median) in {cell} px cells.");

        using var json = JsonDocument.Parse(File.ReadAllText(layout));
        // Labels with something to say, and the panels, chips and buttons behind them; not the backdrops that fill the window.
        var labels = json.RootElement.GetProperty("labels").EnumerateArray().Where(l => l.GetProperty("text").GetString()!.Trim().Length > 0);
        var boxes = json.RootElement.GetProperty("boxes").EnumerateArray().Where(b => b.GetProperty("height").GetDouble() < 0.9 * image.Height);
        var spans = labels.Concat(boxes)
            .Where(l => l.GetProperty("height").GetDouble() > 0)
            .Select(l => (Top: l.GetProperty("y").GetDouble(), Bottom: l.GetProperty("y").GetDouble() + l.GetProperty("height").GetDouble()))
            .Where(s => s.Bottom > 0 && s.Top < image.Height)
            .Concat(cells.Select(c => ((double)c.Y, (double)(c.Y + c.H))))
            .OrderBy(s => s.Item1).ToList();
        double reached = 0, band = 0;
        foreach (var (top, bottom) in spans)
        {
            band = Math.Max(band, top - reached);
            reached = Math.Max(reached, bottom);
        }
        band = Math.Max(band, image.Height - reached);
        Assert.True(band <= 0.06 * image.Height, $"An empty band of {band} px in a {image.Height} px window, below {reached}: {string.Join(", ", spans.Select(s => $"{s.Item1:F0}-{s.Item2:F0}").Distinct())}.");
    }

    /// <summary>The rows of a cell whose pixels stand out from the cell's corner, the letter's ink.</summary>
    private static int InkHeight(PngImage image, int x0, int y0, int w, int h)
    {
        double ground = image.Luma(x0 + 1, y0 + 1);
        int top = -1, bottom = -1;
        for (int y = y0; y < y0 + h && y < image.Height; y++)
        {
            for (int x = x0 + 2; x < x0 + w - 2 && x < image.Width; x++)
            {
                if (Math.Abs(image.Luma(x, y) - ground) > 90)
                {
                    if (top < 0)
                        top = y;
                    bottom = y;
                    break;
                }
            }
        }
        return top < 0 ? 0 : bottom - top + 1;
    }
}
