using Quillmere.Engine.Diagnostics;

namespace Quillmere.Services;

public partial class Global
{
    /// <summary>A desktop has no game-services account to sign in to; the statistics are kept locally.</summary>
    public void ConneterGoogle()
    {
    }

    /// <summary>True while an overlay of the services is up (statistics, an ad): the back key is not the screens' then.</summary>
    public static bool TakesBackKey =>
        AdNetworkController.HoldsGame || (Exists && Instance!.statisticsPopup is { HoldsBackKey: true });

    /// <summary>Opens the statistics popup, which stands in for the achievements screen.</summary>
    public void ShowAchievement()
    {
        Log.Info("[Global] ShowAchievement");
        if (statisticsPopup is null)
        {
            Log.Warning("[Global] No statistics popup in the scene.");
            return;
        }
        statisticsPopup.Open();
    }
}
