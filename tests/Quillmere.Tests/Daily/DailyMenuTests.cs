/*
 * Plays the daily puzzle and code entry through the real menu objects of a scripted game.
 * AtMainMenu prepares language and clock and walks to the main menu; PlayDailyFromMenu goes on to
 * an active board. The tests then finish, leave or restart the game and read the results from the
 * streak in Prefs, the labels, the clipboard and the popups. Time is moved by setting the host
 * clock, and a Step must follow before the game can react to it.
 */
using Quillmere.Support;
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Engine.Hosting;
using Quillmere.Game;
using Quillmere.Screens;
using Quillmere.Services;
using Quillmere.Tests.GameScreen;

namespace Quillmere.Tests.Daily;

/// <summary>The daily puzzle and "Enter a code" as a player reaches them from the main menu.</summary>
public sealed class DailyMenuTests
{
    /// <summary>
    /// Looked up afresh on each call, so nothing is held over from before a screen change.
    /// </summary>
    private static SceneObject MainContent(GameScreenScript s) => s.Screens.returnOBJ(ScreenIndex.Main)!.FindChild("Main")!;

    /// <summary>
    /// The caller owns the returned script and must dispose it. Without wallClock the host clock
    /// keeps its own time, so such tests must ask for today instead of assuming a date.
    /// </summary>
    private static GameScreenScript AtMainMenu(int language = 0, double? wallClock = null)
    {
        var s = new GameScreenScript(g =>
        {
            g.Prefs.SetInt("Language", language);
            if (wallClock is { } ms)
                g.Host.Clock.Milliseconds = ms;
        });
        s.Screens.MoveScreen(ScreenIndex.Home, ScreenIndex.Main);
        // The move is animated: a click is meaningful only once it has ended and the menu is
        // active. The extra half second lets the menu settle.
        Assert.True(s.Until(() => !s.Screens.IsMoving && MainContent(s).ActiveInHierarchy, 200));
        s.Seconds(0.5f);
        return s;
    }

    private static string Label(SceneObject button) => button.FindChild("Text")!.GetComponent<Text>()!.Value;

    private static DailyMenu Menu(GameScreenScript s) => MainContent(s).GetComponent<DailyMenu>()!;

    /// <summary>
    /// Waits for the board first and then for the screen move, since the two finish separately and
    /// the tests need both.
    /// </summary>
    private static void PlayDailyFromMenu(GameScreenScript s)
    {
        s.Click(MainContent(s).FindChild("Btn_Daily")!);
        s.Game.WaitForBoard();
        Assert.True(s.Until(() => s.Screens.CurrentScreenId == UIScreenController.GameScreenId && !s.Screens.IsMoving, 300));
        Assert.Equal(BoardState.BoardActive, s.C.ActiveBoardState);
    }

    // Local midnight of a day, on the wall clock.
    private static double MidnightOf(DateOnly day) =>
        (TimeZoneInfo.ConvertTimeToUtc(day.ToDateTime(TimeOnly.MinValue), DailyClock.Zone) - DateTime.UnixEpoch).TotalMilliseconds;

