using System.Numerics;
using Quillmere.Engine.Rendering;

namespace Quillmere.Engine.Hosting;

/// <summary>
/// The engine without a window, for tests and tools: a fixed frame time, a wall clock that moves with
/// the frames, scripted pointer input and a renderer that only counts.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(Scene? scene = null, float frameTime = 1f / 60f)
        : base(scene ?? new Scene(), new NullRenderer(), new ScriptedInput())
    {
        FrameTime = frameTime;
        Clock = new ManualWallClock();
        Scene.WallClock = Clock;
        Scene.Active = Scene;
    }

    public float FrameTime { get; set; }

    public ManualWallClock Clock { get; }

    public ScriptedInput Pointer => (ScriptedInput)Input!;

    public NullRenderer Drawn => (NullRenderer)Renderer;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            RunFrame(FrameTime);
    }

    /// <summary>Runs one frame that comes <paramref name="milliseconds"/> late, as after a hitch: the clocks jump ahead by that much more.</summary>
    public void StepLate(double milliseconds) => RunFrame(FrameTime + (float)(milliseconds / 1000.0));

    /// <summary>Runs frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Runs frames until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/>; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>
    /// Runs frames, pausing a millisecond between them, until <paramref name="condition"/> holds or
    /// <paramref name="timeout"/> of real time has passed. For waits on worker threads, whose speed no frame count bounds.
    /// </summary>
    public bool StepUntilReal(Func<bool> condition, TimeSpan timeout)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > timeout)
                return false;
            Step();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Presses at a screen point (Y up) and runs one frame.</summary>
    public void PointerDown(Vector2 screen)
    {
        Pointer.PointerPosition = screen;
        Pointer.PointerPressed = true;
        Step();
    }

    public void PointerMove(Vector2 screen)
    {
        Pointer.PointerPosition = screen;
        Step();
    }

    public void PointerUp()
    {
        Pointer.PointerPressed = false;
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/> and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        PointerDown(from);
        for (int i = 1; i <= steps; i++)
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        PointerUp();
    }

    public void Click(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp();
    }

    /// <summary>The centre of an object's rectangle on the screen, for pointing at it.</summary>
    public static Vector2 CenterOf(SceneObject obj) => obj.Rect.TransformPoint(obj.Rect.LocalRect.Center);
}
