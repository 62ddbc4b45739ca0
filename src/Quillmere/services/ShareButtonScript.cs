using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Services;

/// <summary>Shares a fixed invitation: on the clipboard, and as a new mail in the player's mail program.</summary>
public class ShareButtonScript : Component
{
    public const string Subject = "Check out this awesome game";
    public const string MessagePrefix = "Check out this awesome game on the Play Store: ";

    /// <summary>The web link of the game's store listing.</summary>
    public string gameUrl = StoreLinks.ShareListing;

    public void ShareGame()
    {
        EffectSound.Instance?.SystemSound(SystemSounds.Click);
        Log.Info("[ShareButtonScript] Share button working");
        Share(MessagePrefix + gameUrl);
    }

    public void Share(string message)
    {
        var global = Global.Instance;
        if (global is null)
            return;
        global.CopyToClipboard(message);
        global.OpenLink(MailLink(message));
    }

    /// <summary>A mail link with no recipient, the fixed subject and <paramref name="message"/> as its body.</summary>
    public static string MailLink(string message) =>
        "mailto:?subject=" + Uri.EscapeDataString(Subject) + "&body=" + Uri.EscapeDataString(message);
}
