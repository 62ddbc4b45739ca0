using System.Collections;

namespace Quillmere.Engine.Routines;

/// <summary>A running routine. Yield null for the next frame, a <see cref="WaitForSeconds"/>, a
/// <see cref="WaitForEndOfFrame"/>, another <see cref="IEnumerator"/> (run nested) or a <see cref="Coroutine"/> (wait for it).</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> stack = new();

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsDone { get; internal set; }

    internal double resumeAt;
    internal int resumeFrame;
    internal bool atEndOfFrame;
    internal Coroutine? waitingFor;
}
