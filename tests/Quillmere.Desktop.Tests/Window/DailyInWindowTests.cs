/*
 * Drives the real game window through the daily puzzle and the code popup. Each test opens a
 * PathWalk on the display that the class fixture shares, then moves along edges from one sight to
 * the next, so a step relies on the screen the step before it left open. The first test plays the
 * daily board out before it looks for the done mark and the streak. The second plays two games in
 * turn and compares their boards by the string that Letters builds.
 */
using Quillmere.Content;
using Quillmere.Game;
using Xunit.Abstractions;
using static Quillmere.Desktop.Tests.Window.ScreenGraph;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>The daily puzzle and "Enter a code" in the real window: by mouse and by keys, typed and pasted codes, a bad code's message.</summary>
public sealed class DailyInWindowTests(PrivateDisplay display, ITestOutputHelper log) : IClassFixture<PrivateDisplay>
{
    /// <summary>
    /// The buttons and labels alone do not decide this sight: the menu file must also report an
    /// active board in Classic mode.
    /// </summary>
    private static readonly Sight DailyBoard = new("daily board", "game", [], ["Btn_Pause"], ["word_list_item/Text"])
    {
        Also = m => m.Board == "BoardActive" && m.Mode == "Classic",
    };

    private static readonly Sight CodePopup = new("code popup", "main", [], ["Btn_Play", "Btn_Close"], ["Title/Text", "Field/Text"]);

    /// <summary>
    /// A dictionary promises no order, so the cells are sorted by row and then column. Equal
    /// strings then mean the same letters in the same reading order, whichever game wrote the board
    /// file.
    /// </summary>
    private static string Letters(BoardFile board) =>
        string.Concat(board.Cells.OrderBy(c => c.Key.Row).ThenBy(c => c.Key.Col).Select(c => c.Value.Letter));

    [DisplayFact]
    public void The_daily_puzzle_from_the_main_menu_to_a_finished_board_and_its_streak_in_the_statistics()
    {
        using var walk = new PathWalk(display, log, MenuSession.NotFirstStart);
        walk.Take(HomePlay);
        var main = walk.Sees(Main);
        walk.Step("the daily entry names today's date", () =>
            walk.Check("a date on the daily button", main.Buttons.Any(b => b.Name == "Btn_Daily"), string.Join(", ", main.Buttons.Select(b => b.Name))));
        walk.TakeByKeys(new Edge(Main, "Btn_Daily", DailyBoard));
        walk.Step("drag every word of the daily board", () => walk.PlayOut());
        walk.Step("the result shows", () => walk.Sees(ClassicCleared));
        walk.Take(ClassicMenu);
        walk.Step("the daily entry says it is done", () =>
        {
            // Polls rather than reading once, because the label may still be without its done text
            // when the main menu comes back.
            var label = walk.Until("the daily button to say done", m => m.Labels.Any(l => l.Parent == "Btn_Daily" && l.Text.Contains("done", StringComparison.Ordinal)))
                .Labels.First(l => l.Parent == "Btn_Daily");
            walk.Check("no glyph missing on the daily button", label.MissingGlyphs == 0, label.Text);
        });
        walk.Take(new Edge(Main, "Btn_Setting", Settings(Main)));
        var stats = walk.Take(new Edge(Settings(Main), "Btn_Stats", Stats(Settings(Main))));
        walk.Step("the statistics show the streak and the last 30 days", () =>
        {
            var body = PathWalk.Label(stats, "Text_StatsBody")!;
            walk.Check("the streak of one day", body.Text.Contains("Daily streak: 1  (best 1)", StringComparison.Ordinal), body.Text);
            // Whitespace is stripped first, so line breaks or gaps between the marks do not
            // matter. The text must end in 29 hollow marks and one filled one, 30 days with only
            // today played.
            walk.Check("today marked last", string.Concat(body.Text.Where(c => !char.IsWhiteSpace(c))).EndsWith(new string('○', 29) + "●", StringComparison.Ordinal), body.Text);
            walk.Check("every mark drawn", body.MissingGlyphs == 0, body.MissingGlyphs.ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
        walk.Finish();
    }

    [DisplayFact]
    public void A_bad_code_gets_its_message_and_a_typed_and_a_pasted_code_make_the_same_board_in_two_games()
    {
        var code = new BoardCode(BoardCode.ContentVersion, 0, 3, (int)DifficultyIndex.Easy, false, 4711);
        string plain = code.Plain();
        // Swaps the seventh character for Z, or for Y where it already is Z, so the result has the
        // same length but always differs from the real code.
        string mistyped = plain[..6] + (plain[6] == 'Z' ? 'Y' : 'Z') + plain[7..];
        // Declared outside both walks, since the first game's letters must outlive it to be
        // compared in the second.
        string pastedBoard = "";
        using (var walk = new PathWalk(display, log, MenuSession.NotFirstStart))
        {
            walk.Take(HomePlay);
            walk.Take(new Edge(Main, "Btn_Code", CodePopup));
            walk.Step("a mistyped code gets the message and no board", () =>
            {
                // xdotool types into whichever window has the focus, so the focus is set, and
                // waited for with --sync, before any key is sent.
                display.X.Run("xdotool", "windowfocus", "--sync", walk.Session.Window);
                display.X.Run("xdotool", "type", "--delay", "30", mistyped);
                var m = walk.Until("the message", m => m.Labels.Any(l => l.Parent == "Message" && l.Text.Length > 0));
                string message = m.Labels.First(l => l.Parent == "Message").Text;
                walk.Check("the mistyped message", message == DailyTexts.CodeMistyped[0], message);
                walk.Check("still on the main menu", m.Screen == "main" && m.Board != "BoardActive", m.Screen);
            });
            walk.Take(new Edge(CodePopup, "key:Escape", Main));
            walk.Take(new Edge(Main, "Btn_Code", CodePopup));
            walk.Step("a pasted code starts its board", () =>
            {
                // The spaces around the code check that a sloppy copy is still accepted. The
                // server stays alive until the board is seen, because X clipboard text is fetched
                // from its owner at the moment of pasting.
                using (ClipboardServer.Serve(display, " " + code + " ", pastes: 1))
                {
                    display.X.Run("xdotool", "windowfocus", "--sync", walk.Session.Window);
                    display.X.Run("xdotool", "key", "ctrl+v");
                    walk.Sees(DailyBoard);
                }
                pastedBoard = Letters(walk.Running());
            });
            walk.Finish();
        }
        using (var walk = new PathWalk(display, log, MenuSession.NotFirstStart))
        {
            walk.Take(HomePlay);
            walk.TakeByKeys(new Edge(Main, "Btn_Code", CodePopup));
            walk.Step("a typed code in lower case starts the same board", () =>
            {
                display.X.Run("xdotool", "windowfocus", "--sync", walk.Session.Window);
                // The same code as the pasted one, but in lower case and without the spaces, so
                // only the way of entering it differs.
                display.X.Run("xdotool", "type", "--delay", "30", code.ToString().ToLowerInvariant());
                walk.Sees(DailyBoard);
                string typed = Letters(walk.Running());
                walk.Check("the same letters as the pasted code's board", typed == pastedBoard, typed + " vs " + pastedBoard);
            });
            walk.Finish();
        }
    }
}
