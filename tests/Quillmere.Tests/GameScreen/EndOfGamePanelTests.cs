/*
 * Exercises the ResultClassic popup: the panel GameOverContentSwitch picks after a finished game,
 * and the stars, submission and text field of RatingWidget. Both components sit on the popup's
 * def_c object. The panel depends on the stored integers gameSesss and rate and on whether the
 * network is reachable. Tests that go through the form by clicks seed gameSesss with 4, so that
 * opening the popup counts the fifth game and brings up the rating panel. Typed input is handed to
 * the host's pointer, and a frame is stepped before the field is read.
 */
using System.Text.Json;
using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.Engine.Input;
using Quillmere.Screens;
using Quillmere.Services;

namespace Quillmere.Tests.GameScreen;

/// <summary>Which panel an end-of-game popup shows, the star rating, and the feedback the player types.</summary>
public sealed class EndOfGamePanelTests
{
    private static GameOverContentSwitch Switch(GameScreenScript s) => s.Popup(PopupIndex.ResultClassic).FindDeep("def_c")!.GetComponent<GameOverContentSwitch>()!;

    /// <summary>
    /// Joins the names of all active panels, so two shown at once give "a,b" and none gives "", and
    /// neither equals a single expected name.
    /// </summary>
    private static string Shown(GameOverContentSwitch panels) => string.Join(",", panels.contentArr.Where(p => p.ActiveSelf).Select(p => p.Name));

    /// <summary>
    /// The choice counts the game just finished: a stored 4 means the fifth and asks for a rating,
    /// while 9 and 19 mean the tenth and twentieth and offer sharing. The fifteenth with rate
    /// already 1, and the seventh, stay on the default panel. Offline, even the fifth and tenth do.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, "default")]
    [InlineData(4, 0, true, "rate (1)")]
    [InlineData(9, 1, true, "share (1)")]
    [InlineData(19, 1, true, "share (1)")]
    [InlineData(14, 1, true, "default")]
    [InlineData(6, 0, true, "default")]
    [InlineData(4, 0, false, "default")]
    [InlineData(9, 0, false, "default")]
    public void The_panel_follows_the_count_of_finished_games(int finished, int rateShown, bool online, string panel)
    {
        using var s = new GameScreenScript(g =>
        {
            g.Prefs.SetInt("gameSesss", finished);
            g.Prefs.SetInt("rate", rateShown);
            g.Device.SetNetworkReachable(online);
        });
        s.Screens.PopupOpen(PopupIndex.ResultClassic);
        s.Step();
        Assert.Equal(panel, Shown(Switch(s)));
        Assert.Equal(finished + 1, s.Game.Prefs.GetInt("gameSesss", 0));
        // Showing the rate panel is itself what stores 1 under "rate"; the other panels leave the
        // seeded value alone.
        Assert.Equal(panel == "rate (1)" ? 1 : rateShown, s.Game.Prefs.GetInt("rate", 0));
    }

