/*
 * Runs the game to its end with command-line switches and judges it by its exit code, its printed
 * output and what it leaves on disk. Where drawing matters, a layout dump gives each label's text
 * and rectangle, and the same rectangle is then measured in the screenshot, so a label that exists
 * but was not drawn still fails. File paths are handed to the game before it runs and read only
 * after Run has returned.
 */
using System.Text.Json;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>The real game binary in a real window: what it draws, how it copes with odd windows, what it reports.</summary>
public sealed class WindowScreenshotTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    [DisplayFact]
    public void Sample_scene_shows_the_three_scripts_where_their_labels_are()
    {
        using var game = new GameProcess(display);
        string shot = game.PathIn("shot.png");
        string layout = game.PathIn("layout.json");

        int exit = game.Run("--sample", "--size", "540x960", "--screenshot", shot, "--frames", "10", "--dump-layout", layout);

        // The exit code is checked before any file is read, so a failed run reports the game's own
        // output instead of a missing file.
        Assert.True(exit == 0, $"exit code {exit}\n{game.Output}");
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.LumaDeviation(0, 0, image.Width, image.Height) > 20, "The screenshot is nearly blank.");

        using var json = JsonDocument.Parse(File.ReadAllText(layout));
        Assert.Equal(0, json.RootElement.GetProperty("missingGlyphs").GetInt32());
        // ToDictionary throws on a repeated key, so labels are grouped by name first and the first
        // of each name is kept.
        var labels = json.RootElement.GetProperty("labels").EnumerateArray()
            .GroupBy(l => l.GetProperty("name").GetString()!).ToDictionary(g => g.Key, g => g.First());
        foreach (var (name, value) in new[] { ("Title_English", "Quillmere"), ("Title_Korean", "퀼미어"), ("Title_Japanese", "クイルミア") })
        {
            var label = labels[name];
            Assert.Equal(value, label.GetProperty("text").GetString());
            int x = label.GetProperty("x").GetInt32(), y = label.GetProperty("y").GetInt32();
            int w = label.GetProperty("width").GetInt32(), h = label.GetProperty("height").GetInt32();
            Assert.True(image.LumaDeviation(x, y, w, h) > 25, $"{name} at ({x},{y} {w}x{h}) shows no text.");
            // White glyphs on the header: some ink, but far from a filled block.
            double ink = BrightShare(image, x, y, w, h);
            // For a label of 100x40, or 4000 pixels, 81 to 1999 bright ones pass. Zero means no
            // text was drawn, and half or more means a filled area.
            Assert.True(ink is > 0.02 and < 0.5, $"{name} has {ink:P1} white pixels.");
        }
        Assert.Contains("[DesktopHost] First frame shown", File.ReadAllText(game.PathIn("quillmere.log")));
    }

    /// <summary>The shot of the continue menu waits for what the menu fades in on arrival: the card and the category list.</summary>
    [DisplayFact]
    public void The_continue_menu_is_shot_once_its_card_and_list_are_shown()
    {
        using var game = new GameProcess(display);
        // Has to be in place before Run, since the game process starts and ends inside that call.
        File.WriteAllText(game.PathIn("preferences.json"), MenuSession.NotFirstStart);
        string shot = game.PathIn("shot.png");
        string layout = game.PathIn("layout.json");

        int exit = game.Run("--screen", "menu", "--category", "ANIMAL", "--language", "en", "--size", "540x960", "--screenshot", shot, "--dump-layout", layout);

        Assert.True(exit == 0, $"exit code {exit}\n{game.Output}");
        var image = PngImage.Read(shot);
        using var json = JsonDocument.Parse(File.ReadAllText(layout));
        // These elements read from the parsed document, so they can be used only while json is not
        // disposed.
        var labels = json.RootElement.GetProperty("labels").EnumerateArray().ToList();
        foreach (var (what, shown) in new (string, Func<string, bool>)[]
        {
            ("the card's progress", t => t.StartsWith("Words Found: 0/", StringComparison.Ordinal)),
            ("the card's category", t => t == "ANIMAL"),
            ("the list's first category", t => t == "FOOD"),
        })
        {
            var label = labels.FirstOrDefault(l => shown(l.GetProperty("text").GetString()!));
            // FirstOrDefault gives a default JsonElement when nothing matches. Its ValueKind is
            // Undefined, so this check reports which label is missing before GetProperty would
            // throw on it.
            Assert.True(label.ValueKind == JsonValueKind.Object, $"No label shows {what}.");
            int x = label.GetProperty("x").GetInt32(), y = label.GetProperty("y").GetInt32();
            int w = label.GetProperty("width").GetInt32(), h = label.GetProperty("height").GetInt32();
            Assert.True(image.LumaDeviation(x, y, w, h) > 25, $"{what} at ({x},{y} {w}x{h}) is not drawn in the shot.");
        }
    }

    [DisplayTheory]
    [InlineData("1600x300")]  // very wide: bars at the sides
    [InlineData("12x12")]     // tiny
    [InlineData("360x1400")]  // taller than 9:16
    public void Odd_window_sizes_run_to_the_end(string size)
    {
        using var game = new GameProcess(display);
        string shot = game.PathIn("shot.png");

        // The unknown switch is passed on purpose: the run must still exit with 0, and the
        // assertions below expect a notice about it that is not an ERROR.
        int exit = game.Run("--size", size, "--frames", "8", "--screenshot", shot, "--no-such-switch");

        Assert.True(exit == 0, $"exit code {exit}\n{game.Output}");
        Assert.DoesNotContain("ERROR", game.Output);
        Assert.Contains("[DesktopOptions] Unknown switch --no-such-switch; ignored.", game.Output);
        var image = PngImage.Read(shot);
        // Only a non-empty image is asked for, because the size drawn may differ from the size
        // requested.
        Assert.True(image.Width > 0 && image.Height > 0);
    }

    [DisplayFact]
    public void Bench_frames_prints_one_line_of_figures()
    {
        using var game = new GameProcess(display);

        int exit = game.Run("--bench-frames", "20", "--nodes", "200");

        Assert.True(exit == 0, $"exit code {exit}\n{game.Output}");
        // Single fails on no match and on a second one, so the figures must come out as exactly
        // one line.
        string line = game.Output.Split('\n').Single(l => l.StartsWith("{\"frames\"", StringComparison.Ordinal));
        using var json = JsonDocument.Parse(line);
        Assert.Equal(20, json.RootElement.GetProperty("frames").GetInt32());
        foreach (var key in new[] { "updateMedianMs", "updateP95Ms", "drawMedianMs", "drawP95Ms", "allocatedBytesPerFrameMean", "firstFrameMs" })
            Assert.True(json.RootElement.GetProperty(key).GetDouble() >= 0, key);
    }

    /// <summary>
    /// Share of pixels with a luma above 200 within the rectangle, from 0 to 1. The rectangle is
    /// clipped to the image and only pixels inside count towards the total: x0 = -5 with w = 20
    /// covers columns 0 to 14. A rectangle wholly outside gives 0 rather than a division by zero.
    /// </summary>
    private static double BrightShare(PngImage image, int x0, int y0, int w, int h)
    {
        int bright = 0, total = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(image.Height, y0 + h); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(image.Width, x0 + w); x++)
            {
                total++;
                if (image.Luma(x, y) > 200)
                    bright++;
            }
        }
        return total == 0 ? 0 : (double)bright / total;
    }
}
