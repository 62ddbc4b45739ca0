using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Diagnostics;

/// <summary>
/// Writes any exception nothing caught to the log before the process ends: a crash outside the guarded
/// component steps (the host, drawing, fonts) would otherwise leave no trace. A failed background task
/// that nobody waited for is logged too.
/// </summary>
public static class CrashReport
{
    private static bool installed;

    public static void Install()
    {
        if (installed)
            return;
        installed = true;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            Log.Error($"[CrashReport] The game stops on an unhandled exception: {e.ExceptionObject}");
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            Log.Error($"[CrashReport] A background task failed and nobody looked: {e.Exception}");
            e.SetObserved();
        };
    }
}
