namespace Quillmere.Engine.Routines;

/// <summary>Yielded from a routine: resume after this many seconds of frame time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
