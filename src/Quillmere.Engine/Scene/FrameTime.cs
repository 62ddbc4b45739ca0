namespace Quillmere.Engine;

/// <summary>The engine's clock in seconds, advanced once per frame by the host.</summary>
public sealed class FrameTime
{
    /// <summary>Seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the scene started, summed from frame times.</summary>
    public double Time { get; private set; }

    public int FrameCount { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(float deltaTime)
    {
        DeltaTime = deltaTime < 0 ? 0 : deltaTime;
        Time += DeltaTime;
        FrameCount++;
    }
}
