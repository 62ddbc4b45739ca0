using Quillmere.Services;

namespace Quillmere.Tests.Services;

/// <summary>An ad network whose answers the test gives, optionally from another thread, as a real SDK may.</summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    private readonly Queue<Action<IInterstitialAd?, string?>> pending = new();

    public int Initializations { get; private set; }

    public List<string> RequestedUnits { get; } = new();

    public AdRequestConfiguration? Configuration { get; private set; }

    public int PendingRequests => pending.Count;

    public void Initialize(AdRequestConfiguration configuration, Action onComplete)
    {
        Initializations++;
        Configuration = configuration;
        onComplete();
    }

    public void LoadInterstitial(string adUnitId, string keyword, Action<IInterstitialAd?, string?> onResult)
    {
        RequestedUnits.Add(adUnitId);
        pending.Enqueue(onResult);
    }

    /// <summary>Answers the oldest request on a worker thread and waits until the answer is handed over.</summary>
    public void Answer(IInterstitialAd? ad, string? error = null)
    {
        var answer = pending.Dequeue();
        Task.Run(() => answer(ad, error)).Wait();
    }
}

/// <summary>An interstitial that the test closes, fails or pays.</summary>
public sealed class ScriptedInterstitial : IInterstitialAd
{
    public event Action? Closed;
    public event Action<string>? FailedToShow;
    public event Action<AdValue>? Paid;

    public string AdSourceName => "scripted source";

    public bool IsShowing { get; private set; }

    public int Shows { get; private set; }

    public bool Destroyed { get; private set; }

    /// <summary>Set: the next show fails with this message.</summary>
    public string? ShowError { get; set; }

    public void Show()
    {
        if (ShowError is not null)
        {
            Task.Run(() => FailedToShow?.Invoke(ShowError)).Wait();
            return;
        }
        Shows++;
        IsShowing = true;
    }

    public void Destroy() => Destroyed = true;

    public void Close()
    {
        IsShowing = false;
        Task.Run(() => Closed?.Invoke()).Wait();
    }

    public void Pay(long micros, string currency) => Task.Run(() => Paid?.Invoke(new AdValue(micros, currency))).Wait();
}
