/*
 * Checks the reminders that the game schedules at each start, by reading the reminder file back
 * from the data folder. Launch starts a game with a chosen folder, clock and setting, and Kept
 * lists what is on disk afterwards. Passing the same folder to Launch again plays the part of a
 * later start, and moving Global.Now makes a reminder fall due without waiting.
 */
using Quillmere.Services;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.Services;

public class ReminderTests
{
    /// <summary>
    /// Due times are measured from this fixed moment, so the expected days do not depend on the
    /// real date.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);

    private static GameFixture Launch(string? folder = null, DateTimeOffset? now = null, int? pushAlert = null)
    {
        var game = new GameFixture(folder);
        // Stored before Create so that the start-up already sees it; null leaves the setting as
        // the folder has it.
        if (pushAlert is { } value)
            game.Prefs.SetInt("IsPushAlert", value);
        game.Create();
        // The clock must be in place before the step that follows, or the due times would not
        // count from the given moment.
        game.Services.Global.Now = () => now ?? Start;
        game.Host.Step();
        return game;
    }

    /// <summary>
    /// Opens the file anew at each call, so the result is what was saved and not what the running
    /// game holds in memory.
    /// </summary>
    private static List<Reminder> Kept(string folder) => new ReminderFile(Path.Combine(folder, ReminderFile.FileName)).Reminders.ToList();

    [Fact]
    public void EveryStartReplacesTheThreeRemindersSoTheyNeverPileUp()
    {
        using var first = Launch();
        var kept = Kept(first.Folder);
        Assert.Equal([7, 14, 28], kept.Select(r => (int)(r.Due - Start).TotalDays));
        Assert.All(kept, r => Assert.Equal(("Brackenvale", 28), (r.Title, r.Message.Length)));
        Assert.All(kept, r => Assert.InRange(r.Id, 0, int.MaxValue - 1));
        // The first game stays open while the later ones use its folder, so its preferences are
        // written out here.
        first.Prefs.Save();

        // A start on day 2 that quits at once; its reminders must be replaced by those of the next
        // start.
        using (Launch(first.Folder, Start.AddDays(2)))
        {
        }
        using var third = Launch(first.Folder, Start.AddDays(3));
        var again = Kept(first.Folder);
        Assert.Equal(3, again.Count);
        // Day 3 plus 7, 14 and 28 gives 10, 17 and 31, still counted from Start. Piled-up
        // reminders would number nine.
        Assert.Equal([10, 17, 31], again.Select(r => (int)(r.Due - Start).TotalDays));
    }

    [Fact]
    public void TurningTheSettingOffCancelsAtOnceAndOnSchedulesAgain()
    {
        using var game = Launch();
        Assert.Equal(3, Kept(game.Folder).Count);
        game.Screens.PopupOpen(Quillmere.Screens.PopupIndex.Settings);
        // Gives the popup time to open before its button is clicked.
        game.Host.StepSeconds(0.5f);
        var toggle = game.Screens.returnPopOBJ(Quillmere.Screens.PopupIndex.Settings)!.FindDeep("InBox")!.FindChild("Btn_Push")!;

        game.Host.Click(Engine.Hosting.HeadlessHost.CenterOf(toggle));
        game.Host.Step();
        // The default of 1 makes a missing key fail, so 0 shows that the click stored the setting.
        Assert.Equal(0, game.Prefs.GetInt("IsPushAlert", 1));
        Assert.Empty(Kept(game.Folder));

        game.Host.Click(Engine.Hosting.HeadlessHost.CenterOf(toggle));
        game.Host.Step();
        Assert.Equal(3, Kept(game.Folder).Count);
    }

    [Fact]
    public void WithTheSettingOffAStartCancelsAndSchedulesNothing()
    {
        using var first = Launch();
        Assert.Equal(3, Kept(first.Folder).Count);
        // The same folder still holds three reminders, so an empty list afterwards means that this
        // start removed them.
        using var second = Launch(first.Folder, pushAlert: 0);
        Assert.Empty(Kept(first.Folder));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReminderDueWhileTheGameRunsIsShownOnceByTheDesktopOrAsAToast(bool notifications)
    {
        using var game = Launch();
        game.System.HasNotifications = notifications;
        var global = game.Services.Global;

        // One minute past the 7-day reminder; those for days 14 and 28 remain, hence the count of
        // 2 below.
        global.Now = () => Start.AddDays(7).AddMinutes(1);
        Assert.True(game.Host.StepUntil(() => Kept(game.Folder).Count == 2, 120));
        // Stepping on for a while gives a second, unwanted notification the chance to appear.
        game.Host.StepSeconds(1.5f);

        if (notifications)
        {
            // Comparing the whole list also checks that there was just one notification.
            Assert.Equal([(Global.ReminderTitle, Global.ReminderMessage)], game.System.Notifications);
            Assert.Null(global.toastString);
        }
        else
        {
            Assert.Empty(game.System.Notifications);
            Assert.Equal(Global.ReminderMessage, global.toastString);
        }
    }
}
