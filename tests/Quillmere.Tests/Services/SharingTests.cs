/*
 * Checks sharing, store links and rating on a complete GameFixture, from the call to what reaches
 * the desktop. The constructor creates the game and steps it once, then each test calls a method
 * of Global, Share or ShareButton. Results are read from the fixture's system object, which
 * records the clipboard text and the opened addresses, and from the toasts that Global shows or
 * queues.
 */
using Quillmere.Content;
using Quillmere.Engine.Diagnostics;
using Quillmere.Services;
using Quillmere.Tests.Game;

namespace Quillmere.Tests.Services;

public class SharingTests : IDisposable
{
    private readonly GameFixture game = new();

    public SharingTests()
    {
        game.Create();
        game.Host.Step();
    }

    public void Dispose() => game.Dispose();

    private Global Global => game.Services.Global;

    /// <summary>
    /// Joins the toast on display with those still waiting, in that order. OfType drops the null
    /// that stands for no toast on display.
    /// </summary>
    private List<string> Toasts() => new[] { Global.toastString }.Concat(Global.PendingToasts).OfType<string>().ToList();

    [Fact]
    public void ThePromotionalTextGoesToTheClipboardWithAToast()
    {
        Global.ShareAndroidText();

        Assert.Equal(Global.PromotionalText, game.System.ClipboardText);
        Assert.StartsWith("Quillmere \r\n\r\n\r\n\r\n", Global.PromotionalText);
        Assert.EndsWith("Download from Google Play for free.\r\n\r\n" + StoreLinks.Listing, Global.PromotionalText);
        Assert.Equal([ServiceTexts.Copied[0]], Toasts());
    }

    [Fact]
    public void TheShareLinkIsReadAtTheTapSoARemoteLinkIsShared()
    {
        // Changed after the game was created, so a link copied at start would fail this test.
        game.Services.ApiData.shareURL = "https://example.org/remote";
        game.Services.Share.OnAndroidTextSharingClick();
        // The tap alone copies nothing. The clipboard is filled during the next host step.
        Assert.Null(game.System.ClipboardText);

        game.Host.Step();

        Assert.Equal("https://example.org/remote", game.System.ClipboardText);
    }

    [Fact]
    public void ShareGameClicksCopiesAndOpensAMailWithTheEncodedSubjectAndBody()
    {
        // Sounds played during start-up are counted first, so that the last check sees only those
        // of this call.
        int played = game.Played.Count;

        game.Services.ShareButton.ShareGame();

        string message = ShareButtonScript.MessagePrefix + StoreLinks.ShareListing;
        Assert.Equal(message, game.System.ClipboardText);
        string mail = Assert.Single(game.System.OpenedUrls);
        Assert.StartsWith("mailto:?subject=Check%20out%20this%20awesome%20game&body=Check%20out", mail);
        Assert.Contains("%3A%2F%2Fplay.google.com", mail);
        Assert.DoesNotContain(" ", mail);
        // Skips the 6 characters of "&body=" and decodes the rest, which must equal the clipboard
        // text. This works because body is the last parameter of the address.
        Assert.Equal(Uri.UnescapeDataString(mail[(mail.IndexOf("&body=", StringComparison.Ordinal) + 6)..]), message);
        Assert.Equal(["system6"], game.Played.Skip(played));
    }

    /// <summary>
    /// Offline, the toast names the network even though an opener exists. Online without an opener,
    /// it names the missing program.
    /// </summary>
    [Theory]
    [InlineData(true, true, StoreLinks.Listing, null)]
    [InlineData(false, true, null, "Unconnected to the network.")]
    [InlineData(true, false, null, "No program to open the link was found.")]
    public void TheStoreButtonOpensTheListingOnlineAndSaysWhyNotOtherwise(bool online, bool opener, string? opened, string? toast)
    {
        game.Device.SetNetworkReachable(online);
        game.System.HasOpener = opener;

        Global.go_market();

        Assert.Equal(opened is null ? [] : [opened], game.System.OpenedUrls);
        Assert.Equal(toast is null ? [] : [toast], Toasts());
    }

    [Fact]
    public void TheDeveloperPageNeedsAnIdentifierAndNoneIsSet()
    {
        Global.go_developer();
        Assert.Empty(game.System.OpenedUrls);
        Assert.Equal([ServiceTexts.NoDeveloperPage[0]], Toasts());

        // The space becomes %20 and the ampersand %26, which keeps the identifier from being split
        // into two query parameters.
        Global.developerId = "Quill & Mere";
        Global.go_developer();
        Assert.Equal(["https://play.google.com/store/apps/developer?id=Quill%20%26%20Mere"], game.System.OpenedUrls);
    }

    /// <summary>
    /// The last address does start with https but contains a line break, so the right scheme alone
    /// is not enough.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("http://example.org/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://example.org/\nrm -rf")]
    public void OnlyHttpsAndMailLinksAreHandedToTheOpener(string url)
    {
        using var log = Log.Capture();
        Assert.False(Global.OpenLink(url));
        Assert.Empty(game.System.OpenedUrls);
        Assert.True(log.Contains("Refused"));
    }

    [Fact]
    public void RatingOpensTheWebListingAndOfflineSaysWhy()
    {
        game.Services.Share.RateUs();
        Assert.Equal([StoreLinks.Listing], game.System.OpenedUrls);

        // The second call runs offline, so the list must still hold only the address opened by the
        // first.
        game.Device.SetNetworkReachable(false);
        game.Services.Share.RateUs();
        Assert.Single(game.System.OpenedUrls);
        Assert.Equal([ServiceTexts.Offline[0]], Toasts());
    }
}
