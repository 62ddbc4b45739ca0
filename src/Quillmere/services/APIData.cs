using System.Text.Json.Serialization;

namespace Quillmere.Services;

/// <summary>
/// The shared settings of the service hooks, read from assets/settings/api-data.json; the remote settings
/// overwrite some fields at start. A stands for the first attribution service, B for the second.
/// Credentials live only in that file and in the remote document.
/// </summary>
public sealed class APIData
{
    public bool isAdEnabled;
    public string interstitialAndroidAdID = "";
    public string adKeyword = "";
    public string testDeviceId = "";

    /// <summary>Off keeps every analytics event out of the events file.</summary>
    public bool analyticsEnabled = true;

    /// <summary>Where the remote settings are fetched from; empty fetches nothing.</summary>
    public string serverUrl = "";

    /// <summary>Compared with the seconds of the time of day (0–59) at the first start that gets remote settings.</summary>
    public int A_TimeWindow;
    public int B_TimeWindow;

    /// <summary>Closed interstitials at which each service is started.</summary>
    public int A_AdCount;
    public int B_AdCount;

    public string A_ApiKey = "";
    public string A_SecretKey = "";
    public string B_AppToken = "";

    /// <summary>The event token B gets when the ad count starts it.</summary>
    public string B_StartEventToken = "";

    /// <summary>0 runs B in production, anything else in its sandbox.</summary>
    public int Sandbox;

    public int TestingTime;
    public int TestingAdCount;

    public int[] A_LevelThresholds = [];
    public string[] A_LevelEventNames = [];
    public string[] LevelEventNames = [];
    public int[] B_LevelThresholds = [];

    public int[] A_SessionThresholds = [];
    public string[] A_SessionEventNames = [];
    public string[] SessionEventNames = [];
    public string[] B_SessionEventTokens = [];

    public int[] AdCount = [];
    public string[] AdCountEventName = [];

    public Categorize category = new();

    /// <summary>The link the share button copies; only an absolute https: address is ever kept.</summary>
    public string shareURL = "";

    /// <summary>The credentials held now, for masking them wherever text might reach a log.</summary>
    [JsonIgnore]
    public IEnumerable<string> Secrets => new[] { A_ApiKey, A_SecretKey, B_AppToken }.Where(s => !string.IsNullOrEmpty(s));
}
