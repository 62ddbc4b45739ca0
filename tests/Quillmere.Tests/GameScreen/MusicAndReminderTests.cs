/*
 * Checks that music and reminders are stored, applied and toggled separately. Launch seeds the
 * preferences and fixes the clock, and the tests then step once before reading the results. They
 * compare the controller's flags, the stored keys, the background music's volume and the reminder
 * file in the game's folder, so a toggle that changes only its picture fails. OpenAndClick serves
 * the tests that press a toggle in a popup.
 */
using Quillmere.Engine;
using Quillmere.Screens;
using Quillmere.Services;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.GameScreen;

/// <summary>Music and reminders are two settings, each with its own toggle in the settings and pause popups and its own key.</summary>
public sealed class MusicAndReminderTests
{
    /// <summary>
    /// A fixed moment keeps the reminders independent of when the tests run.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Builds a new ReminderFile at each call, so the count comes from the folder's file and not
    /// from an object the game holds.
    /// </summary>
    private static int Reminders(string folder) => new ReminderFile(Path.Combine(folder, ReminderFile.FileName)).Reminders.Count();

    /// <summary>
    /// A null choice leaves its key unwritten, which is how a file without a music key is imitated.
    /// The clock is replaced before the script is returned, so the caller's first step already runs
    /// on the fixed time.
    /// </summary>
    private static GameScreenScript Launch(string? folder = null, int? pushAlert = null, int? music = null)
    {
        var s = new GameScreenScript(g =>
        {
            if (pushAlert is { } push)
                g.Prefs.SetInt("IsPushAlert", push);
            if (music is { } m)
                g.Prefs.SetInt("IsMusic", m);
        }, folder);
        s.Game.Services.Global.Now = () => Now;
        return s;
    }

    /// <summary>
    /// A file from the time of the one combined setting has "IsPushAlert" and no music key: its choice holds for
    /// both. A file with both keys keeps each.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1, 1)]
    [InlineData(0, null, 0, 0)]
    [InlineData(1, null, 1, 1)]
    [InlineData(0, 1, 1, 0)]
    [InlineData(1, 0, 0, 1)]
    public void The_stored_choices_are_read_as_music_and_reminders(int? pushAlert, int? music, int musicOn, int remindersOn)
    {
        using var s = Launch(pushAlert: pushAlert, music: music);
        s.Step();

        Assert.Equal((musicOn, remindersOn), (s.C.IsMusic, s.C.IsPushAlert));
        // The fallback of -1 equals neither expected value, so this passes only if the start has
        // stored a music key, even where none was seeded.
        Assert.Equal(musicOn, s.Game.Prefs.GetInt("IsMusic", -1));
        Assert.Equal((float)musicOn, EffectSound.Instance!.MusicBG!.Volume);
        // Reminders that are on put three entries in the file, and reminders that are off put
        // none.
        Assert.Equal(remindersOn * 3, Reminders(s.Game.Folder));
    }

