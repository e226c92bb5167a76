namespace Solitaire.Localization;

/// <summary>
/// The outside addresses and names the texts mention: the store page in the share texts, the maker's website in
/// the tips, the privacy contact and links of the privacy policy, and the FreeCell inventor of the history tip.
/// They are settings, so an edition sets its own at start-up; the defaults are neutral placeholders. A table
/// reads them when it is built.
/// </summary>
public sealed record TextLinks
{
    /// <summary>The links in force for tables built from now on.</summary>
    public static TextLinks Current { get; set; } = new();

    public string StoreHost { get; init; } = "store.example.com";
    public string PackageId { get; init; } = "com.example.solitaire";
    public string WebsiteHost { get; init; } = "www.example.com";

    /// <summary>The host of the maker's website in a language that has a site of its own (the tips name it).</summary>
    public IReadOnlyDictionary<Language, string> LocalWebsiteHosts { get; init; } = new Dictionary<Language, string>
    {
        [Language.SPANISH] = "es.example.com",
        [Language.PORTUGUESE] = "pt.example.com",
        [Language.ITALIAN] = "it.example.com",
        [Language.FRENCH] = "fr.example.com",
        [Language.GERMAN] = "de.example.com",
        [Language.HEBREW] = "he.example.com",
    };
    public string PrivacyContact { get; init; } = "privacy@example.com";
    public string AdNetworkPrivacyLink { get; init; } = "https://ads.example.com/privacy";
    public string AdSettingsLink { get; init; } = "https://ads.example.com/settings";
    public string AnalyticsPrivacyLink { get; init; } = "https://analytics.example.com/privacy";
    public string FreecellInventorName { get; init; } = "Paul Alfille";

    /// <summary>The website host of <paramref name="language"/>, or the main one when it has no site of its own.</summary>
    public string WebsiteHostOf(Language language) => LocalWebsiteHosts.GetValueOrDefault(language, WebsiteHost);

    /// <summary>The secure address of the application's page on the store website.</summary>
    public string StoreLink => "https://" + StoreHost + "/store/apps/details?id=" + PackageId;
}