    [Fact]
    public void The_rate_panel_comes_only_once()
    {
        using var s = new GameScreenScript(g => g.Prefs.SetInt("gameSesss", 4));
        var panels = Switch(s);
        var shown = new List<string>();
        for (int game = 5; game <= 15; game += 5)
        {
            // Stores 4, 9 and 14 in turn, so SetTab counts games 5, 10 and 15. The "rate" mark is
            // not reset between rounds, which is why 15 falls back to the default panel.
            s.Game.Prefs.SetInt("gameSesss", game - 1);
            panels.SetTab();
            shown.Add(Shown(panels));
        }
        Assert.Equal(new[] { "rate (1)", "share (1)", "default" }, shown);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    public void Stars_light_up_to_the_one_tapped(int tapped, int lit)
    {
        using var s = new GameScreenScript();
        var widget = s.Popup(PopupIndex.ResultClassic).FindDeep("def_c")!.GetComponent<RatingWidget>()!;
        widget.starSelect(tapped);
        // starSelect takes a number of stars, not an index: 3 lights three of the five and 0
        // lights none. Counting both sprites also catches a star that carries neither.
        Assert.Equal(lit, widget.stars.Count(star => star!.Sprite == widget.active));
        Assert.Equal(5 - lit, widget.stars.Count(star => star!.Sprite == widget.inactive));
    }

    [Theory]
    [InlineData(4, "rate (2)", true)]
    [InlineData(3, "rate (2)", true)]
    [InlineData(2, "feed1", false)]
    [InlineData(0, "feed1", false)]
    public void Submit_leads_to_the_store_from_three_stars_and_to_the_feedback_form_below(int stars, string panel, bool store)
    {
        using var s = new GameScreenScript();
        var content = s.Popup(PopupIndex.ResultClassic).FindDeep("def_c")!;
        var widget = content.GetComponent<RatingWidget>()!;
        // The popup is not opened here, so the panel is switched on by hand; otherwise the check
        // that Submit hides it could pass without Submit doing anything.
        widget.rate1!.SetActive(true);
        widget.starSelect(stars);
        widget.Submit();
        Assert.False(widget.rate1.ActiveSelf);
        Assert.True(content.FindChild(panel)!.ActiveSelf);
        // The recording service lists the addresses the game asked to open, which lets the test
        // check for the store link.
        var opened = ((Engine.Platform.RecordingSystemServices)s.Game.Host.Scene.SystemServices).OpenedUrls;
        Assert.Equal(store, opened.Contains(Quillmere.Services.StoreLinks.Listing));
    }

    [Fact]
    public void Typed_feedback_is_kept_as_a_JSON_line_with_the_stars_and_the_time()
    {
        using var s = new GameScreenScript(g => g.Prefs.SetInt("gameSesss", 4));
        s.Screens.PopupOpen(PopupIndex.ResultClassic);
        s.Seconds(0.5f);
        var content = s.Popup(PopupIndex.ResultClassic).FindDeep("def_c")!;
        var widget = content.GetComponent<RatingWidget>()!;
        s.Click(content.FindDeep("Star2")!);
        s.Click(content.FindDeep("Btn_Submit")!);
        Assert.True(widget.feed1!.ActiveSelf);

        s.Click(content.FindDeep("Field")!);
        // Typing is split over two frames to show that later text is appended. Backspace then
        // takes the last letter: "Too fast, sorry" becomes "Too fast, sorr".
        s.Game.Host.Pointer.Type("Too fast, ");
        s.Step();
        s.Game.Host.Pointer.Type("sorry");
        s.Step();
        s.Game.Host.Pointer.PressBackspace();
        s.Step();
        Assert.Equal("Too fast, sorr", widget.feedbackField!.Value);
        s.Click(content.FindDeep("Btn_Send")!);

        Assert.True(widget.feed2!.ActiveSelf);
        string path = FeedbackLog.PathFor(s.Game.Host.Scene)!;
        // Assert.Single both demands exactly one line in the log and returns it for parsing.
        var line = Assert.Single(File.ReadAllLines(path));
        using var json = JsonDocument.Parse(line);
        Assert.Equal(2, json.RootElement.GetProperty("stars").GetInt32());
        Assert.Equal("Too fast, sorr", json.RootElement.GetProperty("text").GetString());
        Assert.True(DateTimeOffset.TryParse(json.RootElement.GetProperty("time").GetString(), out var when));
        // DateTimeOffset compares instants, so the stored offset does not matter, and the five
        // minutes back leave room for a slow run.
        Assert.InRange(when, DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddMinutes(1));
        Assert.Equal("", widget.feedbackField.Value);
    }

    /// <summary>
    /// The caller must have seeded gameSesss with 4, or the popup opens on another panel than the
    /// one with the stars. Two stars are below the three that lead to the store, so Submit shows
    /// the form, and the last click gives the field the keyboard.
    /// </summary>
    private static TextField OpenFeedbackField(GameScreenScript s)
    {
        s.Screens.PopupOpen(PopupIndex.ResultClassic);
        s.Seconds(0.5f);
        var content = s.Popup(PopupIndex.ResultClassic).FindDeep("def_c")!;
        s.Click(content.FindDeep("Star2")!);
        s.Click(content.FindDeep("Btn_Submit")!);
        s.Click(content.FindDeep("Field")!);
        return content.GetComponent<RatingWidget>()!.feedbackField!;
    }

    /// <summary>
    /// "abc" loses two letters to the Backspaces and gains "xy", giving "axy". A newline or tab
    /// becomes one space. Backspace removes a whole visible character: the thumb goes together with
    /// its skin tone, and the "e" with its combining accent.
    /// </summary>
    [Theory]
    // What arrives in one frame, in order, Backspace as \b: nothing is dropped and each Backspace counts.
    [InlineData("abc\b\bxy", "axy")]
    [InlineData("a b", "a b")]
    [InlineData("one\ntwo\tthree", "one two three")]
    [InlineData("ok 👍🏽\b", "ok ")]
    [InlineData("e\u0301\b", "")]
    public void Every_key_of_a_burst_counts_in_the_order_it_came(string burst, string kept)
    {
        using var s = new GameScreenScript(g => g.Prefs.SetInt("gameSesss", 4));
        var field = OpenFeedbackField(s);

        s.Game.Host.Pointer.Type(burst);
        s.Step();

        Assert.Equal(kept, field.Value);
    }

    [Fact]
    public void Text_past_the_limit_is_cut_between_whole_characters()
    {
        using var s = new GameScreenScript(g => g.Prefs.SetInt("gameSesss", 4));
        var field = OpenFeedbackField(s);

        // One UTF-16 unit of room is left, but the joined emoji needs five, so it is dropped
        // whole. The text behind it is dropped too, although its leading space would have fitted.
        s.Game.Host.Pointer.Type(new string('x', FeedbackLog.MaxLength - 1) + "👩‍💻 and more");
        s.Step();

        Assert.Equal(new string('x', FeedbackLog.MaxLength - 1), field.Value);
        // The smiley takes two units, so "ab🙂" has four; a cut at 3 would split it and therefore
        // falls back to 2.
        Assert.Equal("ab", TextElements.Cut("ab🙂", 3));
    }

    [Fact]
    public void Space_and_Enter_in_the_field_type_and_press_no_button()
    {
        using var s = new GameScreenScript(g => g.Prefs.SetInt("gameSesss", 4));
        var field = OpenFeedbackField(s);
        var content = s.Popup(PopupIndex.ResultClassic).FindDeep("def_c")!;
        var widget = content.GetComponent<RatingWidget>()!;
        // The send button has the visible focus, as after Tab: Enter would press it if the field let it.
        s.Game.Host.Scene.FindFirst<FocusNavigator>()!.SetFocus(content.FindDeep("Btn_Send")!.GetComponent<Button>()!);

        // Text, Enter, more text and the move to the next control are all sent without the field
        // losing the keyboard. Enter adds no character, so "so " and "slow" join directly.
        s.Game.Host.Pointer.Type("so ");
        s.Game.Host.Pointer.PressConfirm();
        s.Step();
        s.Game.Host.Pointer.Type("slow");
        s.Game.Host.Pointer.PressNavigation(NavigationKey.Next);
        s.Step();

        Assert.Equal("so slow", field.Value);
        Assert.True(field.HasKeyboard);
        Assert.True(widget.feed1!.ActiveSelf);
        Assert.False(widget.feed2!.ActiveSelf);
    }

    [Fact]
    public void Feedback_with_nowhere_to_go_is_reported_and_the_player_still_thanked()
    {
        using var s = new GameScreenScript();
        using var log = Engine.Diagnostics.Log.Capture();
        // Replaces the store with one that has no folder behind it, so the feedback log has
        // nowhere to write. The log capture is already running, so the message is caught.
        s.Game.Host.Scene.Preferences = Engine.Storage.PreferenceStore.InMemory();
        var widget = s.Popup(PopupIndex.ResultClassic).FindDeep("def_c")!.GetComponent<RatingWidget>()!;
        widget.ShareFeedback();
        Assert.True(widget.feed2!.ActiveSelf);
        Assert.True(log.Contains("[FeedbackLog] No data folder; the feedback is not kept."));
    }
}
