using Quillmere.Engine;
using Quillmere.Game;
using Quillmere.SceneSetup;
using Quillmere.Support;

namespace Quillmere.Services;

/// <summary>
/// The desktop's stand-in ad network. Switched off it fills no request; in demo mode it "loads" an
/// interstitial after a short delay and shows it as a labelled panel in the window whose close button
/// appears after a few seconds. Nothing is fetched from anywhere.
/// </summary>
public class DemoAdNetwork : Component, IAdNetwork
{
    public const string SourceName = "Quillmere demo ads";

    private WordSearchController? controller;

    /// <summary>The controller handed over when the game was built; the scene's registered one, if any, until then.</summary>
    public WordSearchController? Controller
    {
        get => WordSearchController.OrRegisteredIfAny(controller);
        set => controller = value;
    }

    /// <summary>True in demo mode: requests are filled.</summary>
    public bool fills;

    public float loadSeconds = 1f;
    public float closeDelaySeconds = 3f;

    /// <summary>The simulated revenue of one shown ad, in millionths of a US dollar.</summary>
    public long paidValueMicros = 2500;

    /// <summary>The overlay panel and its close button; set with the scene.</summary>
    public SceneObject? overlay;
    public SceneObject? closeButton;

    /// <summary>The overlay's labels with their texts per language, set in the current language when an ad shows.</summary>
    public List<(Text Label, string[] Texts)> labels = new();

    private readonly List<(float Due, Action Deliver)> pendingLoads = new();
    private DemoInterstitial? showing;
    private float shownFor;

    /// <summary>The ad on screen, or null.</summary>
    public DemoInterstitial? Showing => showing;

    public void Initialize(AdRequestConfiguration configuration, Action onComplete) => onComplete();

    public void LoadInterstitial(string adUnitId, string keyword, Action<IInterstitialAd?, string?> onResult)
    {
        IInterstitialAd? ad = fills ? new DemoInterstitial(this) : null;
        pendingLoads.Add(((float)Time.Time + loadSeconds, () => onResult(ad, null)));
    }

    /// <summary>Closes the ad on screen, as its close button does.</summary>
    public void CloseShowing()
    {
        var ad = showing;
        if (ad is null)
            return;
        showing = null;
        overlay?.SetActive(false);
        ad.RaiseClosed();
    }

    internal bool Show(DemoInterstitial ad)
    {
        if (overlay is null || showing is not null)
            return false;
        showing = ad;
        shownFor = 0;
        GameLanguage language = Controller?.Language ?? GameLanguage.English;
        foreach (var (label, texts) in labels)
        {
            label.Font = GameFonts.For(language);
            label.Value = Localized.Pick(language, texts);
        }
        overlay.SetActive(true);
        overlay.SetAsLastSibling();
        closeButton?.SetActive(false);
        return true;
    }

    protected override void Update()
    {
        for (int i = pendingLoads.Count - 1; i >= 0; i--)
        {
            if (pendingLoads[i].Due > Time.Time)
                continue;
            var deliver = pendingLoads[i].Deliver;
            pendingLoads.RemoveAt(i);
            deliver();
        }
        if (showing is null)
            return;
        shownFor += Time.DeltaTime;
        if (shownFor >= closeDelaySeconds && closeButton is { ActiveSelf: false })
            closeButton.SetActive(true);
    }
}
