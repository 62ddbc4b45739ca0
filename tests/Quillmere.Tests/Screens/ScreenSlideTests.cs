/*
 * Checks the direction of the slides that Show makes between the main and option screens. The
 * constructor switches both on, shows the main screen without animation and only then subscribes
 * to the switch event, so each test starts with a known current screen and an empty list. The
 * tests start a slide, step through it and read the horizontal positions.
 */
using Quillmere.Engine;
using Quillmere.Screens;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.Screens;

/// <summary>Which way the id-based slides move the screens, and what an unknown id leaves alone.</summary>
public sealed class ScreenSlideTests : IDisposable
{
    private readonly GameFixture game = new();
    private readonly UIScreenController screens;
    private readonly List<(string? From, string To, bool Overlay)> raised = new();

    public ScreenSlideTests()
    {
        game.Create();
        game.Host.Step();
        screens = game.Screens;
        foreach (var i in new[] { ScreenIndex.Main, ScreenIndex.Option })
            Screen(i).SetActive(true);
        screens.Show(UIScreenController.MainScreenId, false, false, false, null, "");
        screens.OnSwitchingScreens += (from, to, overlay) => raised.Add((from, to, overlay));
    }

    public void Dispose() => game.Dispose();

    private SceneObject Screen(ScreenIndex index) => screens.returnOBJ(index)!;

    private float X(ScreenIndex index) => Screen(index).Rect.AnchoredPosition.X;

    [Theory]
    [InlineData(false, 1)]   // forward: the new screen comes from the right, the old one leaves to the left
    [InlineData(true, -1)]   // back: the new screen comes from the left, the old one leaves to the right
    public void A_slide_brings_the_new_screen_in_from_one_side_and_sends_the_old_one_out_the_other(bool back, int side)
    {
        float width = Screen(ScreenIndex.Option).Rect.Size.X;

        screens.Show(UIScreenController.OptionScreenId, back, true, false, null, "");
        game.Host.Step();
        game.Host.StepLate(screens.AnimationSpeed / 3);

        // Multiplying by side lets one range serve both directions. Going back, the option screen
        // has a negative X, and -1 turns it positive; the main screen moves the same way as the
        // new one, so its sign is the opposite.
        Assert.InRange(side * X(ScreenIndex.Option), 1, width - 1);
        Assert.InRange(-side * X(ScreenIndex.Main), 1, width - 1);

        game.Host.StepLate(screens.AnimationSpeed);
        game.Host.Step();
        Assert.Equal(0f, X(ScreenIndex.Option), 2);
        // Forward leaves the main screen at minus one width, back leaves it at plus one width.
        Assert.Equal(-side * width, X(ScreenIndex.Main), 2);
        Assert.Equal(new[] { ((string?)"main", "option", false) }, raised);
    }

    [Fact]
    public void An_unknown_id_leaves_the_shown_screen_where_it_is()
    {
        screens.Show("nowhere", false, true, false, null, "");
        // Waits longer than a whole slide, so one started by mistake would have moved the main
        // screen by now.
        game.Host.StepLate(screens.AnimationSpeed + 50);
        game.Host.Step();

        Assert.Equal(UIScreenController.MainScreenId, screens.CurrentScreenId);
        Assert.Equal(0f, X(ScreenIndex.Main), 2);
        Assert.Empty(raised);
        Assert.False(screens.isAnimating);
    }
}
