/*
 * Runs two games in turn over one temporary folder to show that the placement choice survives a
 * restart. The first switches it on and is disposed; the second must show it on before switching
 * it off. OpenSettings gives both runs the box that holds the toggle.
 */
using Quillmere.Game;
using Quillmere.Screens;

namespace Quillmere.Tests.GameScreen;

/// <summary>The settings popup's placement toggle, pressed with the pointer, is stored and shown again on the next start.</summary>
public sealed class PlacementToggleTests
{
    [Fact]
    public void The_toggle_turns_direction_first_placement_on_and_off_and_a_restart_shows_the_stored_choice()
    {
        string folder = Directory.CreateTempSubdirectory("quillmere-placement-").FullName;
        try
        {
            using (var s = new GameScreenScript(null, folder))
            {
                s.Step();
                var toggle = OpenSettings(s).FindChild("Btn_Directions")!;
                Assert.True(toggle.FindChild("Off")!.ActiveSelf);

                s.Click(toggle);
                Assert.Equal(1, s.C.IsAllDirections);
                // The fallback is the opposite of the expected value, here and in the second run,
                // so a key that was never stored fails.
                Assert.Equal(1, s.Game.Prefs.GetInt(WordSearchController.AllDirectionsKey, 0));
                Assert.True(toggle.FindChild("On")!.ActiveSelf);
            }
            using (var again = new GameScreenScript(null, folder))
            {
                again.Step();
                var toggle = OpenSettings(again).FindChild("Btn_Directions")!;
                Assert.True(toggle.FindChild("On")!.ActiveSelf);

                again.Click(toggle);
                Assert.Equal(0, again.C.IsAllDirections);
                Assert.Equal(0, again.Game.Prefs.GetInt(WordSearchController.AllDirectionsKey, 1));
            }
        }
        finally
        {
            // Both games have been disposed by now, because their using blocks end inside the try.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Waits half a second for the popup to open before handing back its inner box, so the caller
    /// can click at once.
    /// </summary>
    private static Quillmere.Engine.SceneObject OpenSettings(GameScreenScript s)
    {
        s.Screens.PopupOpen(PopupIndex.Settings);
        s.Seconds(0.5f);
        return s.Popup(PopupIndex.Settings).FindDeep("InBox")!;
    }
}
