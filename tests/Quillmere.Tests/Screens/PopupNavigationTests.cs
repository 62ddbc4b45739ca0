/*
 * Opens and closes popups through the screen controller and checks their flags, objects and fades
 * along with the game's IsPause and IsSetting. Pop reaches a popup's object, OpenPopups reads the
 * controller's flags, and Settle runs frames until a fade is over. The back key tests call the
 * controller's handler directly and compare the open popups before and after. The game is created
 * and stepped once before each test and disposed after it.
 */
using Quillmere.Engine;
using Quillmere.Screens;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.Screens;

/// <summary>Popup fades and flags with their pause and settings couplings, and the back key's walk.</summary>
public sealed class PopupNavigationTests : IDisposable
{
    private readonly GameFixture game = new();
    private readonly UIScreenController screens;

    public PopupNavigationTests()
    {
        game.Create();
        game.Host.Step();
        screens = game.Screens;
    }

    public void Dispose() => game.Dispose();

    private SceneObject Pop(PopupIndex index) => screens.returnPopOBJ(index)!;

    /// <summary>
    /// Longer than a popup fade: a closing popup is already gone after 0.25 s in the first test
    /// below.
    /// </summary>
    private void Settle() => game.Host.StepSeconds(0.5f);

    /// <summary>
    /// Returns the open popups in index order, not in the order they were opened, so expected
    /// arrays must be written in index order too.
    /// </summary>
    private PopupIndex[] OpenPopups() => Enumerable.Range(0, (int)PopupIndex.Count).Where(i => screens.pop_flag[i]).Cast<PopupIndex>().ToArray();

    [Theory]
    [InlineData(PopupIndex.Pause)]
    [InlineData(PopupIndex.MoreHints)]
    public void A_pausing_popup_holds_the_pause_from_open_to_the_end_of_its_fade(PopupIndex index)
    {
        screens.PopupOpen(index);
        Assert.True(game.Controller.IsPause);
        Assert.True(Pop(index).ActiveSelf);
        // The popup is active but fully transparent at first; its flag and the pause do not wait
        // for the fade.
        Assert.Equal(0f, Pop(index).GetComponent<CanvasGroup>()!.Alpha);
        Settle();
        Assert.Equal(1f, Pop(index).GetComponent<CanvasGroup>()!.Alpha);

        screens.PopupClose(index);
        game.Host.StepSeconds(0.1f);
        // The popup is 0.1 s into its fade out and its flag is still set, so this open has no
        // lasting effect. The fade runs on, and 0.15 s later popup, flag and pause are all
        // released together.
        screens.PopupOpen(index);
        Assert.True(game.Controller.IsPause);
        Assert.True(screens.pop_flag[(int)index]);
        game.Host.StepSeconds(0.15f);

        Assert.False(screens.pop_flag[(int)index]);
        Assert.False(Pop(index).ActiveSelf);
        Assert.False(game.Controller.IsPause);
    }

    [Fact]
    public void A_pause_already_set_refuses_the_pause_popup_and_later_it_opens_normally()
    {
        // The pause is set by hand, without a popup. Opening the pause popup must then leave both
        // its flag and its object off.
        game.Controller.IsPause = true;
        screens.PopupOpen(PopupIndex.Pause);
        Assert.False(screens.pop_flag[(int)PopupIndex.Pause]);
        Assert.False(Pop(PopupIndex.Pause).ActiveSelf);

        game.Controller.IsPause = false;
        screens.PopupOpen(PopupIndex.Pause);
        Assert.True(screens.pop_flag[(int)PopupIndex.Pause]);
        Assert.True(game.Controller.IsPause);
    }

    [Fact]
    public void Closing_the_pause_popup_while_not_paused_does_nothing()
    {
        screens.PopupOpen(PopupIndex.Pause);
        Settle();
        // Clearing the pause behind the popup's back makes the close a no-op: it stays active with
        // its flag set even after a full fade time.
        game.Controller.IsPause = false;
        screens.PopupClose(PopupIndex.Pause);
        Settle();
        Assert.True(Pop(PopupIndex.Pause).ActiveSelf);
        Assert.True(screens.pop_flag[(int)PopupIndex.Pause]);
    }

