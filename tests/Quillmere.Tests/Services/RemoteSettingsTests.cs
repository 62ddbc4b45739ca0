/*
 * Checks how settings fetched over HTTP are applied, refused and logged. Each test starts a
 * LoopbackServer with a prepared answer where one is needed, and Fetch runs the request in a
 * ServiceRig beside an Integration that decides on the attribution service. Fetch returns an
 * Outcome, a record of settings, state, warnings and log text that can be examined after the rig
 * is gone. Failed fetches share AssertNothingApplied, which expects the starting values untouched
 * and one warning with the reason.
 */
using System.Net;
using System.Text;
using Quillmere.Engine.Diagnostics;
using Quillmere.Services;

namespace Quillmere.Tests.Services;

public class RemoteSettingsTests
{
    /// <summary>
    /// The link that the settings hold before a fetch, and must still hold when a new one is
    /// refused.
    /// </summary>
    private const string ShippedShare = "https://example.org/shipped";

    /// <summary>
    /// The values differ from the starting ones in Fetch, so each one applied can be recognised.
    /// The last keys belong to a service that these tests do not check.
    /// </summary>
    private const string Good = """
        {"Time": 20, "A_AdCount": 3, "A_ApiKey": "akey-1234", "A_SecretKey": "asecret-5678", "B_Time": 40,
         "B_AdCount": 4, "B_AppToken": "btoken-9012", "Sandbox": 1, "URL": "https://example.org/remote",
         "TestingCount": 1, "TestingTime": 59, "C_Time": 5, "C_AdCount": 2, "C_AppId": "other"}
        """;

    /// <summary>
    /// The credentials in Good, which may not appear in the log file.
    /// </summary>
    private static readonly string[] Secrets = ["akey-1234", "asecret-5678", "btoken-9012"];

    /// <summary>What a fetch leaves behind: the settings, whether the attribution services were asked, and the log.</summary>
    private sealed record Outcome(APIData Data, bool Applied, string? StateA, bool ARunning, List<string> Warnings, string LogFile);

    // Generous, so that a loopback answer slowed by the parallel test run is never taken for a dead server.
    private static Outcome Fetch(string url, float timeoutSeconds = 15f, bool testMode = false, Action<ServiceRig>? prepare = null)
    {
        // The windows start at 7 and 8, values that no test document sends, so finding them
        // afterwards means that nothing was applied.
        using var rig = new ServiceRig(new APIData { shareURL = ShippedShare, A_TimeWindow = 7, B_TimeWindow = 8 });
        string logPath = Path.Combine(rig.Folder, "test.log");
        // The log also goes to a real file, because masking has to be checked on the text that
        // reaches the disk.
        Log.OpenFile(logPath);
        try
        {
            using var log = Log.Capture();
            // Runs before the components are added, so stored keys and starting values are in
            // place when they begin.
            prepare?.Invoke(rig);
            var a = new LoggingAttribution("A");
            // The fixed clock keeps the registration decision the same at any time of day.
            rig.Add(new Integration { apiData = rig.ApiData, A = a, Now = () => new DateTime(2026, 1, 1, 12, 0, 10) });
            var request = rig.Add(new ServerReqData { apiData = rig.ApiData, url = url, timeoutSeconds = timeoutSeconds, TestMode = testMode });
            // Waits in real time because the answer comes over a socket. The limit of 40 seconds
            // lies above the request's own 15, so a dead server ends as a timeout of the request
            // and not of the test.
            Assert.True(rig.Host.StepUntilReal(() => request.IsDone, TimeSpan.FromSeconds(40)), "the fetch never ended");
            // One more step lets the other components act on the finished request before their
            // state is read.
            rig.Host.Step();
            // Closed before the file is read below; the close in the finally block covers a run
            // that failed earlier.
            Log.CloseFile();
            // The default marks a key that was never written, which means that no registration was
            // decided.
            string state = rig.Prefs.GetString(Integration.A_StateKey, "(none)");
            return new Outcome(rig.ApiData, request.Applied, state, a.IsRunning, log.Messages(LogLevel.Warning).ToList(), File.ReadAllText(logPath));
        }
        finally
        {
            Log.CloseFile();
        }
    }

