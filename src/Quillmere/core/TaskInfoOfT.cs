namespace Quillmere.Core;

/// <summary>The shared record of a task whose result is a <typeparamref name="T"/>.</summary>
public sealed class TaskInfo<T> : TaskInfo
{
    /// <summary>Written by the worker before it sets <see cref="TaskInfo.IsDone"/>.</summary>
    public T? OutData { get; set; }
}
