using System.Collections;
using Quillmere.Engine;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Services;

/// <summary>
/// Fetches the remote settings once at start and hands them to <see cref="Integration"/>. Any failure
/// (no address, no connection, no answer in time, an error status, a document too large, not JSON, or of
/// the wrong shape) applies nothing and writes one log line.
/// </summary>
public partial class ServerReqData : ServiceComponent<ServerReqData>
{
    public APIData apiData = new();

    /// <summary>Where the settings are fetched from; empty fetches nothing.</summary>
    public string url = "";

    /// <summary>Both time windows and ad counts take the document's testing values.</summary>
    public bool TestMode;

    public float timeoutSeconds = 5f;
    public int maxBodyBytes = 64 * 1024;

    /// <summary>True once the fetch has ended, applied or not.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when the document was applied.</summary>
    public bool Applied { get; private set; }

    protected override void Start()
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Info("[ServerReqData] No remote settings address; the shipped settings stay.");
            IsDone = true;
            return;
        }
        StartCoroutine(Fetch());
    }

    private IEnumerator Fetch()
    {
        var request = RemoteFetch.GetAsync(url, TimeSpan.FromSeconds(timeoutSeconds), maxBodyBytes);
        while (!request.IsCompleted)
            yield return null;
        var result = request.Result;
        IsDone = true;
        if (result.Body is null)
        {
            Log.Warning("[ServerReqData] Remote settings not applied: " + result.Failure + ".");
            yield break;
        }
        if (!TryApply(result.Body))
            yield break;
        Applied = true;
        if (Integration.Instance is { } integration)
        {
            integration.Initialized();
            integration.StartSDK();
        }
    }
}