    [Fact]
    public void AGoodDocumentIsAppliedAndStartsTheGatingWithItsSecretsMaskedInTheLog()
    {
        using var server = new LoopbackServer(LoopbackServer.Text(Good));
        var outcome = Fetch(server.Url);

        Assert.True(outcome.Applied);
        var data = outcome.Data;
        // The document's Time and B_Time arrive as the two windows; outside test mode they are not
        // replaced by the testing values.
        Assert.Equal((20, 40, 3, 4, 1), (data.A_TimeWindow, data.B_TimeWindow, data.A_AdCount, data.B_AdCount, data.Sandbox));
        Assert.Equal(("akey-1234", "asecret-5678", "btoken-9012"), (data.A_ApiKey, data.A_SecretKey, data.B_AppToken));
        Assert.Equal("https://example.org/remote", data.shareURL);
        Assert.Equal((59, 1), (data.TestingTime, data.TestingAdCount));
        Assert.Equal("Registered", outcome.StateA);
        Assert.Empty(outcome.Warnings);
        Assert.Contains("[ServerReqData] json ", outcome.LogFile);
        // The log names the setting by its property, A_ApiKey, and shows a mask for the value.
        Assert.Contains("\"A_ApiKey\":\"***\"", outcome.LogFile);
        foreach (string secret in Secrets)
            Assert.DoesNotContain(secret, outcome.LogFile);
    }

    [Fact]
    public void ACredentialRepeatedUnderAnotherKeyIsMaskedThereToo()
    {
        // The credential's value returns as the whole of another field and in the middle of a
        // longer text. Masking by key name alone would miss both.
        string body = """{"A_SecretKey": "asecret-5678", "C_AppId": "asecret-5678", "Note": "key asecret-5678 inside"}""";
        using var server = new LoopbackServer(LoopbackServer.Text(body));
        var outcome = Fetch(server.Url);

        Assert.True(outcome.Applied);
        Assert.Contains("\"C_AppId\":\"***\"", outcome.LogFile);
        Assert.DoesNotContain("asecret-5678", outcome.LogFile);
    }

    [Fact]
    public void AServiceStartedByTheAdCountAtAnEarlierRunStartsAgainOnceTheSettingsArrive()
    {
        using var server = new LoopbackServer(LoopbackServer.Text(Good));
        // The stored flag stands for a service that was started in an earlier run.
        var outcome = Fetch(server.Url, prepare: rig => rig.Prefs.SetInt(Integration.A_StartedKey, 1));
        Assert.True(outcome.ARunning);

        // With the same flag but a document that cannot be parsed, the service must stay stopped:
        // it waits for settings that have arrived.
        using var broken = new LoopbackServer(LoopbackServer.Text("{", 200));
        Assert.False(Fetch(broken.Url, prepare: rig => rig.Prefs.SetInt(Integration.A_StartedKey, 1)).ARunning);
    }

    [Theory]
    [InlineData("Time", 0)]
    [InlineData("Time", 59)]
    [InlineData("B_Time", 0)]
    [InlineData("A_AdCount", 0)]
    [InlineData("B_AdCount", 0)]
    [InlineData("TestingCount", 0)]
    public void TheEdgesOfEachRangeAreAccepted(string key, int value)
    {
        // With two dollar signs only doubled braces insert a value, so this gives for example
        // {"Time": 59}.
        string body = $$"""{"{{key}}": {{value}}}""";
        using var server = new LoopbackServer(LoopbackServer.Text(body));
        // The counts start at 9, so a 0 found later was applied and is not just the default.
        var outcome = Fetch(server.Url, prepare: rig => (rig.ApiData.A_AdCount, rig.ApiData.B_AdCount, rig.ApiData.TestingAdCount) = (9, 9, 9));

        Assert.True(outcome.Applied);
        Assert.Empty(outcome.Warnings);
        var data = outcome.Data;
        // Maps the document's key to the property it fills; the last arm serves TestingCount.
        int applied = key switch
        {
            "Time" => data.A_TimeWindow,
            "B_Time" => data.B_TimeWindow,
            "A_AdCount" => data.A_AdCount,
            "B_AdCount" => data.B_AdCount,
            _ => data.TestingAdCount,
        };
        Assert.Equal(value, applied);
    }

