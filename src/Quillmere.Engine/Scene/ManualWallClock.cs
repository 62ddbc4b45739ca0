namespace Quillmere.Engine;

/// <summary>A wall clock that only moves when told; the headless host advances it with each frame.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(double startMilliseconds = 1_767_225_600_000) => Milliseconds = startMilliseconds;

    public double Milliseconds { get; set; }

    public void Advance(double milliseconds) => Milliseconds += milliseconds;
}
