/*
 * Checks one Popup on a bare scene in a headless host, without the rest of the game. Make builds
 * the panel, its container and its canvas group, and steps once so the popup can put itself in its
 * hidden state. The tests then call Show, Hide or SetDisplay and read the scale from the container
 * and the alpha from the group.
 */
using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.Screens;

namespace Quillmere.Tests.Screens;

/// <summary>The small self-animating panel: hidden at start, grown and faded in and out with the game's tweens.</summary>
public sealed class PopupComponentTests
{
    private static (HeadlessHost Host, Popup Popup, SceneObject Container, CanvasGroup Group) Make()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("Panel", host.Scene);
        var container = new SceneObject("Container", obj);
        var group = obj.AddComponent<CanvasGroup>();
        var popup = obj.AddComponent(new Popup { uiContainer = container.Rect, canvasGroup = group });
        host.Step();
        return (host, popup, container, group);
    }

    [Fact]
    public void Every_popup_begins_hidden_and_takes_no_input()
    {
        var (_, popup, container, group) = Make();
        Assert.False(popup.IsDisplayed);
        Assert.Equal((0f, 0f), (container.Rect.LocalScale.X, group.Alpha));
        Assert.False(group.Interactable);
        Assert.False(group.BlocksRaycasts);
    }

    [Fact]
    public void Showing_grows_and_fades_it_in_over_its_duration_and_hiding_back_out()
    {
        var (host, popup, container, group) = Make();
        popup.Show(animate: true);
        // Input is accepted as soon as Show is called, not when the fade ends.
        Assert.True(group.Interactable);
        host.Step();
        host.StepLate(popup.animationDuration / 2.0);
        // The range is wide because only a partly finished fade is required, not a particular
        // easing curve.
        Assert.InRange(group.Alpha, 0.1f, 0.99f);
        // One and a half durations have now passed, so the tween must stop at exactly 1 and not
        // overshoot.
        host.StepLate(popup.animationDuration);
        host.Step();
        Assert.Equal((1f, 1f, 1f), (container.Rect.LocalScale.X, container.Rect.LocalScale.Y, group.Alpha));

        popup.Hide(animate: false);
        Assert.Equal((0f, 0f), (container.Rect.LocalScale.X, group.Alpha));
        Assert.False(popup.IsDisplayed);
    }

    [Fact]
    public void Asking_for_the_state_it_already_has_changes_nothing_unless_forced()
    {
        var (_, popup, container, group) = Make();
        popup.Show(animate: false);
        // A half alpha serves as a marker: a repeated Show must leave it at 0.5, while the forced
        // call writes 1 again.
        group.Alpha = 0.5f;
        popup.Show(animate: false);
        Assert.Equal(0.5f, group.Alpha);
        popup.SetDisplay(true, false, force: true);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(1f, container.Rect.LocalScale.X);
    }
}
