/*
 * Slides screens horizontally, as the counterpart to the zoom changes. Show looks the screen up by
 * id, starts the incoming slide, pushes the current screen out the opposite way unless overlaying,
 * and then records the new screen as current. Both directions end in TransitionUIScreen, which
 * moves the rectangle and the world objects together. The shared isAnimating flag makes Show
 * ignore calls during an animated slide, and the incoming screen's finish callback clears it.
 */
using Quillmere.Engine;
using Quillmere.Support;

namespace Quillmere.Screens;

public partial class UIScreenController
{
    /// <summary>Slides screen <paramref name="id"/> in (from the left when going <paramref name="back"/>) and, unless it overlays, the current one out.</summary>
    public void Show(string id, bool back, bool animate, bool overlay, OnTweenFinished? onTweenFinished, string data)
    {
        if (isAnimating)
            return;
        var screen = GetScreenInfo(id);
        if (screen is null)
            return;
        ShowUIScreen(screen, animate, back, onTweenFinished, data);
        if (!overlay)
            HideUIScreen(currentUIScreen, animate, back, null);
        // Listeners must be told before currentUIScreen changes, because the first argument is the
        // id of the screen being left.
        OnSwitchingScreens?.Invoke(currentUIScreen?.id, id, overlay);
        currentUIScreen = screen;
    }

    /// <summary>Slides an overlaid screen away again.</summary>
    public void HideOverlay(string id, OnTweenFinished? onTweenFinished)
    {
        var screen = GetScreenInfo(id);
        if (screen is not null)
            HideUIScreen(screen, true, false, onTweenFinished);
    }

    public void ShowUIScreen(UIScreen? uiScreen, bool animate, bool back, OnTweenFinished? onTweenFinished, string data)
    {
        if (uiScreen is null)
            return;
        uiScreen.OnArriving();
        uiScreen.OnShowing(data);
        // An instant change gets no finish callback, so the flag is set from animate; a fixed true
        // would never be cleared and would block every later Show.
        isAnimating = animate;
        float side = back ? -1 : 1;
        TransitionUIScreen(uiScreen, side * uiScreen.RectT.Size.X, 0, side * Utilities.WorldWidth, 0, animate, tweened =>
        {
            isAnimating = false;
            onTweenFinished?.Invoke(tweened);
        });
    }

    public void HideUIScreen(UIScreen? uiScreen, bool animate, bool back, OnTweenFinished? onTweenFinished)
    {
        if (uiScreen is null)
            return;
        uiScreen.OnLeaving();
        // Opposite sign to ShowUIScreen, so both screens travel the same way: going forward at
        // width 1000, the new one runs from 1000 to 0 while the old one runs from 0 to -1000.
        float side = back ? 1 : -1;
        TransitionUIScreen(uiScreen, 0, side * uiScreen.RectT.Size.X, 0, side * Utilities.WorldWidth, animate, onTweenFinished);
    }

    /// <summary>Moves the screen's rectangle and its world objects along x, animated or at once (no callback then).</summary>
    public void TransitionUIScreen(UIScreen uiScreen, float fromX, float toX, float worldFromX, float worldToX, bool animate, OnTweenFinished? onTweenFinished)
    {
        var rect = uiScreen.RectT;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = fromX };
        if (animate)
        {
            var tween = Tween.PositionX(rect, TweenStyle.EaseOut, fromX, toX, animationSpeed, false, LoopType.None);
            if (tween is not null)
            {
                tween.SetUseAnchoredPosition(true);
                if (onTweenFinished is not null)
                    tween.SetFinishCallback(onTweenFinished);
            }
        }
        else
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { X = toX };
        }

        // World objects get tweens of their own without a callback; the end of a slide is reported
        // by the rectangle's tween alone.
        foreach (var obj in uiScreen.worldObjects)
        {
            var world = obj.Rect;
            world.Position = world.Position with { X = worldFromX };
            if (animate)
                Tween.PositionX(world, TweenStyle.EaseOut, worldFromX, worldToX, animationSpeed, false, LoopType.None);
            else
                world.Position = world.Position with { X = worldToX };
        }
    }
}
