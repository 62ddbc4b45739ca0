using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Core;

/// <summary>
/// Runs one function on a worker thread and hands its typed result to a callback on the main thread, in the
/// first frame after the function returned. <see cref="Start"/> gives a task a scene object of its own,
/// destroyed after delivery; <see cref="Queue"/> hands the result through the scene's main-thread queue instead,
/// for work started as often as boards are.
/// </summary>
public class AsyncTask : Component
{
    /// <summary>The work of a task; it must not touch the scene, which belongs to the main thread.</summary>
    public delegate TOut Task<in TIn, out TOut>(TIn inData);

    private TaskInfo? taskInfo;
    private Action? onFinishedCallback;

    internal TaskInfo? Info => taskInfo;

    /// <summary>Starts <paramref name="task"/> on a new thread in a new scene object named "AsyncTask"; returns at once.</summary>
    public static void Start<TIn, TOut>(TIn inData, Task<TIn, TOut> task, Action<TOut?> onFinishedCallback)
    {
        if (Scene.Active is null)
        {
            ReportNoScene(onFinishedCallback);
            return;
        }
        new SceneObject("AsyncTask").AddComponent<AsyncTask>().Run(inData, task, onFinishedCallback);
    }

    /// <summary>Starts <paramref name="task"/> on a new thread; its result comes back through the active scene's main-thread queue.</summary>
    public static void Queue<TIn, TOut>(TIn inData, Task<TIn, TOut> task, Action<TOut?> onFinishedCallback)
    {
        var scene = Scene.Active;
        if (scene is null)
        {
            ReportNoScene(onFinishedCallback);
            return;
        }
        // Like a task object made now, the result is not handed over before the next component steps.
        int startFrame = scene.Time.FrameCount;
        StartThread(() =>
        {
            var result = Compute(task, inData);
            void Deliver()
            {
                if (scene.Time.FrameCount == startFrame)
                    scene.MainThread.Post(Deliver);
                else
                    onFinishedCallback(result);
            }
            scene.MainThread.Post(Deliver);
        });
    }

    public void Run<TIn, TOut>(TIn data, Task<TIn, TOut> task, Action<TOut?> onFinishedCallback)
    {
        var info = new TaskInfo<TOut>();
        taskInfo = info;
        this.onFinishedCallback = () => onFinishedCallback(info.OutData);
        StartThread(() =>
        {
            info.OutData = Compute(task, data);
            info.IsDone = true;
        });
    }

    protected override void Update()
    {
        var info = taskInfo;
        if (info is null || !info.IsDone)
            return;
        taskInfo = null;
        try
        {
            onFinishedCallback?.Invoke();
        }
        finally
        {
            SceneObject.Destroy(Owner);
        }
    }

    private static void ReportNoScene<TOut>(Action<TOut?> onFinishedCallback)
    {
        // Without a scene there is no frame to deliver in; report the task as failed instead of losing it.
        Log.Error("[AsyncTask] There is no active scene to run the task in.");
        onFinishedCallback?.Invoke(default);
    }

    private static void StartThread(ThreadStart body)
    {
        // A background thread: closing the game never waits for a generation nobody will see.
        new Thread(body) { IsBackground = true, Name = "AsyncTask" }.Start();
    }

    private static TOut? Compute<TIn, TOut>(Task<TIn, TOut> task, TIn data)
    {
        try
        {
            return task(data);
        }
        catch (Exception e)
        {
            // The caller still gets its callback, with no result, rather than waiting forever.
            Log.Error($"[AsyncTask] The task failed with {e.GetType().Name}: {e.Message}");
            return default;
        }
    }
}
