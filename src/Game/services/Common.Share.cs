using Solitaire.Services;
using Solitaire.Core;

namespace Solitaire.Flow;

// Sharing the application. The desktop has no share sheet: the share text is composed as a mail that the
// player's mail program opens for him to address and send; nothing here claims that a mail was sent.
public static partial class Common
{
    /// <summary>The edition's share subject and body in the current language, as a mail handed to the desktop's opener, then the "Share" event.</summary>
    public static bool ShareApp()
    {
        var registry = Singletons.Instance;
        var texts = registry?.UIManager?.Localization;
        if (texts is null)
            return false;
        var edition = registry?.GameManager?.ApplicationType ?? ApplicationType.WINDOWS;
        var (subject, body) = ShareTexts(edition, texts.ShareSubjectKlondikeText(), texts.ShareBodyKlondikeText(), texts.ShareSubjectSpiderText(),
            texts.ShareBodySpiderText(), texts.ShareSubjectFreecellText(), texts.ShareBodyFreecellText(), texts.ShareBodyCollectionText());
        var opened = GameHost.Engine.Opener.Open(MailAddress("", subject, body));
        if (registry?.Game is { } game)
            registry.AnalyticsManager?.SendEvent("Share", game.Type);
        return opened;
    }

    /// <summary>Klondike editions share the Klondike texts, Spider and FreeCell theirs, every other edition the collection body under the Klondike subject.</summary>
    public static (string Subject, string Body) ShareTexts(ApplicationType edition, string klondikeSubject, string klondikeBody,
        string spiderSubject, string spiderBody, string freecellSubject, string freecellBody, string collectionBody) => (int)edition switch
    {
        0 or 1 => (klondikeSubject, klondikeBody),
        2 or 3 => (spiderSubject, spiderBody),
        4 or 5 => (freecellSubject, freecellBody),
        _ => (klondikeSubject, collectionBody),
    };

    /// <summary>
    /// A mailto address with every part escaped, so no text can add headers or recipients. The recipient keeps
    /// its "@" as it is: an escaped one leaves the address unreadable to some mail programs.
    /// </summary>
    public static string MailAddress(string recipient, string subject, string body) =>
        "mailto:" + Uri.EscapeDataString(recipient).Replace("%40", "@", StringComparison.Ordinal) + "?subject=" + Uri.EscapeDataString(subject)
        + "&body=" + Uri.EscapeDataString(body);
}