    [Fact]
    public void The_combined_value_is_read_once_so_music_turned_on_later_stays_on()
    {
        string folder = Directory.CreateTempSubdirectory("quillmere-split-").FullName;
        try
        {
            // The first game is disposed before the second opens the same folder, and its
            // preferences are saved explicitly first.
            using (var first = Launch(folder, pushAlert: 0))
            {
                first.Step();
                Assert.Equal((0, 0), (first.C.IsMusic, first.C.IsPushAlert));
                OpenAndClick(first, PopupIndex.Settings, "Btn_Music");
                Assert.Equal(1, first.C.IsMusic);
                first.Game.Prefs.Save();
            }
            // IsPushAlert is still 0 here. If the combined value were applied to music again,
            // music would come back as 0 instead of the 1 chosen in the first run.
            using var second = Launch(folder);
            second.Step();
            Assert.Equal((1, 0), (second.C.IsMusic, second.C.IsPushAlert));
            Assert.Equal(0, Reminders(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(PopupIndex.Settings)]
    [InlineData(PopupIndex.Pause)]
    public void The_music_toggle_switches_the_music_alone(PopupIndex popup)
    {
        using var s = Launch();
        s.Step();
        Assert.Equal(3, Reminders(s.Game.Folder));

        var toggle = OpenAndClick(s, popup, "Btn_Music");
        Assert.Equal((0, 1), (s.C.IsMusic, s.C.IsPushAlert));
        // The fallback for music is the opposite of the expected 0, so the click must have stored
        // it. The reminder fallback equals the expected 1, so that half only rules out a stored 0.
        Assert.Equal((0, 1), (s.Game.Prefs.GetInt("IsMusic", 1), s.Game.Prefs.GetInt("IsPushAlert", 1)));
        Assert.Equal(0f, EffectSound.Instance!.MusicBG!.Volume);
        Assert.True(toggle.FindChild("Off")!.ActiveSelf);
        Assert.Equal(3, Reminders(s.Game.Folder));

        s.Click(toggle);
        Assert.Equal(1f, EffectSound.Instance!.MusicBG!.Volume);
        Assert.True(toggle.FindChild("On")!.ActiveSelf);
    }

    [Theory]
    [InlineData(PopupIndex.Settings)]
    [InlineData(PopupIndex.Pause)]
    public void The_reminder_toggle_cancels_the_pending_reminders_and_leaves_the_music(PopupIndex popup)
    {
        using var s = Launch();
        s.Step();
        Assert.Equal(3, Reminders(s.Game.Folder));

        var toggle = OpenAndClick(s, popup, "Btn_Push");
        Assert.Equal((1, 0), (s.C.IsMusic, s.C.IsPushAlert));
        Assert.Equal(0, s.Game.Prefs.GetInt("IsPushAlert", 1));
        // Switching off empties the file at once, and the second click below schedules all three
        // reminders again.
        Assert.Equal(0, Reminders(s.Game.Folder));
        Assert.Equal(1f, EffectSound.Instance!.MusicBG!.Volume);
        Assert.True(toggle.FindChild("Off")!.ActiveSelf);

        s.Click(toggle);
        Assert.Equal(3, Reminders(s.Game.Folder));
        Assert.Equal(1, s.Game.Prefs.GetInt("IsPushAlert", 0));
    }

    [Fact]
    public void Each_popup_shows_the_stored_state_of_each_toggle_when_it_opens()
    {
        // Music alone starts off, so a popup that ignored the stored values or mixed up the music
        // toggle with another would give a different triple.
        using var s = Launch(pushAlert: 1, music: 0);
        s.Step();
        foreach (var popup in new[] { PopupIndex.Settings, PopupIndex.Pause })
        {
            s.Screens.PopupOpen(popup);
            s.Seconds(0.5f);
            var box = s.Popup(popup).FindDeep("InBox")!;
            Assert.Equal((true, false, true), (On(box, "Btn_Sound"), On(box, "Btn_Music"), On(box, "Btn_Push")));
            s.Screens.PopupClose(popup);
            s.Seconds(0.5f);
        }
    }

    /// <summary>
    /// Reads the On picture's own flag, which does not depend on whether the popup around it is
    /// visible.
    /// </summary>
    private static bool On(SceneObject box, string toggle) => box.FindChild(toggle)!.FindChild("On")!.ActiveSelf;

    /// <summary>Opens the popup, waits for its fade, and clicks the toggle with the pointer.</summary>
    private static SceneObject OpenAndClick(GameScreenScript s, PopupIndex popup, string name)
    {
        s.Screens.PopupOpen(popup);
        s.Seconds(0.5f);
        var toggle = s.Popup(popup).FindDeep("InBox")!.FindChild(name)!;
        // Remembered so that a click that misses the toggle fails here, before the caller checks
        // any consequences.
        bool before = toggle.FindChild("On")!.ActiveSelf;
        s.Click(toggle);
        Assert.NotEqual(before, toggle.FindChild("On")!.ActiveSelf);
        return toggle;
    }
}
