namespace Quillmere.Services;

/// <summary>The game's store and developer pages.</summary>
public static class StoreLinks
{
    /// <summary>The application identifier of the game's store listing.</summary>
    public const string ApplicationId = "games.quillmere.wordsearch";

    public const string Listing = "https://play.google.com/store/apps/details?id=" + ApplicationId;

    /// <summary>The listing as the share texts link it.</summary>
    public const string ShareListing = Listing + "&pcampaignid=web_share";

    /// <summary>The developer's page; this build has no developer identifier.</summary>
    public const string DeveloperId = "";

    public static string DeveloperPage(string developerId) =>
        "https://play.google.com/store/apps/developer?id=" + Uri.EscapeDataString(developerId);
}
