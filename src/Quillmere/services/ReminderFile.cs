using System.Text.Json;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Services;

/// <summary>
/// The scheduled reminders, kept as JSON in the data folder so they outlive the run that scheduled them.
/// A null path keeps them in memory only. A damaged file counts as no reminders.
/// </summary>
public sealed class ReminderFile
{
    public const string FileName = "reminders.json";

    private static readonly GameJson Indented = new(new JsonSerializerOptions { WriteIndented = true });

    private readonly string? path;
    private List<Reminder> reminders;

    public ReminderFile(string? path)
    {
        this.path = path;
        reminders = Load(path);
    }

    public IReadOnlyList<Reminder> Reminders => reminders;

    public void Replace(IEnumerable<Reminder> entries)
    {
        reminders = entries.ToList();
        Save();
    }

    /// <summary>Takes out and returns the reminders due at <paramref name="now"/>.</summary>
    public IReadOnlyList<Reminder> TakeDue(DateTimeOffset now)
    {
        // Looked at every second while the game runs: nothing is allocated until something is due.
        List<Reminder>? due = null;
        foreach (var reminder in reminders)
        {
            if (reminder.Due <= now)
                (due ??= new()).Add(reminder);
        }
        if (due is null)
            return [];
        reminders = reminders.Except(due).ToList();
        Save();
        return due;
    }


    private void Save()
    {
        if (path is null)
            return;
        try
        {
            string temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(reminders, Indented.ListReminder));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[ReminderFile] Cannot write {path}: {e.Message}");
        }
    }

    private static List<Reminder> Load(string? path)
    {
        if (path is null || !File.Exists(path))
            return new();
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), GameJson.Default.ListReminder) ?? new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"[ReminderFile] Ignoring unreadable {path}: {e.Message}");
            return new();
        }
    }
}
