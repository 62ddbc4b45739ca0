using Quillmere.Screens;

namespace Quillmere.Tests.Navigation;

/// <summary>The home screen leaves as every screen does: zooming and fading out with its content, not vanishing.</summary>
public sealed class HomeLeavingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]  // with a puzzle in progress, the play button leads to the continue menu
    public void The_home_screen_zooms_and_fades_out_with_its_panel_when_play_is_pressed(bool puzzleInProgress)
    {
        using var s = new NavigationScene(firstStart: false, puzzleInProgress ? new Quillmere.SceneSetup.LaunchOptions(Category: "animal") : null);
        s.Settle();
        if (puzzleInProgress)
        {
            s.Click(s.Button("Btn_Pause"));
            s.Settle();
            s.Click(s.Button("Btn_Main"));
            s.Settle();
            s.Click(s.Button("Btn_Back"));
            s.Settle();
        }
        var home = s.Screens.uiScreens[(int)ScreenIndex.Home];
        var panel = ((UIHome)home).Home!;
        Assert.Equal(new[] { "home" }, s.ShownScreens());

        s.Click(s.Button("Btn_Play"));
        s.Host.StepSeconds(0.25f);

        Assert.True(panel.ActiveInHierarchy, "the home panel vanished at once");
        float alpha = Look.Alpha(panel);
        Assert.InRange(alpha, 0.05f, 0.95f);
        Assert.True(home.Rect.LocalScale.X is > 1.01f and < 1.2f, $"the home screen stands at scale {home.Rect.LocalScale.X}");

        s.Settle();
        Assert.False(home.Owner.ActiveSelf);
        Assert.Equal(puzzleInProgress ? UIScreenMain.ScreenId : UIScreenController.MainScreenId, s.Screens.CurrentScreenId);

        // Back home, the panel shows again.
        s.Click(s.Button("Btn_Back"));
        s.Settle();
        Assert.True(panel.ActiveInHierarchy);
        Assert.NotNull(s.Button("Btn_Play"));
    }
}