    [Fact]
    public void TestModeGivesBothServicesTheTestingWindowAndCount()
    {
        using var server = new LoopbackServer(LoopbackServer.Text(Good));
        var data = Fetch(server.Url, testMode: true).Data;
        // TestingTime 59 and TestingCount 1 from the document take the place of 20 and 40, and of
        // 3 and 4.
        Assert.Equal((59, 59, 1, 1), (data.A_TimeWindow, data.B_TimeWindow, data.A_AdCount, data.B_AdCount));
    }

    /// <summary>
    /// Each row is a body and a part of the warning it must cause. Several rows hold a valid Time,
    /// which must not be applied on its own.
    /// </summary>
    public static TheoryData<string, string> BrokenDocuments => new()
    {
        { """{"Time": 20, "A_ApiKey": "akey-1234",""", "not valid JSON" },
        { """{"Time": "twenty", "A_ApiKey": "akey-1234"}""", "wrong type" },
        { """{"Time": 20.5}""", "wrong type" },
        { """["Time", 20]""", "not a JSON object" },
        { "null", "not a JSON object" },
        { "", "not valid JSON" },
        { """{"Time": 20, "A_ApiKey": "akey-1234", "Time": 30}""", "appears twice" },
    };

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void ABrokenDocumentAppliesNothingWithOneLineAndNoSecret(string body, string reason)
    {
        using var server = new LoopbackServer(LoopbackServer.Text(body));
        var outcome = Fetch(server.Url);
        AssertNothingApplied(outcome, reason);
        // A refused document must not reach the log with its credential readable either.
        Assert.DoesNotContain("akey-1234", outcome.LogFile);
    }

    public static TheoryData<string> FailingServers => new()
    {
        "status 500", "10 MB with length", "10 MB chunked", "never answers", "refused", "not UTF-8",
        "redirect to file:", "redirect to javascript:", "redirect to http:", "redirect without address",
    };

    [Theory]
    [MemberData(nameof(FailingServers))]
    public void AFailedFetchAppliesNothingWithOneClearLine(string kind)
    {
        // Well-formed JSON with a valid Time, so its size is the only ground for refusing it.
        var tenMegabytes = Encoding.UTF8.GetBytes("{\"Time\": 20, \"pad\": \"" + new string('x', 10 * 1024 * 1024) + "\"}");
        async Task Send(HttpListenerResponse r, bool chunked)
        {
            // With a length header the size is known before the body; in chunks it shows only
            // while reading, so the cap has to work both ways.
            if (chunked)
                r.SendChunked = true;
            else
                r.ContentLength64 = tenMegabytes.Length;
            await r.OutputStream.WriteAsync(tenMegabytes);
        }
        // The last arm serves "never answers", where 30 seconds far exceed the 0.5 second timeout,
        // and "refused", where the request goes to another port and does not reach the handler.
        Func<HttpListenerResponse, Task> handler = kind switch
        {
            "status 500" => LoopbackServer.Text("""{"Time": 20}""", 500),
            "10 MB with length" => r => Send(r, chunked: false),
            "10 MB chunked" => r => Send(r, chunked: true),
            "not UTF-8" => async r => await r.OutputStream.WriteAsync(new byte[] { (byte)'{', 0xFF, 0xFE, (byte)'}' }),
            "redirect to file:" => Redirect("file:///etc/passwd"),
            "redirect to javascript:" => Redirect("javascript:alert(1)"),
            "redirect to http:" => Redirect("http://127.0.0.1:9/settings.json"),
            "redirect without address" => LoopbackServer.Text("", 302),
            _ => _ => Task.Delay(TimeSpan.FromSeconds(30)),
        };
        using var server = new LoopbackServer(handler);
        string url = kind == "refused" ? $"http://127.0.0.1:{LoopbackServer.FreePort()}/settings.json" : server.Url;

        // Only the silent server gets a short timeout; the other cases must fail for their own
        // reason and not for slowness.
        var outcome = Fetch(url, timeoutSeconds: kind == "never answers" ? 0.5f : 15f);

        // The last arm covers both 10 MB cases, which must give the same message with or without a
        // length header.
        string reason = kind switch
        {
            "status 500" => "answered 500",
            "never answers" => "no answer within",
            "refused" => "connection error",
            "not UTF-8" => "could not be read",
            "redirect to file:" => "redirected to a file: address",
            "redirect to javascript:" => "redirected to a javascript: address",
            "redirect to http:" => "redirected to a http: address",
            "redirect without address" => "without a new address",
            _ => "larger than 65536 bytes",
        };
        AssertNothingApplied(outcome, reason);
        // One request means that the failed fetch was not tried again.
        if (kind != "refused")
            Assert.Equal(1, server.Requests);
    }

