using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Core;

/// <summary>
/// Runs one function on a worker thread and hands its result to a callback on the main thread, in the first
/// frame after the function returned. Each task lives in a scene object of its own, destroyed after delivery.
/// </summary>
public class AsyncTask : Component
{
    /// <summary>The work of a task; it must not touch the scene, which belongs to the main thread.</summary>
    public delegate object? Task(object? inData);

    private TaskInfo? taskInfo;
    private Action<object?>? onFinishedCallback;

    internal TaskInfo? Info => taskInfo;

    /// <summary>Starts <paramref name="task"/> on a new thread in a new scene object named "AsyncTask"; returns at once.</summary>
    public static void Start(object? inData, Task task, Action<object?> onFinishedCallback)
    {
        if (Scene.Active is null)
        {
            // Without a scene there is no frame to deliver in; report the task as failed instead of losing it.
            Log.Error("[AsyncTask] There is no active scene to run the task in.");
            onFinishedCallback?.Invoke(null);
            return;
        }
        new SceneObject("AsyncTask").AddComponent<AsyncTask>().Run(inData, task, onFinishedCallback);
    }

    public void Run(object? data, Task task, Action<object?> onFinishedCallback)
    {
        this.onFinishedCallback = onFinishedCallback;
        var info = new TaskInfo();
        taskInfo = info;
        // A background thread: closing the game never waits for a generation nobody will see.
        var thread = new Thread(() => Work(info, task, data)) { IsBackground = true, Name = "AsyncTask" };
        thread.Start();
    }

    protected override void Update()
    {
        var info = taskInfo;
        if (info is null || !info.IsDone)
            return;
        taskInfo = null;
        try
        {
            onFinishedCallback?.Invoke(info.OutData);
        }
        finally
        {
            SceneObject.Destroy(Owner);
        }
    }

    private static void Work(TaskInfo info, Task task, object? data)
    {
        object? result = null;
        try
        {
            result = task(data);
        }
        catch (Exception e)
        {
            // The caller still gets its callback, with no result, rather than waiting forever.
            Log.Error($"[AsyncTask] The task failed with {e.GetType().Name}: {e.Message}");
        }
        info.OutData = result;
        info.IsDone = true;
    }
}
