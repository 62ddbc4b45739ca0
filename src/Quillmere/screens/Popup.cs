/*
 * Drives the display through SetDisplay, which Show, Hide and Start all call: it records the
 * state, switches input, then either tweens scale and alpha between 0 and 1 or sets them at once.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Support;

namespace Quillmere.Screens;

/// <summary>A panel that shows and hides itself by growing and fading its container.</summary>
public class Popup : Component
{
    /// <summary>Milliseconds of the game's own tweens.</summary>
    public int animationDuration = 300;

    public RectTransform? uiContainer;
    public CanvasGroup? canvasGroup;

    public bool IsDisplayed { get; set; }

    /// <summary>
    /// Forced, because IsDisplayed starts out false and an unforced hide would return before the
    /// container is scaled to 0.
    /// </summary>
    protected override void Start() => SetDisplay(false, false, true);

    public void Show(bool animate) => SetDisplay(true, animate, false);

    public void Hide(bool animate) => SetDisplay(false, animate, false);

    public void SetDisplay(bool display, bool animate, bool force)
    {
        if (!force && IsDisplayed == display)
            return;
        IsDisplayed = display;
        if (canvasGroup is not null)
        {
            // Input follows the new state at once, so a popup that is still fading out takes no
            // more taps.
            canvasGroup.Interactable = display;
            canvasGroup.BlocksRaycasts = display;
        }
        float from = display ? 0 : 1;
        float to = display ? 1 : 0;
        if (animate)
        {
            // Puts the panel at the start value now, so it does not show its old size until the
            // tweens first run.
            SetScaleAndAlpha(from);
            if (uiContainer is not null)
            {
                Tween.ScaleY(uiContainer, TweenStyle.EaseOut, from, to, animationDuration, LoopType.None);
                Tween.ScaleX(uiContainer, TweenStyle.EaseOut, from, to, animationDuration, LoopType.None);
            }
            if (canvasGroup is not null)
                Tween.GroupAlpha(canvasGroup, TweenStyle.EaseOut, from, to, animationDuration);
        }
        else
        {
            SetScaleAndAlpha(to);
        }
    }

    private void SetScaleAndAlpha(float value)
    {
        if (uiContainer is not null)
            uiContainer.LocalScale = new Vector3(value, value, 1);
        if (canvasGroup is not null)
            canvasGroup.Alpha = value;
    }
}
