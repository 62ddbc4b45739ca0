using System.Runtime.InteropServices;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Platform;

namespace Quillmere.Desktop.Hosting;

public sealed partial class DesktopHost
{
    private volatile bool endRequested;
    private readonly List<PosixSignalRegistration> signals = new();

    /// <summary>
    /// SIGTERM (a log-out, a service manager), SIGHUP (the terminal closed) and SIGINT (Ctrl+C) end the loop
    /// after the frame in hand, like a close of the window, so the game keeps its puzzle and preferences
    /// instead of the runtime ending it halfway.
    /// </summary>
    private void CatchEndSignals()
    {
        if (OperatingSystem.IsWindows())
            return;
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP, PosixSignal.SIGINT })
        {
            signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                endRequested = true;
            }));
        }
    }

    /// <summary>
    /// The loop has ended, whatever ended it (the window's close button, the quit popup, a signal, the
    /// scripted frames): the game hears it as a quit, once, while its scene is still whole.
    /// </summary>
    private static void AnnounceEnd(DeviceBase device, bool bySignal)
    {
        if (bySignal)
            Log.Info("[DesktopHost] The game was told to end by a signal; closing as if its window were closed.");
        device.Quit();
    }

    private void ReleaseSignals()
    {
        foreach (var registration in signals)
            registration.Dispose();
        signals.Clear();
    }
}
