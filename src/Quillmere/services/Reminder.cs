namespace Quillmere.Services;

/// <summary>One scheduled reminder as the reminders file keeps it.</summary>
public sealed record Reminder(int Id, DateTimeOffset Due, string Title, string Message);
