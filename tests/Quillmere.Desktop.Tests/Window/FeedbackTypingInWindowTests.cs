using System.Diagnostics;
using System.Globalization;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// The end-of-game feedback form on a board started from --category, typed into with real X key events: a fast
/// burst, two Backspaces in one go, a paste by Ctrl+V and by Shift+Insert, Space, which must type, and accented letters.
/// </summary>
public sealed class FeedbackTypingInWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(40);

    [DisplayFact]
    public void Every_typed_and_pasted_character_reaches_the_field_and_Space_presses_no_button()
    {
        using var game = new GameProcess(display);
        var (board, menu, start) = OpenField(game, "en");

        string burst = string.Concat(Enumerable.Range(0, 300).Select(i => (char)('a' + i % 26)));
        // 100 characters a second, several times a fast typist; a frame would have to stall for a sixth of a
        // second before the window library's key queue overflowed, which parallel window tests can cause at 1 ms.
        display.X.Run("xdotool", "type", "--delay", "10", burst);
        Until(menu, burst, "the 300 characters typed in a burst");

        display.X.Run("xdotool", "key", "BackSpace", "BackSpace");
        string kept = burst[..^2];
        Until(menu, kept, "two Backspaces deleting two characters");

        using (Clipboard("pasted"))
        {
            display.X.Run("xdotool", "key", "ctrl+v");
            Until(menu, kept + "pasted", "the paste by Ctrl+V");
            display.X.Run("xdotool", "key", "shift+Insert");
            Until(menu, kept + "pastedpasted", "the paste by Shift+Insert");
        }

        display.X.Run("xdotool", "key", "space");
        var after = Until(menu, kept + "pastedpasted ", "Space typed into the field");
        // Space typed and pressed nothing: the board was not replaced and the form is still there.
        Thread.Sleep(500);
        Assert.Equal(start.Words.Select(w => w.Text), BoardFile.TryRead(board)!.Words.Select(w => w.Text));
        Assert.NotNull(FieldText(MenuFile.TryRead(menu) ?? after));
        game.Stop();
        Assert.DoesNotContain("ERROR", game.Output);
    }

    /// <summary>Accented letters of Latin-1 and Latin Extended-A, which no shipped text holds, show in the field in either typeface.</summary>
    [DisplayTheory]
    [InlineData("en")]
    [InlineData("ja")]
    public void Accented_letters_typed_into_the_field_show_with_no_missing_glyph(string language)
    {
        using var game = new GameProcess(display);
        var (_, menu, _) = OpenField(game, language);

        const string typed = "é ç ğ ł ő Ÿ";
        // One at a time: xdotool types a letter missing from the keyboard map through a key it remaps for that letter.
        MenuFile shown = null!;
        for (int i = 1; i <= typed.Length; i++)
        {
            display.X.Run("xdotool", "type", "--delay", "100", typed[(i - 1)..i]);
            shown = Until(menu, typed[..i], $"\"{typed[i - 1]}\" typed");
        }

        var field = shown.Labels.First(IsField);
        Assert.True(field.MissingGlyphs == 0, $"The field \"{field.Text}\" has {field.MissingGlyphs} characters its font cannot draw.");
        // Each letter takes room: none was measured as an empty glyph.
        Assert.True(field.PreferredWidth > typed.Length * 8, $"The field's text is only {field.PreferredWidth} px wide.");
        game.Stop();
        Assert.DoesNotContain("ERROR", game.Output);
    }

    /// <summary>Clears a board from --category and gives two stars, which leads on to the feedback form; its field then has the keyboard.</summary>
    private (string Board, string Menu, BoardFile Start) OpenField(GameProcess game, string language)
    {
        // The fifth finished game asks for a rating; two stars lead on to the feedback form.
        File.WriteAllText(game.PathIn("preferences.json"), "{\"version\":1,\"ints\":{\"First_Start_Tutorial\":1,\"gameSesss\":4,\"rate\":0}}");
        string board = game.PathIn("board.json"), menu = game.PathIn("menu.json");
        var process = game.Start("--category", "animal", "--difficulty", "easy", "--language", language, "--dump-board", board, "--dump-menu", menu);
        string window = display.X.WindowOf(process.Id);
        var start = BoardFile.WaitForSettled(board, b => b.State == "BoardActive" && b.Words.All(w => !w.Found), Wait);
        for (int i = 0; i < start.Words.Count; i++)
        {
            var word = start.Words[i];
            display.X.Drag(window, start.Center(word.StartRow, word.StartCol), start.Center(word.EndRow, word.EndCol));
            BoardFile.WaitFor(board, b => b.Words.Count(w => w.Found) > i || b.State != "BoardActive", Wait);
        }
        Press(window, menu, "Star2", m => m.Buttons.Any(b => b.Name == "Btn_Submit"));
        Press(window, menu, "Btn_Submit", m => FieldText(m) is not null);
        var field = MenuFile.WaitFor(menu, m => m.Settled && FieldText(m) is not null, Wait, "the feedback field").Labels.First(IsField);
        display.X.Click(window, field.Center, zeroLength: false);
        Until(menu, "", "the field taking the keyboard");
        display.X.Run("xdotool", "windowfocus", "--sync", window);
        return (board, menu, start);
    }

    private static bool IsField(MenuFile.Item label) => label.Parent == "Field";

    // The label shows the text and, while the field has the keyboard, a caret after it.
    private static string? FieldText(MenuFile menu) => menu.Labels.FirstOrDefault(IsField)?.Text;

    private static MenuFile Until(string menu, string text, string what)
    {
        var watch = Stopwatch.StartNew();
        MenuFile? last = null;
        while (watch.Elapsed < Wait)
        {
            last = MenuFile.TryRead(menu) ?? last;
            if (last is not null && FieldText(last) == text + "|")
                return last;
            Thread.Sleep(100);
        }
        string? shown = last is null ? null : FieldText(last);
        Assert.Fail($"{what}: the field reads \"{shown}\" ({shown?.Length} chars), not \"{text}|\"");
        return last!;
    }

    private void Press(string window, string menu, string button, Func<MenuFile, bool> after)
    {
        var shown = MenuFile.WaitFor(menu, m => m.Settled && m.Buttons.Any(b => b.Name == button), Wait, "button " + button);
        display.X.Click(window, shown.Button(button).Center, zeroLength: false);
        MenuFile.WaitFor(menu, after, Wait, "after " + button);
    }

    private IDisposable Clipboard(string text) => ClipboardServer.Serve(display, text, pastes: 2);
}
