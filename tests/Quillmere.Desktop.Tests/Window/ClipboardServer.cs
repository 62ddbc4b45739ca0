using System.Diagnostics;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>Puts text on a display's X clipboard: xclip serves it from the background until it was pasted as often as asked.</summary>
public sealed class ClipboardServer : IDisposable
{
    private readonly Process xclip;

    private ClipboardServer(Process xclip) => this.xclip = xclip;

    public static ClipboardServer Serve(PrivateDisplay display, string text, int pastes)
    {
        var start = new ProcessStartInfo("xclip", ["-selection", "clipboard", "-loops", pastes.ToString(System.Globalization.CultureInfo.InvariantCulture), "-i"])
        {
            RedirectStandardInput = true,
        };
        start.Environment["DISPLAY"] = display.Name;
        var xclip = Process.Start(start)!;
        xclip.StandardInput.Write(text);
        xclip.StandardInput.Close();
        Thread.Sleep(300);
        return new ClipboardServer(xclip);
    }

    public void Dispose()
    {
        if (!xclip.HasExited)
            xclip.Kill();
        xclip.Dispose();
    }
}
