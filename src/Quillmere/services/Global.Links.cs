using Quillmere.Content;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Platform;

namespace Quillmere.Services;

public partial class Global
{
    private const string LineBreak = "\r\n";

    /// <summary>The developer identifier of <see cref="go_developer"/>; empty shows a toast instead.</summary>
    public string developerId = StoreLinks.DeveloperId;

    /// <summary>The promotional text that <see cref="ShareAndroidText"/> shares.</summary>
    public static string PromotionalText =>
        "Quillmere " + string.Concat(Enumerable.Repeat(LineBreak, 4))
        + "Find the hidden words before the clock runs out! " + LineBreak + LineBreak
        + "Download from Google Play for free." + LineBreak + LineBreak
        + StoreLinks.Listing;

    /// <summary>Puts the promotional text on the clipboard.</summary>
    public void ShareAndroidText() => CopyToClipboard(PromotionalText);

    /// <summary>Opens the game's store listing in the browser.</summary>
    public void go_market()
    {
        if (RequireNetwork())
            OpenLink(StoreLinks.Listing);
    }

    /// <summary>Opens the developer's page, when this build has a developer identifier.</summary>
    public void go_developer()
    {
        if (!RequireNetwork())
            return;
        if (string.IsNullOrWhiteSpace(developerId))
        {
            MyShowToastMethod(Text(ServiceTexts.NoDeveloperPage));
            return;
        }
        OpenLink(StoreLinks.DeveloperPage(developerId));
    }

    /// <summary>Puts <paramref name="text"/> on the clipboard and says so in a toast.</summary>
    public void CopyToClipboard(string text)
    {
        if (System.SetClipboardText(text))
        {
            MyShowToastMethod(Text(ServiceTexts.Copied));
            return;
        }
        Log.Warning("[Global] The clipboard is not available.");
        MyShowToastMethod(Text(ServiceTexts.NoClipboard));
    }

    /// <summary>Opens an https: or mailto: address with the system's opener; anything else is refused.</summary>
    public bool OpenLink(string url)
    {
        if (!LinkPolicy.IsOpenable(url))
        {
            Log.Warning("[Global] Refused to open a link that is not an absolute https: or mailto: address.");
            return false;
        }
        if (System.OpenUrl(url))
            return true;
        Log.Warning("[Global] No program opened the link " + url);
        MyShowToastMethod(Text(ServiceTexts.NoOpener));
        return false;
    }

    private bool RequireNetwork()
    {
        if (NetworkReachable)
            return true;
        MyShowToastMethod(Text(ServiceTexts.Offline));
        return false;
    }
}
