using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Services;

/// <summary>
/// Starts the analytics service and carries the game's events to it. With analytics turned off in the
/// settings no event is recorded anywhere. The first instance survives; a later one destroys its own object.
/// </summary>
public class AnalyticsStarter : ServiceComponent<AnalyticsStarter>
{
    /// <summary>The service; set with the scene.</summary>
    public IAnalyticsService? service;

    public APIData apiData = new();

    private bool? available;

    protected override void Start()
    {
        if (IsAvailable())
            service!.LogEvent(service.LoginEventName);
    }

    /// <summary>Records an event when analytics is on and available.</summary>
    public void LogEvent(string name)
    {
        if (!string.IsNullOrEmpty(name) && IsAvailable())
            service!.LogEvent(name);
    }

    // Checked once, on first use: events of the first frame (an ad request at creation) may come before Start.
    private bool IsAvailable()
    {
        if (service is null || !apiData.analyticsEnabled)
            return false;
        if (available is null)
        {
            available = service.CheckAndFixDependencies();
            if (available == false)
                Log.Warning("[AnalyticsStarter] Analytics is not available; no events are recorded this run.");
        }
        return available.Value;
    }
}
