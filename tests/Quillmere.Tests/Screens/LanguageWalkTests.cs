using System.Text.RegularExpressions;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Screens;
using Quillmere.Tests.GameScreen;
using Quillmere.Support;

namespace Quillmere.Tests.Screens;

/// <summary>
/// After a language is chosen in the main menu's language popup, every label a player can see on every screen,
/// header, overlay and popup is in that language.
/// </summary>
public sealed class LanguageWalkTests
{
    private static readonly Regex LatinWord = new("[A-Za-z]{2,}");
    private static readonly Regex HangulOrKana = new("[\u3040-\u30FF\uAC00-\uD7A3\u4E00-\u9FFF]");

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(2, 0)]
    public void Every_label_a_player_sees_is_in_the_chosen_language(int first, int language)
    {
        using var s = new GameScreenScript();
        var main = s.Screens.returnOBJ(ScreenIndex.Main)!.GetComponent<UIMain>()!;
        main.OnClick_Language_Select((GameLanguage)first);
        main.OnClick_Language_Select((GameLanguage)language);
        var foreign = new List<string>();
        int looks = 0;

        void Look(string where)
        {
            s.Seconds(0.6f);
            foreach (var label in SeenLabels.In(s.Game.Host.Scene))
            {
                looks++;
                if (IsForeign(label.Value, language, s.C))
                    foreign.Add($"{where}: {SeenLabels.PathOf(label.Owner)} = \"{label.Value}\"");
            }
        }

        Look("home");
        s.Screens.MoveScreen(ScreenIndex.Home, ScreenIndex.Main);
        Look("main");
        main.OnClick_Language();
        Look("language popup");
        main.PopupLanguage_CLose();
        s.Screens.MoveScreen(ScreenIndex.Main, ScreenIndex.Option);
        Look("option");
        foreach (var mode in new[] { MenuModeButton.Classic, MenuModeButton.Challenge, MenuModeButton.Quiz, MenuModeButton.Tutorial })
        {
            s.Start(mode);
            s.Seconds(0.3f);
            Look($"mode {mode}, ready");
            s.Seconds(2);
            Look($"mode {mode}");
            for (int popup = 1; popup < s.Screens.UiPopups.Count; popup++)
            {
                s.Screens.PopupOpen((PopupIndex)popup);
                Look($"mode {mode}, popup {popup}");
                s.Screens.PopupClose((PopupIndex)popup);
            }
        }

        s.Start(MenuModeButton.Challenge);
        s.PastIntro();
        s.FindAll();
        s.Seconds(0.3f);
        Look("level up");
        Assert.True(s.Until(() => s.C.ActiveBoardState == BoardState.BoardActive && !s.C.IsPause, 600));
        s.RunOutOfTime();
        Assert.True(s.Until(() => s.IsOpen(PopupIndex.ResultChallenge)));
        Look("challenge result");

        // With a puzzle waiting, the home screen's play button leads to the generic menu and its continue card.
        s.Click(s.Popup(PopupIndex.ResultChallenge).FindDeep("Btn_NewGame")!);
        Assert.True(s.Until(() => s.C.ActiveBoardState == BoardState.BoardActive));
        s.PastIntro();
        s.Screens.PopupOpen(PopupIndex.Pause);
        s.Seconds(0.5f);
        s.Click(s.Popup(PopupIndex.Pause).FindDeep("Btn_Confirm")!);
        s.Seconds(1);
        s.Screens.returnOBJ(ScreenIndex.Home)!.GetComponent<UIHome>()!.playBtn();
        Assert.True(s.Until(() => s.Screens.CurrentScreen is UIScreenMain && !s.Screens.IsMoving));
        Look("generic menu");

        Assert.True(looks > 500, $"Only {looks} labels were seen on the way.");
        Assert.True(foreign.Count == 0, string.Join("\n", foreign.Distinct()));
    }

    /// <summary>
    /// A Latin word on a Korean or Japanese screen, or Hangul or kana on an English one, unless the tables give
    /// that very text for the language (a category called "IT", the title, the badges of the language button).
    /// </summary>
    private static bool IsForeign(string text, int language, WordSearchController controller)
    {
        if (Own(language, controller).Contains(text))
            return false;
        return language == 0 ? HangulOrKana.IsMatch(text) : LatinWord.IsMatch(text);
    }

    private static HashSet<string> Own(int language, WordSearchController controller)
    {
        var own = new HashSet<string>(StringComparer.Ordinal) { MenuTexts.GameTitle, "II", "X" };
        own.UnionWith(UITexts.Tables.Select(t => t.Texts[language]));
        own.UnionWith(controller.categoryInfos.Select(c => c.NameIn((GameLanguage)language)));
        own.UnionWith(MenuTexts.FlagBadges);
        return own;
    }
}
