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
        // option screen took its place), so it goes too.
        var showing = currentUIScreen;
        ZoomOut(hide);
        if (showing is not null && showing != incoming && showing != uiScreens[hide] && showing.Owner.ActiveSelf)
            ZoomOut(uiScreens.IndexOf(showing));

        // A pending fade-out of the incoming screen must not switch it off once it is back.
        incoming.Owner.KillTweens();
        var group = GroupOf(incoming.Owner);
        incoming.Rect.LocalScale = new Vector3(ZoomScale, ZoomScale, ZoomScale);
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
