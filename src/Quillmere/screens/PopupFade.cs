/*
 * Drives a popup's alpha with a single reused tween: FadeIn and FadeOut set the direction in
 * closing and restart it, and Finished reads that flag when it ends.
 */
using Quillmere.Engine;
using Quillmere.Engine.Tweening;

namespace Quillmere.Screens;

/// <summary>The fade of one popup, made once and restarted, so opening and closing allocate nothing.</summary>
public sealed class PopupFade
{
    private readonly CanvasGroup group;
    private readonly Tweener fade;
    private readonly Action<PopupIndex> closed;
    private bool closing;

    public PopupFade(PopupIndex index, SceneObject popup, CanvasGroup group, Action<PopupIndex> closed)
    {
        Index = index;
        this.group = group;
        this.closed = closed;
        fade = group.Fade(1f, 0).OnComplete(Finished);
        // Stops the tween just created, so nothing fades or reports until FadeIn or FadeOut
        // restarts it.
        popup.KillTweens();
    }

    public PopupIndex Index { get; }

    public void FadeIn(float seconds)
    {
        closing = false;
        group.Alpha = 0;
        fade.Restart(1f, seconds);
    }

    public void FadeOut(float seconds)
    {
        closing = true;
        fade.Restart(0f, seconds);
    }

    private void Finished()
    {
        // A finished fade in reports nothing, and a FadeIn during closing clears the flag, so a
        // reopened popup is not reported as closed.
        if (closing)
            closed(Index);
    }
}
