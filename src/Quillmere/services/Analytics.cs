namespace Quillmere.Services;

/// <summary>Sends a named analytics event through the live <see cref="AnalyticsStarter"/>, if there is one.</summary>
public static class Analytics
{
    public static void Send(string eventName) => AnalyticsStarter.Instance?.LogEvent(eventName);
}
