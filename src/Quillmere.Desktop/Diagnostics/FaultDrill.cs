namespace Quillmere.Desktop.Diagnostics;

/// <summary>
/// Faults on purpose, for the tests of <see cref="CrashReport"/> in a real process: QUILLMERE_FAULT=crash
/// throws from the host once the window is open, QUILLMERE_FAULT=task leaves a failed task unobserved.
/// </summary>
public static class FaultDrill
{
    public const string Variable = "QUILLMERE_FAULT";

    public static void Run()
    {
        switch (Environment.GetEnvironmentVariable(Variable))
        {
            case "crash":
                throw new InvalidOperationException("Fault drill: a crash in the host.");
            case "task":
                LeaveFailedTask();
                GC.Collect();
                GC.WaitForPendingFinalizers();
                break;
        }
    }

    // Its own method, so no local keeps the task alive when the collector runs.
    private static void LeaveFailedTask()
    {
        var task = Task.Run(() => throw new InvalidOperationException("Fault drill: a failed background task."));
        ((IAsyncResult)task).AsyncWaitHandle.WaitOne();
    }
}
