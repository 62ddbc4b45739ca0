using Quillmere.Desktop.Tests.Window;

namespace Quillmere.Desktop.Tests.Rendering;

/// <summary>
/// Opaque rectangles that cover the whole window, or the canvas between side bars, are filled by clearing
/// instead of being blended as quads. The player must see exactly the same pixels: the game's last frame is
/// shot, drawn again with every rectangle blended, and shot again.
/// </summary>
public sealed class FillByClearingInWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    [DisplayTheory]
    [InlineData("a board while its letters fade in", "--category", "animal", "--language", "en", "--size", "540x960", "--frames", "20")]
    [InlineData("a settled board", "--category", "animal", "--language", "en", "--size", "540x960", "--frames", "90")]
    [InlineData("a board between side bars", "--category", "animal", "--language", "en", "--size", "1200x700", "--frames", "60")]
    [InlineData("a board in a window of odd size", "--category", "animal", "--language", "en", "--size", "701x900", "--frames", "30")]
    [InlineData("the dimmed ready sign over a Challenge board", "--mode", "challenge", "--language", "en", "--size", "540x960", "--frames", "40")]
    [InlineData("the menus in the middle of a screen change", "--bench-menus", "move", "--size", "540x960", "--frames", "20")]
    public void Filling_by_clearing_shows_the_same_pixels_as_blending(string what, params string[] args)
    {
        using var game = new GameProcess(display);
        File.WriteAllText(game.PathIn("preferences.json"), MenuSession.NotFirstStart);
        string shot = game.PathIn("shot.png"), plain = game.PathIn("plain.png"), draws = game.PathIn("draws.txt");

        int exit = game.Run([.. args, "--screenshot", shot, "--screenshot-plain", plain, "--dump-draws", draws]);

        Assert.True(exit == 0, $"{what}: exit code {exit}\n{game.Output}");
        // The window's own clear comes first; any further one is a rectangle filled by clearing.
        int clears = File.ReadLines(draws).Count(l => l.StartsWith("clear ", StringComparison.Ordinal));
        Assert.True(clears >= 2, $"{what}: no rectangle was filled by clearing, so nothing was compared.");
        var cleared = PngImage.Read(shot);
        var blended = PngImage.Read(plain);
        Assert.Equal((cleared.Width, cleared.Height), (blended.Width, blended.Height));
        Assert.True(cleared.LumaDeviation(0, 0, cleared.Width, cleared.Height) > 20, $"{what}: the shot is nearly blank.");
        int differing = 0;
        (int X, int Y)? first = null;
        for (int y = 0; y < cleared.Height; y++)
        {
            for (int x = 0; x < cleared.Width; x++)
            {
                if (cleared[x, y] == blended[x, y])
                    continue;
                differing++;
                first ??= (x, y);
            }
        }
        Assert.True(differing == 0, $"{what}: {differing} pixels differ, the first at {first}: {(first is var (fx, fy) ? $"{cleared[fx, fy]} cleared, {blended[fx, fy]} blended" : "")}.");
    }
}
