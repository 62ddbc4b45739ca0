using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Tweening;

namespace Quillmere.Screens;

/// <summary>
/// The zoom and the fade of one screen, made once and restarted for every change, so a screen change
/// allocates nothing. The fade's end either switches the screen off or tells that it has arrived.
/// </summary>
public sealed class ScreenZoom
{
    private readonly SceneObject screen;
    private readonly CanvasGroup group;
    private readonly Tweener scale;
    private readonly Tweener fade;
    private readonly Action<ScreenZoom> leftView;
    private readonly Action<ScreenZoom> arrived;
    private bool leaving;

    public ScreenZoom(int index, SceneObject screen, CanvasGroup group, Action<ScreenZoom> leftView, Action<ScreenZoom> arrived)
    {
        Index = index;
        this.screen = screen;
        this.group = group;
        this.leftView = leftView;
        this.arrived = arrived;
        scale = screen.Rect.Scale(1f, 0);
        fade = group.Fade(1f, 0).OnComplete(Finished);
        screen.KillTweens();
    }

    /// <summary>The screen's index in the controller's list.</summary>
    public int Index { get; }

    /// <summary>A number the controller gives each arrival, to tell the latest one.</summary>
    public int Generation { get; set; }

    public void ZoomOut(float scaleTo, float seconds)
    {
        leaving = true;
        scale.Restart(new Vector4(scaleTo, scaleTo, scaleTo, 0), seconds);
        fade.Restart(0f, seconds);
    }

    public void ZoomIn(float scaleFrom, float seconds, float delay)
    {
        leaving = false;
        screen.Rect.LocalScale = new Vector3(scaleFrom, scaleFrom, scaleFrom);
        group.Alpha = 0;
        scale.Restart(new Vector4(1, 1, 1, 0), seconds).SetDelay(delay);
        fade.Restart(1f, seconds).SetDelay(delay);
    }

    private void Finished()
    {
        if (leaving)
            leftView(this);
        else
            arrived(this);
    }
}
