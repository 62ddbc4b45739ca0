using Quillmere.Engine.Input;
using Quillmere.Engine.Rendering;

namespace Quillmere.Engine.Hosting;

/// <summary>
/// Runs frames of a scene. One frame, in this order: poll input and dispatch pointer events and the back
/// key; advance the clock; resume timed routines; start new components and step every running one;
/// run what worker threads queued for the main thread; advance tweens; lay out; draw; update audio; resume end-of-frame routines; complete destroys; save
/// changed preferences.
/// </summary>
public class GameHost
{
    public GameHost(Scene scene, IRenderer renderer, IPlatformInput? input = null)
    {
        Scene = scene;
        Renderer = renderer;
        Input = input;
    }

    public Scene Scene { get; }

    public IRenderer Renderer { get; set; }

    public IPlatformInput? Input { get; set; }

    /// <summary>
    /// Whether anything in the tree changed between the last frame's drawing and this one's (see
    /// <see cref="Scene.Version"/>). A backend that keeps the last frame on screen may skip drawing when false.
    /// </summary>
    public bool TreeChanged { get; private set; } = true;

    private long drawnVersion = -1;

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void RunFrame(float deltaTime)
    {
        Scene.Active = Scene;
        PollInput();
        Scene.Time.Advance(deltaTime);
        if (Scene.WallClock is ManualWallClock manual)
            manual.Advance(deltaTime * 1000.0);
        Scene.Routines.Tick();
        Scene.RunComponentSteps();
        Scene.MainThread.Drain();
        Scene.Tweens.Tick(Scene.Time.DeltaTime);
        LayoutPass.Run(Scene);
        TreeChanged = Scene.Version != drawnVersion;
        drawnVersion = Scene.Version;
        TreeRenderer.Draw(Scene, Renderer);
        Scene.Audio.Update();
        Scene.Routines.TickEndOfFrame();
        Scene.FlushDestroyed();
        Scene.Preferences.Flush();
    }

    protected virtual void PollInput()
    {
        if (Input is null)
        {
            Scene.BackKeyPressed = false;
            Scene.ConfirmKeyPressed = false;
            Scene.NavigationKeyPressed = NavigationKey.None;
            Scene.SetKeys("", false);
            return;
        }
        Input.Poll();
        Scene.BackKeyPressed = Input.BackPressed;
        bool typing = Scene.TextEntry is { HasKeyboard: true };
        Scene.ConfirmKeyPressed = Input.ConfirmPressed && !typing;
        Scene.NavigationKeyPressed = typing ? NavigationKey.None : Input.Navigation;
        Scene.SetKeys(Input.TypedText, Input.BackspacePressed);
        Scene.SetFocus(Input.HasFocus);
        var transitions = Input.PointerTransitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            Scene.Input.SetPointer(transitions[i].Position, transitions[i].Pressed);
            Scene.Input.Process();
        }
        Scene.Input.SetPointer(Input.PointerPosition, Input.PointerPressed);
        if (Input.ScrollDelta != 0)
            Scene.Input.AddScroll(Input.ScrollDelta);
        Scene.Input.Process();
    }
}
