/*
 * Loads the service settings, then creates two scene objects: a canvas for the overlays and a
 * holder for the service components. One settings object is passed to the services that need it,
 * so it is adjusted before any of them is created. Overlays are built ahead of the components that
 * take them, and the pieces callers need come back as a ServiceParts.
 */
using Quillmere.Content;
using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.Services;
using Quillmere.Tools;

namespace Quillmere.SceneSetup;

/// <summary>
/// Builds the device services and their overlays (toast, advertisement, statistics) on a canvas of their own,
/// drawn above the game's. The analytics come first: the ad controller sends events when it is created.
/// </summary>
public static class ServiceScene
{
    public static ServiceParts Build(Scene scene, ServiceOptions? options = null)
    {
        options ??= new ServiceOptions();
        var apiData = APIDataFile.Load(options.ApiDataPath ?? Path.Combine(TextResource.Root, APIDataFile.AssetPath));
        // The demo option only switches ads on; without it the loaded value stands. It must come
        // before the ad overlay is built, which copies the flag into the network's fills.
        if (options.AdsDemo)
            apiData.isAdEnabled = true;
        // Analytics and reminders live beside the preferences file. Without a folder to use, both
        // are given a null path.
        string? dataFolder = Path.GetDirectoryName(scene.Preferences.FilePath);

        var canvas = new SceneObject("ServiceCanvas", scene);
        var scaler = canvas.AddComponent<Canvas>();
        scaler.ReferenceResolution = GameTheme.ReferenceResolution;
        scaler.MatchWidthOrHeight = 1;

        var services = new SceneObject("Services", scene);
        var analytics = new JsonLinesAnalytics(dataFolder is null ? null : Path.Combine(dataFolder, JsonLinesAnalytics.FileName));
        services.AddComponent(new AnalyticsStarter { service = analytics, apiData = apiData });
        var integration = services.AddComponent(new Integration { apiData = apiData });

        var adNetwork = ServiceOverlays.BuildAdOverlay(canvas, apiData.isAdEnabled);
        var ads = services.AddComponent(new AdNetworkController { apiData = apiData, network = adNetwork });
        services.AddComponent(new ServerReqData { apiData = apiData, url = apiData.serverUrl });
        services.AddComponent(new LevelStats { apiData = apiData });
        services.AddComponent<PlayStatistics>();

        var statistics = ServiceOverlays.BuildStatistics(canvas);
        var (toastPanel, toastText) = ServiceOverlays.BuildToast(canvas);
        // Global takes the toast and the statistics popup, so both are built first.
        var global = services.AddComponent(new Global
        {
            toastPanel = toastPanel,
            toastText = toastText,
            statisticsPopup = statistics,
            reminders = new ReminderFile(dataFolder is null ? null : Path.Combine(dataFolder, ReminderFile.FileName)),
        });
        var share = services.AddComponent(new share { apiData = apiData });
        var shareButton = services.AddComponent<ShareButtonScript>();
        // Added only when an action is named, after the other services are in place; null and
        // empty both mean none.
        if (!string.IsNullOrEmpty(options.Action))
            services.AddComponent(new ServiceAction { action = options.Action });
        return new ServiceParts(canvas, global, share, shareButton, ads, adNetwork, analytics, integration, statistics, apiData);
    }

    /// <summary>Every text the overlays can show, for the font's glyph set.</summary>
    public static IEnumerable<string> Texts() => ServiceTexts.All.SelectMany(t => t).Append(Global.ReminderMessage);
}
