using Quillmere.Engine.Diagnostics;

namespace Quillmere.Services;

/// <summary>
/// An attribution service that sends nothing anywhere: it writes to the log what it would have started and
/// sent, without the credential.
/// </summary>
public sealed class LoggingAttribution : IAttributionService
{
    public LoggingAttribution(string name) => Name = name;

    public string Name { get; }

    public bool IsRunning { get; private set; }

    /// <summary>Every event sent while running, oldest first.</summary>
    public List<string> SentEvents { get; } = new();

    /// <summary>Every revenue record reported, oldest first.</summary>
    public List<(string Source, double Revenue, string Currency, string Network)> Revenue { get; } = new();

    /// <summary>How often <see cref="Start"/> really started the service.</summary>
    public int Starts { get; private set; }

    /// <summary>Whether the last start was in the service's sandbox.</summary>
    public bool InSandbox { get; private set; }

    public void Start(string credential, bool sandbox)
    {
        if (IsRunning)
            return;
        IsRunning = true;
        InSandbox = sandbox;
        Starts++;
        Log.Info($"[{Name}] Would start{(sandbox ? " in the sandbox" : "")}{(credential.Length == 0 ? " without a credential" : "")}.");
    }

    public void SendEvent(string nameOrToken)
    {
        SentEvents.Add(nameOrToken);
        Log.Info($"[{Name}] Would send event {nameOrToken}.");
    }

    public void ReportAdRevenue(string source, double revenue, string currencyCode, string network)
    {
        Revenue.Add((source, revenue, currencyCode, network));
        Log.Info($"[{Name}] Would report ad revenue {revenue} {currencyCode} from {source} ({network}).");
    }
}
