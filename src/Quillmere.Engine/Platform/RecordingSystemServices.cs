namespace Quillmere.Engine.Platform;

/// <summary>Headless stand-in that keeps what the game asked for; tests choose which services exist.</summary>
public sealed class RecordingSystemServices : ISystemServices
{
    /// <summary>The last text put on the clipboard, or null.</summary>
    public string? ClipboardText { get; private set; }

    /// <summary>Every address opened, in order; refused ones are not listed.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Every notification shown, in order.</summary>
    public List<(string Title, string Message)> Notifications { get; } = new();

    /// <summary>False acts as a machine without a clipboard.</summary>
    public bool HasClipboard { get; set; } = true;

    /// <summary>False acts as a machine without an opener such as xdg-open.</summary>
    public bool HasOpener { get; set; } = true;

    /// <summary>False acts as a desktop without a notification service.</summary>
    public bool HasNotifications { get; set; }

    public bool SetClipboardText(string text)
    {
        if (!HasClipboard)
            return false;
        ClipboardText = text;
        return true;
    }

    public bool OpenUrl(string url)
    {
        if (!HasOpener || !LinkPolicy.IsOpenable(url))
            return false;
        OpenedUrls.Add(url);
        return true;
    }

    public bool ShowNotification(string title, string message)
    {
        if (!HasNotifications)
            return false;
        Notifications.Add((title, message));
        return true;
    }
}