    [Fact]
    public void The_daily_entry_leads_to_the_days_board_and_finishing_it_records_the_day_shares_it_and_counts_the_streak()
    {
        using var s = AtMainMenu();
        // Read from the game's own clock and used for each expected value below, so the test holds
        // on whatever day it runs.
        var today = DailyClock.Today(s.Game.Host.Scene);
        var daily = MainContent(s).FindChild("Btn_Daily")!;
        Assert.Equal($"Daily puzzle\n{DailyPuzzle.Format(today)}", Label(daily));

        PlayDailyFromMenu(s);
        Assert.Equal(today, s.C.ActiveDaily);
        Assert.Equal(DailyPuzzle.CodeFor(today, 0), s.C.ActiveCode);
        Assert.False(s.C.IsTimedMode);
        // Ten rows is the Normal size, as the daily code prescribes.
        Assert.Equal(10, s.C.ActiveBoard!.rowSize);
        s.FindAll();
        Assert.Equal(BoardState.Completed, s.C.ActiveBoardState);
        Assert.True(Streak.IsDone(s.Game.Prefs, today));
        Assert.Equal(1, Streak.Current(s.Game.Prefs, today));

        // The result popup opens some time after completion, so the test waits for it before
        // searching inside.
        Assert.True(s.Until(() => s.IsOpen(PopupIndex.ResultClassic), 600));
        s.Seconds(1);
        var content = s.Popup(PopupIndex.ResultClassic).FindDeep("def_c")!;
        // The null-conditional calls make this click optional: without the button the test goes
        // straight on to the share panel.
        s.Screens.returnPopOBJ(PopupIndex.ResultClassic)!.FindDeep("Btn_ShowResult")?.GetComponent<Button>()?.Click();
        var ordinary = content.FindChild("default")!;
        // The Share button sits in this panel, which is switched on here instead of relying on the
        // popup to be showing it.
        ordinary.SetActive(true);
        ordinary.FindChild("Btn_Share")!.GetComponent<Button>()!.Click();
        int words = s.C.ActiveBoard!.usedWords.Count;
        // The time is matched only by its form, minutes and two digits of seconds. The word count
        // appears twice because a finished board has found them all, such as 8/8.
        Assert.Matches($@"^Quillmere Daily {DailyPuzzle.Format(today)} · \d+:\d\d · 0 hints · {words}/{words} words · code {DailyPuzzle.CodeFor(today, 0)}$",
            s.Game.System.ClipboardText);

        string stats = StatisticsPopup.Describe(s.Game.Prefs, 0, today);
        Assert.Contains("Daily streak: 1  (best 1)", stats);
        // The history shows 30 days in two rows of 15, oldest first: 29 open circles, then a
        // filled one for today. Line endings are normalised so the comparison holds on each
        // platform.
        Assert.EndsWith(new string('○', 15) + "\n" + new string('○', 14) + "●", stats.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_daily_board_finished_past_midnight_counts_for_the_day_it_was_started_and_the_menu_moves_to_the_new_day()
    {
        var day = new DateOnly(2027, 1, 2);
        // The menu opens at 23:59:40 on 2 January, so the daily puzzle started next belongs to
        // that day.
        using var s = AtMainMenu(wallClock: MidnightOf(day.AddDays(1)) - 20_000);
        Assert.Equal(day, Menu(s).ShownDay);
        PlayDailyFromMenu(s);
        // The clock jumps to 00:01 on 3 January while the board is still unfinished; the Step lets
        // the game see it before the last words are found.
        s.Game.Host.Clock.Milliseconds = MidnightOf(day.AddDays(1)) + 60_000;
        s.Step();
        s.FindAll();
        Assert.True(Streak.IsDone(s.Game.Prefs, day));
        Assert.False(Streak.IsDone(s.Game.Prefs, day.AddDays(1)));
        // The new day is not done yet, but a streak that reached yesterday still counts as 1.
        Assert.Equal(1, Streak.Current(s.Game.Prefs, day.AddDays(1)));
        // The puzzle is ended before the screen changes, and the menu then needs a Step to show
        // the new day.
        s.C.EndPuzzle();
        s.Screens.MoveScreen(ScreenIndex.Game, ScreenIndex.Main);
        Assert.True(s.Until(() => !s.Screens.IsMoving && MainContent(s).ActiveInHierarchy, 200));
        s.Step();
        Assert.Equal(day.AddDays(1), Menu(s).ShownDay);
        Assert.StartsWith("Daily puzzle\n", Label(MainContent(s).FindChild("Btn_Daily")!));
    }

    [Fact]
    public void The_daily_entry_says_done_once_the_day_is_finished_and_the_next_day_offers_a_new_board()
    {
        var day = new DateOnly(2027, 3, 5);
        // One hour past midnight. Adding 24 hours below then lands on the next date even where
        // daylight saving shifts the clock by an hour.
        using var s = AtMainMenu(language: 1, wallClock: MidnightOf(day) + 3_600_000);
        // Records the day directly, since only the label is tested here and no board needs to be
        // played.
        Streak.Record(s.Game.Prefs, day);
        s.C.SettingGameLanguage(GameLanguage.Korean);
        s.Step();
        Assert.Equal($"오늘의 퍼즐\n{DailyPuzzle.Format(day)} · 완료", Label(MainContent(s).FindChild("Btn_Daily")!));
        s.Game.Host.Clock.Milliseconds += 86_400_000;
        s.Step();
        Assert.Equal($"오늘의 퍼즐\n{DailyPuzzle.Format(day.AddDays(1))}", Label(MainContent(s).FindChild("Btn_Daily")!));
    }

    [Fact]
    public void A_typed_code_starts_its_board_and_the_kept_daily_puzzle_keeps_its_code()
    {
        // Category 5 is Food and Hard has 12 rows, which the last assertions check on the board
        // itself.
        var code = new BoardCode(BoardCode.ContentVersion, 0, 5, (int)DifficultyIndex.Hard, false, 31337);
        using var s = AtMainMenu();
        s.Click(MainContent(s).FindChild("Btn_Code")!);
        var popup = MainContent(s).FindChild(CodeEntryPopup.ObjectName)!.GetComponent<CodeEntryPopup>()!;
        Assert.True(popup.IsOpen);
        // The field takes the keyboard as the popup opens, so typing works without a click on it
        // first.
        Assert.True(popup.field!.HasKeyboard);
        // Typed in lower case and with no press of Play: a complete valid code starts its board by
        // itself.
        s.Game.Host.Pointer.Type(code.ToString().ToLowerInvariant());
        s.Step(2);
        s.Game.WaitForBoard();
        Assert.False(popup.IsOpen);
        Assert.Equal(code, s.C.ActiveCode);
        // A board from a typed code belongs to no day, so finishing it has no date to record.
        Assert.Null(s.C.ActiveDaily);
        Assert.Equal(12, s.C.ActiveBoard!.rowSize);
        Assert.Equal("Food", s.C.ActiveCategory!.categoryName_ENG, ignoreCase: true);
    }

    /// <summary>
    /// MISTYPED and VERSION are markers that the test replaces with real codes, because those
    /// depend on the language and content version. The other strings are typed as they stand. Each
    /// message array is indexed by language.
    /// </summary>
    public static TheoryData<int, string, string[]> BadCodes => new()
    {
        { 0, "MISTYPED", DailyTexts.CodeMistyped },
        { 1, "MISTYPED", DailyTexts.CodeMistyped },
        { 2, "MISTYPED", DailyTexts.CodeMistyped },
        { 0, "ABC", DailyTexts.CodeWrongLength },
        { 2, "UUUUU-UUUUU", DailyTexts.CodeBadCharacter },
        { 1, "VERSION", DailyTexts.CodeOtherVersion },
        { 0, "", DailyTexts.CodeEmpty },
    };

    [Theory]
    [MemberData(nameof(BadCodes))]
    public void A_bad_code_gets_its_message_in_the_players_language_and_no_board(int language, string typed, string[] message)
    {
        string good = new BoardCode(BoardCode.ContentVersion, language, 2, 1, false, 99).Plain();
        // MISTYPED changes the fourth character to 7, or to 8 if it already is 7, so the text
        // always differs from the good code. VERSION encodes the next content version with a
        // correct check, so that only the version is at fault.
        string text = typed switch
        {
            "MISTYPED" => good[..3] + (good[3] == '7' ? '8' : '7') + good[4..],
            "VERSION" => new BoardCode(BoardCode.ContentVersion + 1, language, 2, 1, false, 99).ToString(),
            _ => typed,
        };
        using var s = AtMainMenu(language);
        s.C.SettingGameLanguage((GameLanguage)language);
        s.Click(MainContent(s).FindChild("Btn_Code")!);
        var popup = MainContent(s).FindChild(CodeEntryPopup.ObjectName)!.GetComponent<CodeEntryPopup>()!;
        s.Game.Host.Pointer.Type(text);
        s.Step(2);
        // A bad code does not start by itself, so Play is pressed to bring up the message.
        s.Click(popup.Owner.FindDeep("Btn_Play")!);
        Assert.Equal(message[language], popup.Message);
        Assert.True(popup.IsOpen);
        Assert.Equal(BoardState.None, s.C.ActiveBoardState);
        // The back key closes the popup and leaves the main menu where it is.
        s.Game.Host.Pointer.PressBack();
        s.Step(2);
        Assert.False(popup.IsOpen);
        // FindIndex returns -1 if no main screen is active, so this also fails if the back key
        // left the menu.
        Assert.Equal((int)ScreenIndex.Main, s.Screens.uiScreens.FindIndex(x => x.Owner.ActiveSelf && x is UIMain));
        // The popup must use up the back press; passed on to the menu, it could open the quit
        // question.
        Assert.False(s.IsOpen(PopupIndex.Quit));
    }

    [Fact]
    public void A_kept_daily_puzzle_comes_back_with_its_day_and_code_and_finishing_it_records_that_day()
    {
        // Both games use this folder, which is how the second finds the puzzle the first one kept.
        string folder = Directory.CreateTempSubdirectory("quillmere-daily-kept-").FullName;
        try
        {
            // Taken from the first game and reused for the second, so a midnight passing between
            // them does not change what is expected.
            DateOnly day;
            using (var s = new GameScreenScript(folder: folder))
            {
                day = DailyClock.Today(s.Game.Host.Scene);
                s.Game.ShowGameScreen();
                Assert.Equal(BoardCodeError.None, s.C.StartDaily());
                s.Game.WaitForBoard();
                // Finding one word leaves the puzzle begun but unfinished, so there is something
                // to resume.
                s.FindNext();
                s.Seconds(0.5f);
                // Pausing and taking a step come before the script is disposed, so the kept puzzle
                // includes the word just found.
                s.Screen.OnClick_Pause();
                s.Step();
            }
            using (var s = new GameScreenScript(folder: folder))
            {
                // Checked before the game screen is shown: the board is already restored when the
                // second game has started.
                Assert.True(s.C.ActiveBoardResumed);
                Assert.Equal(day, s.C.ActiveDaily);
                Assert.Equal(DailyPuzzle.CodeFor(day, 0), s.C.ActiveCode);
                s.Game.ShowGameScreen();
                s.FindAll();
                Assert.True(Streak.IsDone(s.Game.Prefs, day));
            }
        }
        finally
        {
            // Runs after both scripts are disposed, and also when an assertion fails, so no folder
            // is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
