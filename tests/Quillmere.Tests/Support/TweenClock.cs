using Quillmere.Engine;
using Quillmere.Engine.Hosting;

namespace Quillmere.Tests.Support;

/// <summary>A headless scene whose frames run at wall-clock times chosen by the test.</summary>
internal sealed class TweenClock
{
    public TweenClock()
    {
        Host = new HeadlessHost { FrameTime = 0f };
        Origin = Host.Clock.Milliseconds;
    }

    public HeadlessHost Host { get; }

    public double Origin { get; }

    public SceneObject NewObject(string name = "Target") => new(name, Host.Scene);

    /// <summary>Runs one frame <paramref name="milliseconds"/> after the origin.</summary>
    public void At(double milliseconds)
    {
        Host.Clock.Milliseconds = Origin + milliseconds;
        Host.Step();
    }
}
