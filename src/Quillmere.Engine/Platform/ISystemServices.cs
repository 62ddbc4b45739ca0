namespace Quillmere.Engine.Platform;

/// <summary>
/// The desktop's own services the game may use: the clipboard, the default opener for links and the
/// notification service. Every call reports failure by its result and never throws.
/// </summary>
public interface ISystemServices
{
    /// <summary>Puts <paramref name="text"/> on the system clipboard; false when there is no clipboard.</summary>
    bool SetClipboardText(string text);

    /// <summary>
    /// Opens <paramref name="url"/> with the user's default application. Only addresses that
    /// <see cref="LinkPolicy.IsOpenable"/> accepts are opened; false when refused or no opener ran.
    /// </summary>
    bool OpenUrl(string url);

    /// <summary>Shows a desktop notification; false when no notification service answered.</summary>
    bool ShowNotification(string title, string message);
}
