/*
 * Measures the pause and help popups of a running Classic board from the state the game writes
 * out, once for each pairing of language and window size. The test opens the pause popup, checks
 * that its buttons are present and apart, then opens help from it. AssertFit judges the labels of
 * whichever popup is open, because it reads the menu file afresh through Labels, so it has to be
 * called while that popup shows.
 */
using System.Text.Json;

namespace Quillmere.Desktop.Tests.Window;

/// <summary>
/// The pause and help popups in the real window, in each language and at window sizes of each shape: every
/// label fits its box (and the help text the view that clips it), and no two buttons of the pause popup overlap.
/// </summary>
public sealed class PopupFitWindowTests(PrivateDisplay display) : IClassFixture<PrivateDisplay>
{
    /// <summary>
    /// A name missing from the popup fails the test, so a button renamed or removed in the game
    /// must be changed here too.
    /// </summary>
    private static readonly string[] PauseButtons = ["Btn_Close", "Btn_Sound", "Btn_Music", "Btn_Push", "Btn_Review", "Btn_Help", "Btn_Main", "Btn_Confirm", "Btn_Resume"];
    private static readonly string[] PauseLabels = ["PopPause_Title", "PopPause_Btn_Sound", "Btn_Music_Label", "PopPause_Btn_Push", "PopPause_Btn_Review", "PopPause_Btn_Help", "PopPause_Btn_Main", "PopPause_Btn_Confirm"];
    private static readonly string[] HelpLabels = ["PopHelp_Title", "PopHelp_Contents", "PopHelp_Yes"];

    [DisplayTheory]
    [InlineData("en", "720x1280")]
    [InlineData("ko", "720x1280")]
    [InlineData("ja", "720x1280")]
    [InlineData("en", "1280x720")]
    [InlineData("ko", "560x1200")]
    [InlineData("ja", "1280x720")]
    [InlineData("ja", "560x1200")]
    public void The_pause_and_help_popups_fit_their_labels_and_buttons(string language, string size)
    {
        using var s = new MenuSession(display, "--mode", "classic", "--language", language, "--size", size);
        s.Until(m => m.Board == "BoardActive" && m.Buttons.Any(b => b.Name == "Btn_Pause"), "the Classic board");
        Thread.Sleep(500);

        var pause = s.Click("Btn_Pause", m => m.Popups.Contains(2) && m.Buttons.Any(b => b.Name == "Btn_Resume"), "the pause popup");
        Thread.Sleep(600);
        // The condition already held when the click returned, so it is the pause before it that
        // lets the popup come to rest. Reading again then gives the final positions in place of
        // those from the moment it opened.
        pause = s.Until(m => m.Popups.Contains(2), "the pause popup, settled");
        var buttons = PauseButtons.Select(name => pause.Buttons.FirstOrDefault(b => b.Name == name)).ToList();
        // FirstOrDefault leaves a null for an absent button, and Zip pairs it with its name for
        // the message. The loops below rely on this check when they use the ! operator.
        Assert.All(PauseButtons.Zip(buttons), pair => Assert.True(pair.Second is not null, $"The pause popup's {pair.First} cannot be reached."));
        // Starting j at i + 1 compares each pair once and no button with itself: nine buttons make
        // 36 pairs.
        for (int i = 0; i < buttons.Count; i++)
        {
            for (int j = i + 1; j < buttons.Count; j++)
                Assert.False(Overlap(buttons[i]!, buttons[j]!), $"{buttons[i]!.Name} overlaps {buttons[j]!.Name}.");
        }
        // "Text" is too common a name to pick labels by, so those labels count only under the On,
        // Off or Btn_Resume parent.
        AssertFit(s, PauseLabels.Concat(["Text"]), label => label.Name != "Text" || label.Parent is "On" or "Off" or "Btn_Resume");

        s.Click("Btn_Help", m => m.Popups.Contains(11), "the help popup");
        Thread.Sleep(600);
        s.Until(m => m.Popups.Contains(11), "the help popup, settled");
        var labels = AssertFit(s, HelpLabels, _ => true);
        // AssertFit tests the clipping only of labels that have a clip, so the help text is asked
        // for by name to prove that it was among them.
        Assert.Contains(labels, l => l.Name == "PopHelp_Contents" && l.Clip is not null);
    }

