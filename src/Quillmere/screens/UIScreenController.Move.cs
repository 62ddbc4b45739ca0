using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Tweening;
using Quillmere.Services;

namespace Quillmere.Screens;

public partial class UIScreenController
{
    private const float ZoomScale = 1.2f;
    private const float ZoomDuration = 0.5f;
    private const float ZoomInDelay = 0.1f;

    private int moveGeneration;
    private bool moving;

    /// <summary>
    /// A zoom-and-fade change is under way, from its call until the incoming screen has settled.
    /// Buttons that start something ignore taps meanwhile, so a double tap cannot start two games.
    /// </summary>
    public bool IsMoving => moving;

    /// <summary>Zooms and fades screen <paramref name="hide"/> out and screen <paramref name="show"/> in.</summary>
    public void MoveScreen(int hide, int show)
    {
        if (!IsScreen(hide) || !IsScreen(show))
            return;
        if (show == ScreenIndex.Main)
            EffectSound.Instance?.SystemSound(SystemSounds.Click);

        var incoming = uiScreens[show];
        // The screen really showing may not be the one named (Quick Start names the main menu after the
        // option screen took its place, and the home screen is shown without a change), so every other
        // screen still on goes too.
        ZoomOut(hide);
        for (int i = 0; i < uiScreens.Count; i++)
        {
            if (i != show && i != hide)
                ZoomOut(i);
        }

        // A pending fade-out of the incoming screen must not switch it off once it is back.
        incoming.Owner.KillTweens();
        var group = GroupOf(incoming.Owner);
        incoming.Rect.LocalScale = new Vector3(ZoomScale, ZoomScale, ZoomScale);
        // A screen a slide left off to the side comes back in place.
        incoming.Rect.AnchoredPosition = incoming.Rect.AnchoredPosition with { X = 0 };
        group.Alpha = 0;
        incoming.Owner.SetActive(true);
        int generation = ++moveGeneration;
        moving = true;
        incoming.Rect.Scale(1f, ZoomDuration).SetDelay(ZoomInDelay);
        group.Fade(1f, ZoomDuration).SetDelay(ZoomInDelay).OnComplete(() =>
        {
            if (generation == moveGeneration)
                moving = false;
        });
        currentUIScreen = incoming;
    }

    /// <summary>Brings every screen change under way to its end at once.</summary>
    public void CompleteMoves()
    {
        foreach (var screen in uiScreens)
            screen.Owner.KillTweens(complete: true);
    }

    /// <summary>Switches screen <paramref name="index"/> off.</summary>
    public void Complete_Back(int index)
    {
        if (IsScreen(index))
            uiScreens[index].Owner.SetActive(false);
    }

    private void ZoomOut(int index)
    {
        var screen = uiScreens[index];
        if (!screen.Owner.ActiveSelf)
            return;
        screen.Owner.KillTweens();
        screen.Rect.Scale(ZoomScale, ZoomDuration);
        GroupOf(screen.Owner).Fade(0f, ZoomDuration).OnComplete(() => Complete_Back(index));
    }
}
