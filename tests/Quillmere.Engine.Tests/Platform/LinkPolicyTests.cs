/*
 * Checks which links LinkPolicy lets the game open or share, and that RecordingSystemServices
 * applies the same limits when it opens one.
 */
using Quillmere.Engine.Platform;

namespace Quillmere.Engine.Tests.Platform;

public class LinkPolicyTests
{
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=a.b", true, true)]
    [InlineData("mailto:?subject=Hi&body=There", true, false)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true, true)]
    [InlineData("http://example.org/", false, false)]
    [InlineData("javascript:alert(1)", false, false)]
    [InlineData("file:///etc/passwd", false, false)]
    [InlineData("/usr/bin/xterm", false, false)]
    [InlineData("--help", false, false)]
    [InlineData("https://", false, false)]
    [InlineData("https://example.org/\n--new-window", false, false)]
    [InlineData("", false, false)]
    [InlineData(null, false, false)]
    public void OnlyAbsoluteWebAndMailLinksMayBeOpenedAndOnlyWebLinksShared(string? url, bool openable, bool web)
    {
        Assert.Equal((openable, web), (LinkPolicy.IsOpenable(url), LinkPolicy.IsWebLink(url)));
    }

    [Fact]
    public void TheRecordingStandInRefusesWhatTheDesktopWouldRefuse()
    {
        var services = new RecordingSystemServices();
        Assert.False(services.OpenUrl("javascript:alert(1)"));
        Assert.True(services.OpenUrl("https://example.org/"));
        // Without an opener even an acceptable link is refused, and OpenedUrls keeps only the one
        // that was really opened.
        services.HasOpener = false;
        Assert.False(services.OpenUrl("https://example.org/again"));
        Assert.Equal(["https://example.org/"], services.OpenedUrls);
    }
}
