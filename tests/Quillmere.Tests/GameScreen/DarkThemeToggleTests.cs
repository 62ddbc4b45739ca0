/*
 * Plays the real game scene and reads colours off its objects to check that the theme choice
 * reaches them and is stored. The tests share one preference, the integer under
 * ThemeState.PreferenceKey, where 1 is dark and 0 is light; they seed it before the game is
 * created, or change it by clicking Btn_Dark in the box that OpenSettings returns. A frame is
 * stepped after each start or click, before any colour is read. Colours turns the scene into a map
 * from path to colour, so that two separate runs can be compared.
 */
using Quillmere.Engine;
using Quillmere.Engine.Mathematics;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Screens;

namespace Quillmere.Tests.GameScreen;

/// <summary>
/// The dark theme as a player meets it: the first start follows the desktop (light when it says nothing), the
/// settings toggle repaints the screens, the board and what the pools make later, and a restart keeps the choice.
/// </summary>
public sealed class DarkThemeToggleTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_first_start_follows_the_desktop_and_stores_it(bool? desktop, bool dark)
    {
        // ThemeState.DesktopPrefersDark is static and outlives this test, so the old delegate is
        // kept and put back in the finally, even when an assertion throws.
        var was = ThemeState.DesktopPrefersDark;
        // Must be set before the script is built, because its constructor already creates the game
        // and steps a frame.
        ThemeState.DesktopPrefersDark = () => desktop;
        try
        {
            using var s = new GameScreenScript();
            s.Step();
            // The fallback of -1 is neither theme's value, so a choice that was never stored fails
            // the light rows too.
            Assert.Equal(dark ? 1 : 0, s.Game.Prefs.GetInt(ThemeState.PreferenceKey, -1));
            Assert.Equal(dark ? GameTheme.DarkBackground : GameTheme.LightBackground, Background(s).Color);
        }
        finally
        {
            ThemeState.DesktopPrefersDark = was;
        }
    }

    [Fact]
    public void The_toggle_repaints_every_screen_and_the_board_and_a_restart_keeps_it()
    {
        // Both scripts below use this folder, which is how the second start finds the preference
        // the first one wrote.
        string folder = Directory.CreateTempSubdirectory("quillmere-theme-").FullName;
        try
        {
            // Storing 0 fixes the start as light, so the single click must lead to dark. The block
            // ends, disposing the first game, before the second opens the same folder.
            using (var s = new GameScreenScript(g => g.Prefs.SetInt(ThemeState.PreferenceKey, 0), folder))
            {
                s.Start(MenuModeButton.Classic);
                s.Seconds(0.6f);
                var toggle = OpenSettings(s).FindChild("Btn_Dark")!;
                Assert.True(toggle.FindChild("Off")!.ActiveSelf);

                s.Click(toggle);
                s.Step();
                Assert.True(toggle.FindChild("On")!.ActiveSelf);
                // The fallback is the opposite of the expected value, so a missing key cannot
                // pass.
                Assert.Equal(1, s.Game.Prefs.GetInt(ThemeState.PreferenceKey, 0));
                Assert.Equal(GameTheme.DarkBackground, Background(s).Color);
                Assert.Equal(GameTheme.DarkPaper, s.Popup(PopupIndex.Settings).FindChild("Card")!.GetComponent<Image>()!.Color);
                Assert.Equal(GameTheme.DarkPaper, s.C.characterGrid!.Owner.GetComponent<Image>()!.Color);
                Assert.All(s.C.characterGrid.characterItems.SelectMany(r => r), cell => Assert.Equal(GameTheme.DarkInk, cell.characterText.Color));
                // No light colour of a themed pair is left anywhere, hidden objects and templates included.
                var light = ThemeSwitch.Pairs.Select(p => p.Light).ToHashSet();
                // Matches by colour alone and collects owner names, so a failure lists the objects
                // that were left light.
                var left = s.Game.Host.Scene.AllComponents.OfType<Graphic>().Where(g => light.Contains(g.Color)).Select(g => g.Owner.Name).ToList();
                Assert.Empty(left);

                // The next board's letters, made after the change, are dark too.
                s.Screens.PopupClose(PopupIndex.Settings);
                s.Seconds(0.5f);
                s.C.StartCategory(s.C.categoryInfos[1]);
                s.Game.WaitForBoard();
                s.Seconds(0.6f);
                Assert.All(s.C.characterGrid.characterItems.SelectMany(r => r), cell => Assert.Equal(GameTheme.DarkInk, cell.characterText.Color));
            }
            using (var again = new GameScreenScript(null, folder))
            {
                // No prepare callback ran for this game, so the test itself seeds no theme here.
                again.Step();
                Assert.Equal(GameTheme.DarkBackground, Background(again).Color);
                var toggle = OpenSettings(again).FindChild("Btn_Dark")!;
                Assert.True(toggle.FindChild("On")!.ActiveSelf);
                again.Click(toggle);
                again.Step();
                Assert.Equal(GameTheme.LightBackground, Background(again).Color);
                Assert.Equal(0, again.Game.Prefs.GetInt(ThemeState.PreferenceKey, 1));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Reaches one theme by two routes: stored before the start, or stored as the opposite and
    /// switched by one click. With toDark true, the first game starts from 1, the second from 0.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_switch_while_playing_paints_the_menus_and_popups_as_a_start_in_that_theme(bool toDark)
    {
        Dictionary<string, Color> started, switched;
        using (var s = new GameScreenScript(g => g.Prefs.SetInt(ThemeState.PreferenceKey, toDark ? 1 : 0)))
        {
            s.Step();
            started = Colours(s);
        }
        using (var s = new GameScreenScript(g => g.Prefs.SetInt(ThemeState.PreferenceKey, toDark ? 0 : 1)))
        {
            s.Step();
            var toggle = OpenSettings(s).FindChild("Btn_Dark")!;
            s.Click(toggle);
            s.Step();
            Assert.Equal(toDark ? 1 : 0, s.Game.Prefs.GetInt(ThemeState.PreferenceKey, -1));
            s.Screens.PopupClose(PopupIndex.Settings);
            s.Seconds(0.5f);
            switched = Colours(s);
        }
        // Compares only paths found in both runs; one that exists in a single run is passed over.
        // That filter also makes the switched[kv.Key] lookup below it certain to succeed.
        var differ = started.Where(kv => switched.TryGetValue(kv.Key, out var c) && c != kv.Value)
            .Select(kv => $"{kv.Key}: {kv.Value} started, {switched[kv.Key]} switched").ToList();
        Assert.True(differ.Count == 0, string.Join("\n", differ));
    }

    /// <summary>The colour of every image and text of the menus, the home screen and the popups, by its path.</summary>
    private static Dictionary<string, Color> Colours(GameScreenScript s)
    {
        var colours = new Dictionary<string, Color>();
        foreach (var graphic in s.Game.Host.Scene.AllComponents.OfType<Graphic>())
        {
            // The name checks look at the whole path, so an object under a parent with "Grid" in
            // its name is skipped as well. The Button check asks only the graphic's own object, so
            // a label beneath a button is still compared.
            string path = Path(graphic.Owner);
            // Boards, word chips and focus rings differ from run to run; the rest is built the same each start.
            if (path.Contains("Grid", StringComparison.Ordinal) || path.Contains("word_list", StringComparison.Ordinal)
                || path.Contains("Focus", StringComparison.Ordinal) || graphic.Owner.GetComponent<Button>() is not null)
                continue;
            // Siblings with the same name and graphic type share a key, and TryAdd keeps the first
            // one met.
            colours.TryAdd(path + "#" + graphic.GetType().Name, graphic.Color);
        }
        return colours;
    }

    /// <summary>
    /// Recurses up to the root and joins the names from there down, so Background under a root
    /// Canvas gives "Canvas/Background".
    /// </summary>
    private static string Path(SceneObject obj) => obj.Parent is null ? obj.Name : Path(obj.Parent) + "/" + obj.Name;

    private static Image Background(GameScreenScript s) => s.Game.Host.Scene.Find("Canvas/Background")!.GetComponent<Image>()!;

    private static SceneObject OpenSettings(GameScreenScript s)
    {
        // Half a second of frames follows the opening, so that callers click a popup that has had
        // time to appear.
        s.Screens.PopupOpen(PopupIndex.Settings);
        s.Seconds(0.5f);
        return s.Popup(PopupIndex.Settings).FindDeep("InBox")!;
    }
}
