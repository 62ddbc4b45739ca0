/*
 * Exercises the two ways the screen controller changes screens on the game's own scene. MoveScreen
 * takes screen indices and runs a zoom and fade; Show takes string ids and slides the screens
 * sideways, raising OnSwitchingScreens. The tests start a change, advance the host by set times
 * and compare scale, alpha, position and active state along the way. They also cover changes that
 * overlap, a wrong screen named as the one to hide, and ids that do not exist.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Screens;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.Screens;

/// <summary>The zoom-and-fade screen change, the slides and the screen lookup, on the game's own scene.</summary>
public sealed class ScreenNavigationTests : IDisposable
{
    private readonly GameFixture game = new();
    private readonly UIScreenController screens;

    public ScreenNavigationTests()
    {
        game.Create();
        game.Host.Step();
        screens = game.Screens;
    }

    public void Dispose() => game.Dispose();

    private SceneObject Screen(ScreenIndex index) => screens.returnOBJ(index)!;

    private float Alpha(ScreenIndex index) => Screen(index).GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void Zoom_and_fade_follows_its_timeline()
    {
        screens.MoveScreen(ScreenIndex.Main, ScreenIndex.Option);
        // The current id names the new screen from the moment of the call, long before the
        // animation ends.
        Assert.Equal(UIScreenController.OptionScreenId, screens.CurrentScreenId);
        Assert.True(screens.IsMoving);
        // At 0.05 s the new screen is still transparent and waits at scale 1.2, while the old one
        // is growing from 1 towards 1.2.
        game.Host.StepSeconds(0.05f);
        Assert.Equal(0f, Alpha(ScreenIndex.Option));
        Assert.Equal(1.2f, Screen(ScreenIndex.Option).Rect.LocalScale.X, 3);
        Assert.InRange(Screen(ScreenIndex.Main).Rect.LocalScale.X, 1.0f, 1.2f);

        // At 0.35 s the two overlap: the new screen is fading in while the old one is still
        // active.
        game.Host.StepSeconds(0.3f);
        Assert.InRange(Alpha(ScreenIndex.Option), 0.2f, 0.99f);
        Assert.True(Screen(ScreenIndex.Main).ActiveSelf);

        // At 0.55 s the old screen is off and keeps its end scale of 1.2, so whatever shows it
        // next must reset the scale.
        game.Host.StepSeconds(0.2f);
        Assert.False(Screen(ScreenIndex.Main).ActiveSelf);
        Assert.Equal(1.2f, Screen(ScreenIndex.Main).Rect.LocalScale.X, 3);

        // At 0.65 s the new screen has reached full alpha and scale 1, and IsMoving is released.
        game.Host.StepSeconds(0.1f);
        Assert.Equal(1f, Alpha(ScreenIndex.Option));
        Assert.Equal(Vector3.One, Screen(ScreenIndex.Option).Rect.LocalScale);
        Assert.False(screens.IsMoving);
    }

    [Theory]
    [InlineData(ScreenIndex.Main, ScreenIndex.Option, false)]
    [InlineData(ScreenIndex.Game, ScreenIndex.Main, true)]
    [InlineData(ScreenIndex.Home, ScreenIndex.Main, true)]
    [InlineData(ScreenIndex.Option, ScreenIndex.Game, false)]
    public void Only_a_change_to_the_main_menu_clicks(ScreenIndex hide, ScreenIndex show, bool clicks)
    {
        // Only sounds played after this point count, so those from start-up cannot affect the
        // result.
        int before = game.Played.Count;
        screens.MoveScreen(hide, show);
        var played = game.Played.Skip(before).ToList();
        Assert.Equal(clicks, played.Contains("system6"));
        Assert.True(Screen(show).ActiveSelf);
    }

    [Fact]
    public void A_screen_shown_again_during_its_fade_out_stays_on()
    {
        screens.MoveScreen(ScreenIndex.Main, ScreenIndex.Option);
        game.Host.StepSeconds(0.2f);
        // The first change is 0.2 s old and would switch the main screen off by 0.55 s. Waiting a
        // full second passes that moment, so a leftover hide would be caught.
        screens.MoveScreen(ScreenIndex.Option, ScreenIndex.Main);
        game.Host.StepSeconds(1f);

        Assert.True(Screen(ScreenIndex.Main).ActiveSelf);
        Assert.Equal(1f, Alpha(ScreenIndex.Main));
        Assert.False(Screen(ScreenIndex.Option).ActiveSelf);
    }

    [Fact]
    public void Leaving_a_menu_named_after_its_successor_hides_the_screen_really_shown()
    {
        // Quick Start moves to the option screen, then the slot picker moves "from the main menu" to the game.
        screens.MoveScreen(ScreenIndex.Main, ScreenIndex.Option);
        game.Host.StepSeconds(1f);
        // The main menu is named as the screen to hide although the option screen is showing. The
        // controller must hide what is really shown, or two screens would stay active.
        screens.MoveScreen(ScreenIndex.Main, ScreenIndex.Game);
        game.Host.StepSeconds(1f);

        var active = Enumerable.Range(0, 4).Cast<ScreenIndex>().Where(i => Screen(i).ActiveSelf).ToList();
        Assert.Equal(new[] { ScreenIndex.Game }, active);
    }

    [Fact]
    public void An_animated_slide_ignores_a_second_show_until_it_ends()
    {
        foreach (var i in new[] { ScreenIndex.Main, ScreenIndex.Option, ScreenIndex.Game })
            Screen(i).SetActive(true);
        var raised = new List<(string? From, string To, bool Overlay)>();
        // Subscribed before the first Show, whose From is null because no screen has been shown by
        // id yet.
        screens.OnSwitchingScreens += (from, to, overlay) => raised.Add((from, to, overlay));
        bool finished = false;

        screens.Show(UIScreenController.OptionScreenId, false, true, false, _ => finished = true, "");
        // The first slide has only just begun, so this call is dropped whole: the id stays on the
        // option screen and no second event is raised.
        screens.Show(UIScreenController.GameScreenId, false, true, false, null, "");
        Assert.True(screens.isAnimating);
        Assert.Equal(UIScreenController.OptionScreenId, screens.CurrentScreenId);
        Assert.Single(raised);
        Assert.Equal((null, "option", false), raised[0]);
        // A forward slide places the new screen to the right of its resting position before the
        // first frame.
        Assert.True(Screen(ScreenIndex.Option).Rect.AnchoredPosition.X > 0);

        game.Host.Step();
        // Runs past the slide's full length in one go; afterwards the callback must have fired and
        // the position must be 0.
        game.Host.StepLate(screens.AnimationSpeed + 50);
        game.Host.Step();
        Assert.True(finished);
        Assert.False(screens.isAnimating);
        Assert.Equal(0f, Screen(ScreenIndex.Option).Rect.AnchoredPosition.X, 2);

        screens.Show(UIScreenController.GameScreenId, false, true, false, null, "");
        Assert.Equal(UIScreenController.GameScreenId, screens.CurrentScreenId);
        Assert.Equal(("option", "game", false), raised[1]);
    }

    [Fact]
    public void Slides_without_animation_all_take_effect_at_once()
    {
        screens.Show(UIScreenController.OptionScreenId, false, false, false, null, "");
        // Without animation nothing is left running, so a second Show in the same frame is
        // accepted. It goes back, so the option screen leaves to the right and ends at plus one
        // width.
        screens.Show(UIScreenController.GameScreenId, true, false, false, null, "");

        Assert.False(screens.isAnimating);
        Assert.Equal(UIScreenController.GameScreenId, screens.CurrentScreenId);
        float width = Screen(ScreenIndex.Option).Rect.Size.X;
        Assert.Equal(width, Screen(ScreenIndex.Option).Rect.AnchoredPosition.X, 2);
        Assert.Equal(0f, Screen(ScreenIndex.Game).Rect.AnchoredPosition.X, 2);
    }

    [Fact]
    public void An_unknown_id_is_logged_and_changes_nothing()
    {
        // Captures the log so that the error can be asserted; the capture is released at the end
        // of the test.
        using var log = Log.Capture();
        screens.Show("nowhere", false, true, false, null, "");
        screens.HideOverlay("nowhere", null);

        Assert.Null(screens.GetScreenInfo("nowhere"));
        Assert.Contains("[UIScreenController] No UIScreen exists with the id nowhere", log.Messages(LogLevel.Error));
        Assert.False(screens.isAnimating);
        Assert.Equal("", screens.CurrentScreenId);
    }
}