    /// <summary>
    /// Two boxes overlap only if they do so on both axes, by more than 1 unit. With a at X 0 and W
    /// 100, a b at X 99 merely touches (99 &lt; 99 is false), while one at X 98 overlaps across.
    /// </summary>
    private static bool Overlap(MenuFile.Item a, MenuFile.Item b) =>
        a.X < b.X + b.W - 1 && b.X < a.X + a.W - 1 && a.Y < b.Y + b.H - 1 && b.Y < a.Y + a.H - 1;

    /// <summary>Every named label that is shown: its lines within its box, and its box within the view that clips it.</summary>
    private static List<Label> AssertFit(MenuSession s, IEnumerable<string> names, Func<Label, bool> which)
    {
        var wanted = names.ToHashSet();
        var labels = Labels(s.MenuPath).Where(l => wanted.Contains(l.Name) && which(l)).ToList();
        // Counts labels, not distinct names, so several called "Text" each add one. The eight
        // pause names and "Text" make nine wanted and need at least 8 labels; the three help names
        // need 2.
        Assert.True(labels.Count >= wanted.Count - 1, $"Only {labels.Count} of the labels {string.Join(", ", wanted)} are shown.");
        foreach (var l in labels)
        {
            string what = $"'{l.Text[..Math.Min(40, l.Text.Length)]}' ({l.Name} in {l.Parent})";
            Assert.True(l.LineWidth <= l.BoxWidth + 1, $"{what} has a line {l.LineWidth} wide in a box of {l.BoxWidth}.");
            // A wrapping label may prefer more width than its box, since it breaks into lines; its
            // widest line and its height are what must fit.
            if (!l.Wraps)
                Assert.True(l.PreferredWidth <= l.BoxWidth + 1, $"{what} is {l.PreferredWidth} wide in a box of {l.BoxWidth}.");
            Assert.True(l.PreferredHeight <= l.BoxHeight + 1, $"{what} is {l.PreferredHeight} high in a box of {l.BoxHeight}.");
            // Compares the horizontal span, with 1 unit to spare on each side: a view from 100 to
            // 400 accepts a label from 99 to 401.
            if (l.Clip is not null)
                Assert.True(l.X >= l.ClipX - 1 && l.X + l.W <= l.ClipX + l.ClipWidth + 1, $"{what} spans {l.X}..{l.X + l.W} but {l.Clip} shows only {l.ClipX}..{l.ClipX + l.ClipWidth}.");
        }
        return labels;
    }

    private sealed record Label(string Name, string Parent, string Text, double X, double W, double PreferredWidth, double PreferredHeight,
        double BoxWidth, double BoxHeight, bool Wraps, double LineWidth, string? Clip, double ClipX, double ClipWidth);

    /// <summary>
    /// A missing clip entry gives null, and the zeros put in for clipX and clipWidth are then not
    /// looked at; a missing entry of another kind throws. ToList builds the records before the JSON
    /// document is disposed.
    /// </summary>
    private static List<Label> Labels(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.GetProperty("labels").EnumerateArray().Select(e => new Label(
            e.GetProperty("name").GetString()!, e.GetProperty("parent").GetString()!, e.GetProperty("text").GetString()!,
            e.GetProperty("x").GetDouble(), e.GetProperty("width").GetDouble(),
            e.GetProperty("preferredWidth").GetDouble(), e.GetProperty("preferredHeight").GetDouble(),
            e.GetProperty("boxWidth").GetDouble(), e.GetProperty("boxHeight").GetDouble(),
            e.GetProperty("wraps").GetBoolean(), e.GetProperty("lineWidth").GetDouble(),
            e.TryGetProperty("clip", out var clip) ? clip.GetString() : null,
            e.TryGetProperty("clipX", out var cx) ? cx.GetDouble() : 0,
            e.TryGetProperty("clipWidth", out var cw) ? cw.GetDouble() : 0)).ToList();
    }
}
