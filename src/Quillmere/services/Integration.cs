using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;
using Quillmere.Game;

namespace Quillmere.Services;

/// <summary>
/// Decides whether and when the two attribution services start, and sends them their milestone events.
/// A player's registration is decided once, at the first start on which the remote settings arrive.
/// </summary>
public class Integration : ServiceComponent<Integration>
{
    public const string StateFirstTime = "FirstTime";
    public const string StateRegistered = "Registered";
    public const string StateNotRegistered = "NotRegistered";

    public const string A_StateKey = "A_State";
    public const string B_StateKey = "B_State";
    public const string A_StartedKey = "A_Started";
    public const string B_StartedKey = "B_Started";

    /// <summary>The name A's revenue records give the ad network as their platform.</summary>
    public const string AdNetworkName = "QuillmereDemoAds";

    /// <summary>B's source name for revenue that the ad network's SDK reports.</summary>
    public const string B_AdRevenueSource = "ad_network_sdk";

    public APIData apiData = new();

    /// <summary>The two services; set with the scene.</summary>
    public IAttributionService A = new LoggingAttribution("AttributionA");
    public IAttributionService B = new LoggingAttribution("AttributionB");

    /// <summary>The local time of day, for the registration gate.</summary>
    public Func<DateTime> Now = () => DateTime.Now;

    private Engine.Storage.PreferenceStore Prefs => Scene.Preferences;

    /// <summary>Registers each service still in its first state by the seconds of the clock, then <see cref="InitSDK"/>.</summary>
    public void Initialized()
    {
        int seconds = Now().Second;
        Register(A_StateKey, seconds, apiData.A_TimeWindow);
        Register(B_StateKey, seconds, apiData.B_TimeWindow);
        InitSDK();
    }

    /// <summary>Starts a registered service when the closed-ad count reaches its ad count, once per installation.</summary>
    public void InitSDK()
    {
        int closed = StoredSettings.AdClose.Get(Prefs);
        // The start flag marks the start events as sent: later launches start the service in StartSDK only.
        if (closed == apiData.A_AdCount && State(A_StateKey) == StateRegistered && Prefs.GetInt(A_StartedKey) == 0)
        {
            Prefs.SetInt(A_StartedKey, 1);
            StartA();
            A.SendEvent("GreenEye");
            Analytics.Send("Blackeye");
        }
        if (closed == apiData.B_AdCount && State(B_StateKey) == StateRegistered && Prefs.GetInt(B_StartedKey) == 0)
        {
            StartB();
            if (!string.IsNullOrEmpty(apiData.B_StartEventToken))
                B.SendEvent(apiData.B_StartEventToken);
            Prefs.SetInt(B_StartedKey, 1);
            Analytics.Send("whiteeye");
        }
    }

    /// <summary>Starts every service that the ad count started at some earlier run.</summary>
    public void StartSDK()
    {
        if (Prefs.GetInt(A_StartedKey) == 1)
            StartA();
        if (Prefs.GetInt(B_StartedKey) == 1)
            StartB();
    }

    /// <summary>Sends the ad-count events whose count equals <paramref name="count"/>.</summary>
    public void AdcountImpression(int count)
    {
        int length = MilestoneArrays.CommonLength("AdCount", apiData.AdCount.Length, apiData.AdCountEventName.Length);
        for (int i = 0; i < length; i++)
        {
            if (apiData.AdCount[i] == count)
                Analytics.Send(apiData.AdCountEventName[i]);
        }
    }

    /// <summary>Reports one paid ad event to both services.</summary>
    public void ReportAdRevenue(AdValue value, string adSourceName)
    {
        A.ReportAdRevenue(AdNetworkName, value.Value, value.CurrencyCode, AdNetworkName);
        B.ReportAdRevenue(B_AdRevenueSource, value.Value, value.CurrencyCode, adSourceName);
    }

    private void StartA() => A.Start(apiData.A_ApiKey + ":" + apiData.A_SecretKey, sandbox: false);

    private void StartB() => B.Start(apiData.B_AppToken, sandbox: apiData.Sandbox != 0);

    private string State(string key) => Prefs.GetString(key, StateFirstTime);

    private void Register(string key, int seconds, int window)
    {
        if (State(key) != StateFirstTime)
            return;
        Prefs.SetString(key, seconds <= window ? StateRegistered : StateNotRegistered);
    }
}
