/*
 * Reaches the main menu by two routes that bypass the home screen's play button and checks that
 * its mode buttons can be pressed. Settle runs between the presses, so each button is looked up on
 * a scene at rest.
 */
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Screens;

namespace Quillmere.Tests.Navigation;

/// <summary>The main menu reached before the home screen's play button was ever pressed shows its buttons.</summary>
public sealed class FirstArrivalTests
{
    public static TheoryData<string> Ways => new() { "tutorial done, Menu", "board from the command line, pause, Main" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_main_menu_shows_its_mode_buttons_on_its_first_arrival(string way)
    {
        // The start of the text picks the route: a first start with default options, or a launch
        // straight into an animal board.
        bool tutorial = way.StartsWith("tutorial", StringComparison.Ordinal);
        using var s = new NavigationScene(firstStart: tutorial, tutorial ? null : new LaunchOptions(Category: "animal"));
        s.Settle();
        if (tutorial)
        {
            s.FinishBoard();
            s.Settle();
            s.Click(s.Button("Btn_Menu"));
        }
        else
        {
            s.Click(s.Button("Btn_Pause"));
            s.Settle();
            s.Click(s.Button("Btn_Main"));
        }
        s.Settle();

        Assert.Equal(new[] { UIScreenController.MainScreenId }, s.ShownScreens());
        // Compares whole sequences: Btn_Mode0 to Btn_Mode4, in that order and with no others.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => "Btn_Mode" + i), s.ReachableButtons().Select(b => b.Owner.Name).Where(n => n.StartsWith("Btn_Mode", StringComparison.Ordinal)));
    }
}
