using Quillmere.Desktop.Services;
using Quillmere.Engine.Diagnostics;

namespace Quillmere.Desktop.Tests.Services;

public sealed class DesktopSystemServicesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quillmere-opener-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A fake opener that writes its argument count and arguments, one a line, to a file.</summary>
    private (string Opener, string Record) FakeOpener()
    {
        string record = Path.Combine(folder, "opened.txt");
        string opener = Path.Combine(folder, "fake-open");
        File.WriteAllText(opener, $"#!/bin/sh\n{{ echo \"$#\"; printf '%s\\n' \"$@\"; }} > '{record}.tmp'\nmv '{record}.tmp' '{record}'\n");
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

        Assert.True(SpinWait.SpinUntil(() => File.Exists(record), TimeSpan.FromSeconds(10)), "The opener never ran.");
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
}
