using System.Collections.Concurrent;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine;

/// <summary>
/// Work that other threads hand to the main thread: each frame runs it after the component steps, so a
/// worker's result reaches the scene in the first frame after it was posted, without a scene object of its own.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    /// <summary>Queues <paramref name="work"/> for the next frame; safe from any thread.</summary>
    public void Post(Action work) => pending.Enqueue(work);

    /// <summary>Runs what was queued before the drain began; work queued meanwhile waits for the next frame.</summary>
    public void Drain()
    {
        for (int left = pending.Count; left > 0 && pending.TryDequeue(out var work); left--)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                // One failing delivery must not hold back the others, as one failing component holds back none.
                Log.Error($"[MainThreadQueue] A queued step failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }
}
