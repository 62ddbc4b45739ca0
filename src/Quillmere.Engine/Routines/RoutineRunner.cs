/*
 * Start runs a routine at once up to its first wait; Tick and TickEndOfFrame later resume it
 * through Resume, which tests the wait fields that Step left on the Coroutine. Step advances the
 * top enumerator of the routine's stack until something yields a wait or the stack is empty.
 * IsDone is the one end mark: stopping, failing and finishing set it, and Resume drops marked
 * entries.
 */
using System.Collections;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Engine.Routines;

/// <summary>Steps every routine of the scene once per frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly Scene scene;
    private readonly List<Coroutine> running = new();

    internal RoutineRunner(Scene scene) => this.scene = scene;

    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"[{owner.GetType().Name}] Routine not started: the component is inactive.");
            co.IsDone = true;
            return co;
        }
        running.Add(co);
        Step(co);
        return co;
    }

    /// <summary>
    /// Only marks the routine, so it can be called while Resume is looping; the entry still counts
    /// in Count until a pass ends.
    /// </summary>
    internal void Stop(Coroutine co) => co.IsDone = true;

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner)
                running[i].IsDone = true;
        }
    }

    /// <summary>Resumes the routines whose wait is over (frame phase).</summary>
    public void Tick() => Resume(endOfFrame: false);

    /// <summary>Resumes the routines waiting for the end of the frame.</summary>
    public void TickEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        // The count is fixed first: routines started during this pass have already taken their
        // first step and must not get a second.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.IsDone || co.atEndOfFrame != endOfFrame)
                continue;
            if (co.waitingFor is { IsDone: false })
                continue;
            if (!endOfFrame && (scene.Time.FrameCount < co.resumeFrame || scene.Time.Time < co.resumeAt))
                continue;
            Step(co);
        }
        running.RemoveAll(static c => c.IsDone);
    }

    private void Step(Coroutine co)
    {
        co.atEndOfFrame = false;
        co.waitingFor = null;
        co.resumeAt = 0;
        co.resumeFrame = 0;
        while (co.stack.Count > 0 && !co.IsDone)
        {
            var top = co.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"[{co.Owner.GetType().Name}] Routine failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                co.IsDone = true;
                return;
            }
            if (!more)
            {
                co.stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case WaitForSeconds wait:
                    // With 0.5 seconds yielded at time 2.0 in frame 10, resumeAt is 2.499999 and
                    // the earliest frame is 11. The small slack absorbs rounding in summed frame
                    // times, and the frame bound makes a zero wait still last one frame.
                    co.resumeAt = scene.Time.Time + wait.Seconds - 1e-6;
                    co.resumeFrame = scene.Time.FrameCount + 1;
                    return;
                case WaitForEndOfFrame:
                    co.atEndOfFrame = true;
                    return;
                // A nested routine starts within this same step, and its parent goes on as soon as
                // it is popped, so nesting itself costs no frame.
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                case Coroutine other:
                    co.waitingFor = other;
                    return;
                default:
                    // Null and anything else: the next frame.
                    co.resumeFrame = scene.Time.FrameCount + 1;
                    return;
            }
        }
        co.IsDone = true;
    }
}
