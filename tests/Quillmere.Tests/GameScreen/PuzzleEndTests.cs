using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.SceneSetup;

namespace Quillmere.Tests.GameScreen;

/// <summary>What every end of a puzzle brings: an interstitial, and on a ladder the record line of each result card.</summary>
public sealed class PuzzleEndTests
{
    /// <summary>The alternative contents of the end-of-game panel, each with its own record line.</summary>
    private static readonly string[] CardVariants = { "share (1)", "rate (1)", "rate (2)", "feed1", "ads (1)" };

    [Theory]
    [InlineData(MenuModeButton.Classic, false)]
    [InlineData(MenuModeButton.Tutorial, false)]
    [InlineData(MenuModeButton.Challenge, false)]
    [InlineData(MenuModeButton.Challenge, true)]
    [InlineData(MenuModeButton.Quiz, false)]
    [InlineData(MenuModeButton.Quiz, true)]
    public void Every_end_of_a_puzzle_shows_an_interstitial(MenuModeButton mode, bool timeUp)
    {
        using var s = new GameScreenScript(services: new ServiceOptions(AdsDemo: true));
        var ads = s.Game.Services;
        Assert.True(s.Until(() => ads.Ads.canShowInterstitialad, 180));
        s.Start(mode);
        if (mode is MenuModeButton.Challenge or MenuModeButton.Quiz)
            s.PastIntro();
        else
            s.Seconds(0.5f);
        var overlay = ads.AdNetwork.overlay!;
        Assert.False(overlay.ActiveSelf);
        Assert.DoesNotContain("interstitial_shown", ads.Analytics.Events);

        if (timeUp)
            s.RunOutOfTime();
        else
            s.FindAll();
        // A cleared board plays its ending before its result, and the ad comes with the result.
        s.Seconds(s.Screen.resultDelaySeconds + 0.2f);

        Assert.True(overlay.ActiveInHierarchy);
        Assert.Contains("interstitial_shown", ads.Analytics.Events);
    }

    [Theory]
    [InlineData(MenuModeButton.Challenge, "ChallengeModeLevel", PopupIndex.ResultChallenge)]
    [InlineData(MenuModeButton.Quiz, "QuizModeLevel", PopupIndex.ResultQuiz)]
    public void Only_beating_the_best_level_is_a_new_record_on_every_card_and_tying_it_is_not(MenuModeButton mode, string key, PopupIndex popup)
    {
        const int level = 3;
        using var s = new GameScreenScript(g => g.Prefs.SetInt(key, level - 1));

        // Beaten by one level: every card says so, and the new best is kept.
        s.Start(mode);
        TimeUpAt(s, mode, level);
        Assert.True(s.IsOpen(popup));
        Assert.All(RecordLines(s, popup), line => Assert.Equal((line.Card, "NEW RECORD!"), line));
        Assert.Equal(level, s.Game.Prefs.GetInt(key, 0));

        // The next run reaches the same level: only equalled, so no card keeps the old claim.
        s.Click(s.Popup(popup).FindDeep("Btn_NewGame")!);
        s.Game.WaitForBoard();
        int before = s.Game.Played.Count;
        TimeUpAt(s, mode, level);
        Assert.True(s.IsOpen(popup));
        Assert.All(RecordLines(s, popup), line => Assert.Equal((line.Card, ""), line));
        var played = s.PlayedSince(before);
        Assert.Equal("game5", played[played.IndexOf("game3") + 1]);
        Assert.Equal(level, s.Game.Prefs.GetInt(key, 0));
    }

    private static void TimeUpAt(GameScreenScript s, MenuModeButton mode, int level)
    {
        s.PastIntro();
        if (mode == MenuModeButton.Challenge)
            s.C.Challenge_Level = level;
        else
            s.C.Quiz_Level = level;
        s.RunOutOfTime();
        s.Seconds(0.5f);
    }

    /// <summary>The record line of the card's main content and of each of its alternatives, by card name.</summary>
    private static List<(string Card, string Line)> RecordLines(GameScreenScript s, PopupIndex popup)
    {
        var content = s.Popup(popup).FindDeep("def_c")!;
        var lines = new List<(string, string)> { ("def_c", content.FindChild("Highscore")!.GetComponent<Text>()!.Value) };
        foreach (string card in CardVariants)
        {
            var panel = s.Popup(popup).FindDeep(card);
            Assert.NotNull(panel);
            lines.Add((card, panel.FindDeep("Highscore")?.GetComponent<Text>()?.Value ?? "<no record line>"));
        }
        return lines;
    }
}
