namespace Quillmere.Services;

/// <summary>The operations the game uses of an attribution service: start, events and ad revenue.</summary>
public interface IAttributionService
{
    /// <summary>The service's name in log lines.</summary>
    string Name { get; }

    bool IsRunning { get; }

    /// <summary>Starts the service with its credential; <paramref name="sandbox"/> picks its test environment.</summary>
    void Start(string credential, bool sandbox);

    void SendEvent(string nameOrToken);

    /// <summary>Reports one ad's revenue in whole currency units, as served by <paramref name="network"/>.</summary>
    void ReportAdRevenue(string source, double revenue, string currencyCode, string network);
}
