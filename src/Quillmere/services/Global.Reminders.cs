using Quillmere.Game;
using Quillmere.SceneSetup;

namespace Quillmere.Services;

public partial class Global
{
    public const string ReminderTitle = "Brackenvale";
    public const string ReminderMessage = "Tap here to find a new word!";

    /// <summary>Days after a start at which the three reminders fall due.</summary>
    public static readonly int[] ReminderDelaysSeconds = [604800, 1209600, 2419200];

    /// <summary>The kept reminders; set with the scene (in memory by default).</summary>
    public ReminderFile reminders = new(null);

    private readonly Random reminderIds = new();
    private float sinceReminderCheck;

    /// <summary>Schedules the three reminders, replacing any kept before.</summary>
    public void ScheduleCustom()
    {
        var now = Now();
        reminders.Replace(ReminderDelaysSeconds.Select(delay =>
            new Reminder(reminderIds.Next(0, int.MaxValue), now.AddSeconds(delay), ReminderTitle, ReminderMessage)));
    }

    /// <summary>Cancels every kept reminder.</summary>
    public void CancelAllReminders() => reminders.Replace([]);

    /// <summary>Follows the reminder setting at once: off cancels the pending reminders, on schedules them afresh.</summary>
    public void OnPushAlertChanged(int power)
    {
        if (power == 1)
            ScheduleCustom();
        else
            CancelAllReminders();
    }

    // Those kept from before are replaced in one write: this start's three, or none with the setting off.
    private void StartReminders()
    {
        if (Controller is { IsPushAlert: 1 })
            ScheduleCustom();
        else
            CancelAllReminders();
    }

    // A reminder that falls due while the game runs is shown by the desktop, or as a toast without one.
    private void StepReminders()
    {
        sinceReminderCheck += Time.DeltaTime;
        if (sinceReminderCheck < ServiceTheme.ReminderCheckSeconds)
            return;
        sinceReminderCheck = 0;
        foreach (var due in reminders.TakeDue(Now()))
        {
            if (!System.ShowNotification(due.Title, due.Message))
                MyShowToastMethod(due.Message);
        }
    }
}
