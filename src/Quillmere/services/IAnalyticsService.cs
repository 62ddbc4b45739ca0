namespace Quillmere.Services;

/// <summary>The operations the game uses of an analytics service.</summary>
public interface IAnalyticsService
{
    /// <summary>The service's standard event for a player who started the game.</summary>
    string LoginEventName { get; }

    /// <summary>Checks what the service needs and fixes what it can; true when it is available.</summary>
    bool CheckAndFixDependencies();

    /// <summary>Records one event by name; events carry no parameters.</summary>
    void LogEvent(string name);
}
