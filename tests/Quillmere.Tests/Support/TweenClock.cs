using Quillmere.Engine;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Support;

/// <summary>A headless scene whose frames run at clock times chosen by the test.</summary>
internal sealed class TweenClock
{
    public TweenClock() => Host = new HeadlessHost { FrameTime = 0f };

    public HeadlessHost Host { get; }

    /// <summary>Milliseconds of the last frame, from the first one.</summary>
    public double Current { get; private set; }

    public SceneObject NewObject(string name = "Target") => new(name, Host.Scene);

    /// <summary>Runs one frame <paramref name="milliseconds"/> after the origin.</summary>
    public void At(double milliseconds)
    {
        Host.RunFrame((float)((milliseconds - Current) / 1000.0));
        Current = milliseconds;
    }
}
