using System.Text.Json;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Storage;

namespace Quillmere.Services;

/// <summary>
/// The scheduled reminders, kept as JSON in the data folder so they outlive the run that scheduled them.
/// A null path keeps them in memory only. A damaged file counts as no reminders.
/// </summary>
public sealed class ReminderFile
{
    public const string FileName = "reminders.json";

    /// <summary>Three reminders take well under a kilobyte; anything near this is not ours.</summary>
    public const long MaxBytes = 64 * 1024;

    private static readonly GameJson Indented = new(new JsonSerializerOptions { WriteIndented = true });

    private readonly string? path;
    private List<Reminder> reminders;
    // One warning a run: the same fault would otherwise be told at every reminder taken.
    private bool warned;

    public ReminderFile(string? path)
    {
        this.path = path;
        reminders = Load(path, ref warned);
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
        var written = RegularFile.WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(reminders, Indented.ListReminder));
        if (!written.Ok && !written.Said && !warned)
            Log.Warning($"[ReminderFile] Cannot write {path}: {written.Problem}");
        warned |= !written.Ok;
    }

    private static List<Reminder> Load(string? path, ref bool warned)
    {
        if (path is null)
            return new();
        var read = RegularFile.Read(path, MaxBytes, out byte[] bytes);
        if (read.Missing)
            return new();
        if (!read.Ok)
        {
            Log.Warning($"[ReminderFile] Ignoring unreadable {path}: {read.Problem}");
            warned = true;
            return new();
        }
        try
        {
            return JsonSerializer.Deserialize(bytes, GameJson.Default.ListReminder) ?? new();
        }
        catch (JsonException e)
        {
            Log.Warning($"[ReminderFile] Ignoring unreadable {path}: {e.Message}");
            return new();
        }
    }
}
