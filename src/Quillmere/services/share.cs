using System.Collections;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Engine.Platform;
using Quillmere.Engine.Routines;

namespace Quillmere.Services;

/// <summary>Shares the remotely configured link and opens the rating page.</summary>
#pragma warning disable CS8981 // the name the scene binds its share buttons to
public class share : Component
#pragma warning restore CS8981
{
    /// <summary>The shared settings; <see cref="APIData.shareURL"/> is read at the moment of the tap.</summary>
    public APIData apiData = new();

    public void OnAndroidTextSharingClick() => StartCoroutine(ShareAndroidText());

    /// <summary>At the end of the frame, puts the share link on the clipboard.</summary>
    public IEnumerator ShareAndroidText()
    {
        yield return new WaitForEndOfFrame();
        if (!LinkPolicy.IsWebLink(apiData.shareURL))
        {
            Log.Warning("[share] No share link is set.");
            yield break;
        }
        Global.Instance?.CopyToClipboard(apiData.shareURL);
    }

    /// <summary>Opens the game's web store listing, where the player can rate it (the toast when offline).</summary>
    public void RateUs() => Global.Instance?.go_market();
}