    [Fact]
    public void The_settings_popup_follows_IsSetting()
    {
        screens.PopupOpen(PopupIndex.Settings);
        Assert.True(game.Controller.IsSetting);
        // Settings has its own flag, IsSetting, and leaves IsPause alone.
        Assert.False(game.Controller.IsPause);
        Settle();
        screens.PopupClose(PopupIndex.Settings);
        Settle();
        Assert.False(game.Controller.IsSetting);
        Assert.False(Pop(PopupIndex.Settings).ActiveSelf);

        // IsSetting already being set blocks the popup in the same way as IsPause blocks the pause
        // popup.
        game.Controller.IsSetting = true;
        screens.PopupOpen(PopupIndex.Settings);
        Assert.False(screens.pop_flag[(int)PopupIndex.Settings]);
    }

    /// <summary>
    /// Each row gives a starting state and what one back press makes of it. Priority decides, not
    /// opening order: with Settings opened before Quit, Settings is closed and Quit stays. The slot
    /// picker is not closed; Quit opens beside it. On the game screen, an open Settings popup
    /// closes and Pause opens in the same press.
    /// </summary>
    public static TheoryData<bool, PopupIndex[], PopupIndex[], int> BackKeyWalks => new()
    {
        // on the game, open before, open after, the sound heard
        { false, new PopupIndex[0], new[] { PopupIndex.Quit }, 2 },
        { false, new[] { PopupIndex.Quit }, new PopupIndex[0], 3 },
        { false, new[] { PopupIndex.Settings, PopupIndex.Help }, new[] { PopupIndex.Settings }, 3 },
        { false, new[] { PopupIndex.Settings, PopupIndex.Review }, new[] { PopupIndex.Settings }, 3 },
        { false, new[] { PopupIndex.Settings, PopupIndex.Quit }, new[] { PopupIndex.Quit }, 3 },
        { false, new[] { PopupIndex.SlotPicker }, new[] { PopupIndex.Quit, PopupIndex.SlotPicker }, 2 },
        { true, new[] { PopupIndex.ResultClassic }, new[] { PopupIndex.Pause, PopupIndex.ResultClassic }, 2 },
        { true, new[] { PopupIndex.Settings }, new[] { PopupIndex.Pause }, 2 },
        { true, new PopupIndex[0], new[] { PopupIndex.Pause }, 2 },
    };

    [Theory]
    [MemberData(nameof(BackKeyWalks))]
    public void The_back_key_closes_the_top_listed_popup_or_asks_for_pause_or_quit(bool onGame, PopupIndex[] before, PopupIndex[] after, int sound)
    {
        // The back key asks for pause on the game screen and for quit elsewhere, so the screen has
        // to be set before the popups are opened.
        if (onGame)
            game.ShowGameScreen();
        foreach (var i in before)
            screens.PopupOpen(i);
        Settle();
        // Taken after the popups have opened, so that their own sounds are not mistaken for the
        // one made by the back key.
        int heard = game.Played.Count;

        screens.BackKey_PopClose();
        Settle();

        Assert.Equal(after, OpenPopups());
        Assert.Contains("system" + sound, game.Played.Skip(heard));
    }

    [Fact]
    public void The_back_key_on_the_paused_game_closes_the_pause_popup()
    {
        game.ShowGameScreen();
        screens.BackKey_PopClose();
        Settle();
        Assert.True(game.Controller.IsPause);
        // The first press opened the pause popup and paused the game; this one must undo both.
        screens.BackKey_PopClose();
        Settle();
        Assert.Empty(OpenPopups());
        Assert.False(game.Controller.IsPause);
    }

    [Fact]
    public void A_result_popup_gets_its_round_and_record_texts()
    {
        var popup = Pop(PopupIndex.ResultChallenge);
        // The scene's own result popup carries these texts.
        var content = popup.FindDeep("def_c")!;
        var title = content.FindChild("Title_Level")!.GetComponent<Text>()!;
        var record = content.FindChild("Highscore")!.GetComponent<Text>()!;
        // The share panel has a label of its own that is also named Highscore, so both must be
        // looked up and checked separately.
        var share = content.FindChild("share (1)")!.FindChild("Highscore")!.GetComponent<Text>()!;

        screens.PopupOpenChallenge(PopupIndex.ResultChallenge, 7, true);

        // The texts are read without a step, so they must be in place as soon as the open call
        // returns: 7 gives "Round 7", and true gives the record line.
        Assert.Equal("Round 7", title.Value);
        Assert.Equal("NEW RECORD!", record.Value);
        Assert.Equal("NEW RECORD!", share.Value);
        Assert.True(screens.pop_flag[(int)PopupIndex.ResultChallenge]);
    }
}
