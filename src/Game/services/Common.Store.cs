using System.Globalization;
using Solitaire.Services;
using Solitaire.Core;

namespace Solitaire.Flow;

/// <summary>Where a suggestion of another edition came from, for the store's referrer link.</summary>
public enum PromotionLeadType
{
    MORE_GAMES_SCREEN = 0,
    END_GAME_SUGGESTION = 1,
}

// The store links. The desktop has no store program and cannot tell or launch an installed edition, so every
// store page opens as its web page in the browser, through the desktop's opener.
public static partial class Common
{
    /// <summary>The store's web page of an application, from the store setting.</summary>
    public static string StoreWebPage(string platformAppId) => ServiceSettings.Current.StoreWebPage + Uri.EscapeDataString(platformAppId);

    public static bool OpenStorePage(string platformAppId) =>
        platformAppId.Length > 0 && GameHost.Engine.Opener.Open(StoreWebPage(platformAppId));

    /// <summary>This application's own store page, by its identifier.</summary>
    public static bool OpenApplicationStorePage(Solitaire.Platform.Core.Engine engine) =>
        engine.Opener.Open(ServiceSettings.Current.StoreWebPage + Uri.EscapeDataString(engine.Build.ApplicationIdentifier));

    /// <summary>No edition can be found installed from the desktop.</summary>
    public static bool IsAppInstalledOnDevice(string androidBundleIdentifier) => false;

    /// <summary>Another edition: its store page, and the referrer link handed to the score server's client.</summary>
    public static void OpenOtherApplication(PromotionLeadType promotionLeadType, string platformAppId)
    {
        OpenStorePage(platformAppId);
        SendLeadSourceInformation(promotionLeadType, platformAppId);
    }

    public static void SendLeadSourceInformation(PromotionLeadType promotionLeadType, string platformAppId) =>
        Singletons.Instance?.ServerCommunication?.SendURLRequest(ReferrerLink(promotionLeadType, platformAppId,
            Singletons.Instance.GameManager?.SolitaireGroupType ?? SolitaireGroupType.MOBILE_COLLECTION, Singletons.Instance.GameManager?.Version ?? 0));

    /// <summary>The store page with the referrer of the suggestion: application, lead, version as campaign and content.</summary>
    public static string ReferrerLink(PromotionLeadType lead, string platformAppId, SolitaireGroupType group, float version)
    {
        var versionText = version.ToString(CultureInfo.InvariantCulture);
        return StoreWebPage(platformAppId) + "&referrer=utm_source%3D" + GetLeadAppParameterForAndroid(group) + "%26utm_medium%3D"
            + GetLeadParameterForAndroid(lead) + "%26utm_term%3Dapp%26utm_content%3D" + versionText + "%26utm_campaign%3D" + versionText;
    }

    public static string GetLeadAppParameterForAndroid(SolitaireGroupType group) => group switch
    {
        SolitaireGroupType.KLONDIKE => "solitaireapp",
        SolitaireGroupType.SPIDER => "spiderapp",
        SolitaireGroupType.FREECELL => "freecelleapp",
        SolitaireGroupType.MOBILE_COLLECTION => "mobilecollection",
        _ => "unknownapp",
    };

    public static string GetLeadParameterForAndroid(PromotionLeadType lead) => lead switch
    {
        PromotionLeadType.MORE_GAMES_SCREEN => "moregames",
        PromotionLeadType.END_GAME_SUGGESTION => "endgame",
        _ => "unknown",
    };
}
