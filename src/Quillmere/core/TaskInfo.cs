namespace Quillmere.Core;

/// <summary>
/// The flag a worker and the main thread share for one task. The worker writes its result before it sets
/// <see cref="IsDone"/>; both sides take the lock for the flag, which makes the result (and all it refers to)
/// visible to the main thread once it sees the flag.
/// </summary>
public class TaskInfo
{
    private readonly Lock isDoneLock = new();
    private bool isDone;

    public bool IsDone
    {
        get
        {
            lock (isDoneLock)
                return isDone;
        }
        set
        {
            lock (isDoneLock)
                isDone = value;
        }
    }
}