    private static Func<HttpListenerResponse, Task> Redirect(string to) => response =>
    {
        // Only the status and the header are set; the server closes the response once the
        // handler's task completes.
        response.StatusCode = 302;
        response.Headers["Location"] = to;
        return Task.CompletedTask;
    };

    [Theory]
    [InlineData("http://example.org/plain")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/link")]
    [InlineData("https://")]
    public void AShareLinkThatIsNotAnAbsoluteHttpsAddressIsRefusedAndTheRestApplied(string link)
    {
        // Serialising the link adds the quotes and any escapes it needs, so the document stays
        // valid and only the address is at fault.
        string body = $$"""{"Time": 20, "URL": {{System.Text.Json.JsonSerializer.Serialize(link)}}}""";
        using var server = new LoopbackServer(LoopbackServer.Text(body));
        var outcome = Fetch(server.Url);

        Assert.True(outcome.Applied);
        Assert.Equal(ShippedShare, outcome.Data.shareURL);
        // Time came in the same document and must be applied although the link was refused.
        Assert.Equal(20, outcome.Data.A_TimeWindow);
        Assert.Contains(outcome.Warnings, w => w.Contains("\"URL\""));
    }

    [Theory]
    [InlineData("Time", 60)]
    [InlineData("Time", -1)]
    [InlineData("B_Time", 75)]
    [InlineData("A_AdCount", -3)]
    [InlineData("TestingTime", 99)]
    public void ANumberOutsideItsSenseIsRefusedAndTheOldValueKept(string key, int value)
    {
        // The valid Sandbox beside the bad number shows that one refused value does not discard
        // the rest.
        string body = $$"""{"{{key}}": {{value}}, "Sandbox": 1}""";
        using var server = new LoopbackServer(LoopbackServer.Text(body));
        var outcome = Fetch(server.Url);

        Assert.True(outcome.Applied);
        Assert.Equal(1, outcome.Data.Sandbox);
        // 7 and 8 are the windows set in Fetch, and the zeros are the numbers that it leaves at
        // their defaults.
        Assert.Equal((7, 8, 0, 0), (outcome.Data.A_TimeWindow, outcome.Data.B_TimeWindow, outcome.Data.A_AdCount, outcome.Data.TestingTime));
        // Looks for the key in quotes, so that "Time" does not match a warning about "B_Time".
        Assert.Single(outcome.Warnings, w => w.Contains($"\"{key}\""));
    }

    [Fact]
    public void NoAddressFetchesNothing()
    {
        // The request must still report that it is done, or Fetch would fail; having no address is
        // a normal state and gives no warning.
        var outcome = Fetch("");
        Assert.False(outcome.Applied);
        Assert.Equal("(none)", outcome.StateA);
        Assert.Empty(outcome.Warnings);
    }

    private static void AssertNothingApplied(Outcome outcome, string reason)
    {
        Assert.False(outcome.Applied);
        Assert.Equal((7, 8, ShippedShare), (outcome.Data.A_TimeWindow, outcome.Data.B_TimeWindow, outcome.Data.shareURL));
        Assert.Equal("", outcome.Data.A_ApiKey);
        // The attribution services were not asked: no registration was decided.
        Assert.Equal("(none)", outcome.StateA);
        // Single returns the only element, so this checks both that there is one warning and that
        // it gives the reason.
        Assert.Contains(reason, Assert.Single(outcome.Warnings));
    }
}
