using System.Globalization;
using System.Net.NetworkInformation;
using Quillmere.SceneSetup;
using Quillmere.Tools;
using Quillmere.Services;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>The device services as the desktop meets them: the X clipboard, the link opener, a toast and the demo ad.</summary>
public sealed class ServicesInWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    /// <summary>Where the canvas lies in a window: it fits the window's height and is centred.</summary>
    private readonly record struct CanvasInWindow(int Width, int Height)
    {
        public float Scale => Height / ServiceThemeReference.Y;

        /// <summary>A canvas offset from the centre, in window pixels (canvas Y up, window Y down).</summary>
        public (int X, int Y) At(System.Numerics.Vector2 offset) =>
            ((int)(Width / 2f + offset.X * Scale), (int)(Height / 2f - offset.Y * Scale));
    }

    private static readonly System.Numerics.Vector2 ServiceThemeReference = GameTheme.ReferenceResolution;

    [DisplayFact]
    public void SharingPutsThePromotionalTextOnTheXClipboard()
    {
        using var game = new GameProcess(display);
        game.Start("--service-action", "share");
        WaitForLog(game, "[ServiceAction] Ran share");

        string clipboard = display.X.Run("xclip", "-o", "-selection", "clipboard");

        Assert.Equal(Global.PromotionalText, clipboard);
        game.Stop();
    }

    [DisplayFact]
    public void TheStoreButtonHandsTheListingToTheOpenerAsOneArgument()
    {
        using var game = new GameProcess(display);
        string bin = Directory.CreateDirectory(game.PathIn("bin")).FullName;
        string record = game.PathIn("opened.txt");
        string fake = Path.Combine(bin, "xdg-open");
        File.WriteAllText(fake, $"#!/bin/sh\necho \"$#\" > '{record}.tmp'\nprintf '%s\\n' \"$@\" >> '{record}.tmp'\nmv '{record}.tmp' '{record}'\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        game.Environment["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH");

        game.Start("--service-action", "store");
        WaitForLog(game, "[ServiceAction] Ran store");

        if (!NetworkInterface.GetIsNetworkAvailable())
        {
            // Offline the game shows its toast instead; give a started opener time to write, then check none did.
            Thread.Sleep(1000);
            Assert.False(File.Exists(record), "The store link was opened although the machine is offline.");
            return;
        }
        Assert.True(SpinWait.SpinUntil(() => File.Exists(record), Wait), "The fake xdg-open was never run.");
        Assert.Equal(["1", StoreLinks.Listing], File.ReadAllLines(record));
        game.Stop();
    }

    [DisplayFact]
    public void AToastIsDrawnNearTheBottomAndGoesAway()
    {
        using var game = new GameProcess(display);
        var process = game.Start("--size", "540x960", "--service-action", "toast");
        string window = display.X.WindowOf(process.Id);
        WaitForLog(game, "First frame shown");
        var first = Shot(window, game.PathIn("clear.png"));
        var toast = ToastRect(new CanvasInWindow(first.Width, first.Height));
        double clear = first.MeanLuma(toast);

        double shown = clear;
        Assert.True(WaitForShot(game, window, shot => (shown = shot.MeanLuma(toast)) < clear - 60), "No toast appeared.");
        // What lies under the toast may change meanwhile (the first-start board's letters fade in below it), so its
        // leaving is told from the toast's own darkness rather than from the first frame.
        Assert.True(WaitForShot(game, window, shot => shot.MeanLuma(toast) > shown + 40), "The toast never went away.");
        game.Stop();
    }

    [DisplayFact]
    public void TheDemoAdShowsAsALabelledOverlayAndCloses()
    {
        using var game = new GameProcess(display);
        var process = game.Start("--size", "540x960", "--ads", "demo", "--service-action", "interstitial");
        string window = display.X.WindowOf(process.Id);
        WaitForLog(game, "[ServiceAction] Ran interstitial");
        var first = Shot(window, game.PathIn("first.png"));
        var canvas = new CanvasInWindow(first.Width, first.Height);
        var (panelX, panelY) = canvas.At(new(0, ServiceTheme.AdPanelSize.Y / 4));
        var button = canvas.At(new(0, -ServiceTheme.AdPanelSize.Y / 2 + ServiceTheme.ButtonBottomOffset + ServiceTheme.ButtonSize.Y / 2));

        Assert.True(WaitForShot(game, window, shot => shot.IsNear(panelX, panelY, ServiceTheme.AdPanelColor)), "No ad panel appeared.");
        Assert.True(WaitForShot(game, window, shot => shot.IsNear(button.X, button.Y, ServiceTheme.ButtonColor)), "The close button never appeared.");
        display.X.Run("xdotool", "mousemove", "--window", window, button.X.ToString(CultureInfo.InvariantCulture), button.Y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(200);
        // Held over a few frames: the game reads the button once a frame.
        display.X.Run("xdotool", "mousedown", "1");
        Thread.Sleep(200);
        display.X.Run("xdotool", "mouseup", "1");

        WaitForLog(game, "[AdNetworkController] Interstitial ad closed.");
        Assert.True(WaitForShot(game, window, shot => !shot.IsNear(panelX, panelY, ServiceTheme.AdPanelColor)), "The ad stayed up.");
        Assert.Contains("\"interstitial_shown\"", File.ReadAllText(game.PathIn(JsonLinesAnalytics.FileName)));
        game.Stop();
    }

    // The inside of the toast panel, clear of its rounded corners.
    private static (int X, int Y, int W, int H) ToastRect(CanvasInWindow canvas)
    {
        var size = ServiceTheme.ToastSize * canvas.Scale;
        int bottom = canvas.Height - (int)(ServiceTheme.ToastBottomOffset * canvas.Scale);
        return ((int)(canvas.Width / 2f - size.X / 2 + 10), bottom - (int)size.Y + 5, (int)size.X - 20, (int)size.Y - 10);
    }

    private static void WaitForLog(GameProcess game, string line)
    {
        string log = game.PathIn("quillmere.log");
        bool seen = SpinWait.SpinUntil(() =>
        {
            Thread.Sleep(50);
            return File.Exists(log) && ReadShared(log).Contains(line, StringComparison.Ordinal);
        }, Wait);
        Assert.True(seen, $"The log never said {line}");
    }

    private bool WaitForShot(GameProcess game, string window, Func<PngImage, bool> condition)
    {
        var deadline = DateTime.UtcNow + Wait;
        int n = 0;
        while (DateTime.UtcNow < deadline)
        {
            if (condition(Shot(window, game.PathIn($"shot{n++ % 2}.png"))))
                return true;
            Thread.Sleep(100);
        }
        return false;
    }

    // Forced to 8-bit RGB: a window that is still one flat colour would otherwise be saved as a 1-bit PNG.
    private PngImage Shot(string window, string path)
    {
        display.X.Run("import", "-window", window, "PNG24:" + path);
        return PngImage.Read(path);
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
