/*
 * Tests how links and notifications are handed to outside programs, using shell scripts that stand
 * in for the real ones. FakeOpener writes a script into a temporary folder, and the script records
 * the arguments it received. A test calls the service, waits for the record file and compares its
 * lines, or checks that no record exists when the call must be turned down. Log.Capture has to be
 * in place before the call whose messages are checked.
 */
using Quillmere.Desktop.Services;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Tests.Services;

/// <summary>
/// xUnit builds a new instance for each test case, so every case has its own folder and no record
/// is left over from another.
/// </summary>
public sealed class DesktopSystemServicesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmere-opener-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A fake program that writes its argument count and arguments, one a line, to a file.</summary>
    private (string Opener, string Record) FakeOpener(string name = "fake-open")
    {
        string record = Path.Combine(folder, name + ".txt");
        string opener = Path.Combine(folder, name);
        // The script writes to a .tmp file and renames it when done, so once the record exists it
        // is complete and a waiting test cannot read half of it.
        File.WriteAllText(opener, $"#!/bin/sh\n{{ echo \"$#\"; printf '%s\\n' \"$@\"; }} > '{record}.tmp'\nmv '{record}.tmp' '{record}'\n");
        // SetUnixFileMode throws on Windows; elsewhere the script needs the execute bit to be
        // started.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return (opener, record);
    }

    [Theory]
    [InlineData("https://example.org/a?b=1&c=$(touch pwned);x")]
    [InlineData("mailto:?subject=Hi%20there&body=one%0D%0Atwo")]
    public void ALinkReachesTheOpenerAsOneUntouchedArgument(string url)
    {
        var (opener, record) = FakeOpener();

        Assert.True(new DesktopSystemServices(opener).OpenUrl(url));

        // The opener is a separate process that may still be running when OpenUrl returns, hence
        // the polling.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(record), TimeSpan.FromSeconds(10)), "The opener never ran.");
        // The first line is the argument count: 1 shows that the link was not split at its & or ;
        // or at the space.
        Assert.Equal(["1", url], File.ReadAllLines(record));
        Assert.False(File.Exists(Path.Combine(folder, "pwned")));
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("--version")]
    [InlineData("file:///etc/passwd")]
    public void ALinkThatIsNotWebOrMailNeverReachesTheOpener(string url)
    {
        var (opener, record) = FakeOpener();
        using var log = Log.Capture();

        Assert.False(new DesktopSystemServices(opener).OpenUrl(url));

        // Refused before any program is started, so there is nothing to wait for.
        Assert.True(log.Contains("Refused"));
        Assert.False(File.Exists(record));
    }

    [Fact]
    public void AMissingOpenerIsALoggedFailureNotAnException()
    {
        using var log = Log.Capture();

        Assert.False(new DesktopSystemServices(Path.Combine(folder, "no-such-opener")).OpenUrl("https://example.org/"));

        Assert.True(log.Contains("[DesktopSystemServices] Cannot run"));
    }

    [Fact]
    public void ANotificationGoesToTheSessionBusNotifierWithTitleAndMessageAsTheirOwnArguments()
    {
        var (gdbus, record) = FakeOpener("gdbus");
        // PATH names only the test folder, so the lookup finds the fake gdbus and not an installed
        // one.
        var env = new Dictionary<string, string?> { ["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=/tmp/none", ["PATH"] = folder };

        Assert.True(new DesktopSystemServices(getVariable: v => env.GetValueOrDefault(v)).ShowNotification("Brackenvale", "Tap here; $(id)"));

        Assert.True(SpinWait.SpinUntil(() => File.Exists(record), TimeSpan.FromSeconds(10)), "gdbus was never run.");
        var lines = File.ReadAllLines(record);
        Assert.Contains("org.freedesktop.Notifications.Notify", lines);
        // Skip(3) passes over the application name, the replaced id and the icon, which precede
        // title and message in a Notify call.
        Assert.Equal(["Brackenvale", "Tap here; $(id)"], lines.SkipWhile(l => l != "Quillmere").Skip(3).Take(2));
    }

    [Fact]
    public void WithoutASessionBusThereIsNoNotificationAndTheGameIsToldSo()
    {
        // A gdbus is present on PATH, so the missing bus address is what makes the call fail.
        FakeOpener("gdbus");
        var env = new Dictionary<string, string?> { ["PATH"] = folder };
        var services = new DesktopSystemServices(getVariable: v => env.GetValueOrDefault(v));
        using var log = Log.Capture();

        Assert.False(services.ShowNotification("Brackenvale", "Tap"));
        // The second call must fail too, but without a second log line, as Assert.Single checks
        // below.
        Assert.False(services.ShowNotification("Brackenvale", "Tap"));

        Assert.Single(log.Lines, l => l.Message.Contains("No desktop notification service"));
        Assert.False(File.Exists(Path.Combine(folder, "gdbus.txt")));
    }
}
