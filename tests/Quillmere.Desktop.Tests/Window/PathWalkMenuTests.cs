/*
 * Walks the menus in one long run, using the edge lists that QuitEdges and SettingsEdges build for
 * a given screen, so the same popups are tried from more than one place. The language is switched
 * to Korean from the main menu, the option screen is walked in that language, and the switch is
 * undone before the game is quit. The quit comes last because it ends the process that the other
 * steps need.
 */
using Xunit.Abstractions;
using static Quillmere.Desktop.Tests.Window.ScreenGraph;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>Past the first start: every button and the back key of the home screen, the main menu, the option screen and their popups, with a language switch halfway.</summary>
public sealed class PathWalkMenuTests(PrivateDisplay display, ITestOutputHelper log) : IClassFixture<PrivateDisplay>
{
    [DisplayFact]
    public void Every_menu_edge_by_mouse_and_keys_with_a_switch_to_Korean_and_back()
    {
        using var walk = new PathWalk(display, log, MenuSession.NotFirstStart);
        walk.Step("the home screen shows first", () => walk.Sees(Home));
        Walk(walk, QuitEdges(Home));
        walk.TakeByKeys(HomePlay);
        Walk(walk, QuitEdges(Main));
        Walk(walk, SettingsEdges(Main));
        // The file is looked for once, without waiting, so this step has to come after the
        // settings edges that include the review's Yes.
        walk.Step("the store page was handed to the opener by the review's Yes", () =>
            walk.Check("opened.txt written", File.Exists(walk.Game.PathIn("opened.txt"))));
        walk.Take(MainLanguage);
        walk.Take(LanguageShade);
        walk.Take(MainLanguage);
        walk.Take(LanguageBack);
        walk.Take(MainLanguage);
        var korean = walk.Take(new Edge(Language, "Btn_KOR", Main));
        walk.Step("the main menu reads in Korean", () =>
        {
            walk.Check("language 1", korean.Language == 1, korean.Language.ToString(System.Globalization.CultureInfo.InvariantCulture));
            walk.Check("Classic in Korean", PathWalk.Label(korean, "UIScreenMain_Btn_Classic")!.Text == "클래식게임", PathWalk.Label(korean, "UIScreenMain_Btn_Classic")!.Text);
        });
        walk.TakeByKeys(MainClassic);
        walk.Step("the option screen reads in Korean", () =>
        {
            var option = walk.MenuNow();
            // AC00 to D7A3 is the Unicode block of Hangul syllables; '클', for instance, is D074.
            // One such character in one label is enough.
            walk.Check("a Korean label", option.Labels.Any(l => l.Text.Any(c => c >= '\uAC00' && c <= '\uD7A3')), string.Join(" | ", option.Labels.Select(l => l.Text)));
        });
        walk.Step("check the hard difficulty", () =>
        {
            walk.Click("Btn_Level2");
            walk.Until("hard checked", m => m.OptionDifficulty == 2);
        });
        Walk(walk, SettingsEdges(Option));
        Walk(walk, QuitEdges(Option));
        walk.Take(OptionBack);
        // Back from the option screen lands on the home screen, so Play is needed to reach the
        // main menu and its language button.
        walk.Take(HomePlay);
        walk.Take(MainLanguage);
        var english = walk.Take(new Edge(Language, "Btn_ENG", Main));
        walk.Step("the main menu reads in English again", () =>
            walk.Check("Classic in English", PathWalk.Label(english, "UIScreenMain_Btn_Classic")!.Text == "Classic Mode"));
        walk.Take(MainClassic);
        walk.Take(OptionBack);
        walk.TakeByKeys(HomePlay);
        walk.Take(MainBack);
        walk.Take(HomeBack);
        // No screen follows this Yes, so it is a click and a wait for the process to end, not an
        // edge to take.
        walk.Step("Yes on the quit popup ends the game", () =>
        {
            walk.Click("Btn_Yes");
            walk.Check("the game to quit by itself", walk.Game.WaitForExit(TimeSpan.FromSeconds(20)));
        });
        walk.Finish();
    }

    /// <summary>
    /// Takes the edges in the order given: the first must start on the current screen, and each
    /// later one where its predecessor ended.
    /// </summary>
    private static void Walk(PathWalk walk, IEnumerable<Edge> edges)
    {
        foreach (var edge in edges)
            walk.Take(edge);
    }
}
