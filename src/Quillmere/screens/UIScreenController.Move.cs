using Quillmere.Engine;
using Quillmere.Engine.Tweening;
using Quillmere.Services;

namespace Quillmere.Screens;

public partial class UIScreenController
{
    private const float ZoomScale = 1.2f;
    private const float ZoomDuration = 0.5f;
    private const float ZoomInDelay = 0.1f;

    private readonly List<ScreenZoom?> zooms = new();
    private int moveGeneration;
    private bool moving;

    /// <summary>
    /// A zoom-and-fade change is under way, from its call until the incoming screen has settled.
    /// Buttons that start something ignore taps meanwhile, so a double tap cannot start two games.
    /// </summary>
    public bool IsMoving => moving;

    /// <summary>No screen change or slide is under way, and the screen shown has brought in all it shows on arrival.</summary>
    public bool IsSettled => !moving && !isAnimating && (currentUIScreen?.IsSettled ?? true);

    /// <summary>Zooms and fades screen <paramref name="hide"/> out and screen <paramref name="show"/> in.</summary>
    public void MoveScreen(ScreenIndex hideScreen, ScreenIndex showScreen)
    {
        int hide = (int)hideScreen, show = (int)showScreen;
        if (!IsScreen(hide) || !IsScreen(show))
            return;
        if (showScreen == ScreenIndex.Main)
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
        var zoom = ZoomOf(show);
        // A screen a slide left off to the side comes back in place.
        incoming.Rect.AnchoredPosition = incoming.Rect.AnchoredPosition with { X = 0 };
        incoming.Owner.SetActive(true);
        incoming.OnArriving();
        zoom.Generation = ++moveGeneration;
        moving = true;
        zoom.ZoomIn(ZoomScale, ZoomDuration, ZoomInDelay);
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
        screen.OnLeaving();
        ZoomOf(index).ZoomOut(ZoomScale, ZoomDuration);
    }

    private ScreenZoom ZoomOf(int index)
    {
        while (zooms.Count <= index)
            zooms.Add(null);
        return zooms[index] ??= new ScreenZoom(index, uiScreens[index].Owner, GroupOf(uiScreens[index].Owner),
            leftView: z => Complete_Back(z.Index),
            arrived: z =>
            {
                if (z.Generation == moveGeneration)
                    moving = false;
            });
    }
}
