using Quillmere.Engine.Diagnostics;

namespace Quillmere.Services;

public partial class Global
{
    /// <summary>A desktop has no game-services account to sign in to; the statistics are kept locally.</summary>
    public void ConneterGoogle()
    {
    }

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
