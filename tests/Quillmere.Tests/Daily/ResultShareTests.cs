/*
 * Plays a board to its end through the game screen script, presses share on the result popup and
 * matches the clipboard text against a pattern for the mode and language. A Classic board ends
 * when every word is found and a Challenge board when time runs out, and each ending opens its own
 * popup.
 */
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Tests.GameScreen;

namespace Quillmere.Tests.Daily;

/// <summary>The result card's share copies the line a player posts, in the player's language, with the code when the board has one.</summary>
public sealed class ResultShareTests
{
    /// <summary>
    /// The backreference makes the found count equal the total, so 4/4 passes and 3/4 fails. The
    /// Challenge row wants 0 found, as that run finds nothing.
    /// </summary>
    [Theory]
    [InlineData(MenuModeButton.Classic, 0, @"^Quillmere Classic · \d+:\d\d · 0 hints · (\d+)/\1 words · code [0-9A-Z]{5}-[0-9A-Z]{5}$")]
    [InlineData(MenuModeButton.Classic, 1, @"^Quillmere 클래식 · \d+:\d\d · 힌트 0 · 단어 (\d+)/\1 · 코드 [0-9A-Z]{5}-[0-9A-Z]{5}$")]
    [InlineData(MenuModeButton.Classic, 2, @"^Quillmere クラシック · \d+:\d\d · ヒント0 · 単語(\d+)/\1 · コード [0-9A-Z]{5}-[0-9A-Z]{5}$")]
    [InlineData(MenuModeButton.Challenge, 0, @"^Quillmere Challenge · \d+:\d\d · 0 hints · 0/\d+ words$")]
    public void The_share_of_the_result_card_copies_the_result_line(MenuModeButton menuButton, int language, string pattern)
    {
        using var s = new GameScreenScript(g => g.Prefs.SetInt("Language", language));
        s.Start(menuButton);
        if (menuButton == MenuModeButton.Challenge)
        {
            s.PastIntro();
            s.RunOutOfTime();
        }
        else
        {
            s.FindAll();
        }
        PopupIndex popup = menuButton == MenuModeButton.Challenge ? PopupIndex.ResultChallenge : PopupIndex.ResultClassic;
        Assert.True(s.Until(() => s.IsOpen(popup), 600));
        var ordinary = s.Popup(popup).FindDeep("def_c")!.FindChild("default")!;
        // Switched on here so the click does not depend on the variant the popup shows.
        ordinary.SetActive(true);
        ordinary.FindChild("Btn_Share")!.GetComponent<Engine.Button>()!.Click();
        Assert.Matches(pattern, s.Game.System.ClipboardText);
        if (s.C.ActiveCode is { } code)
            Assert.EndsWith(code.ToString(), s.Game.System.ClipboardText);
    }
}
