/*
 * Holds the long German texts as strings with rich-text tags: the rules of Klondike, Spider and
 * Freecell, and the privacy policy. The three rule texts are constants put together by the
 * compiler from Title, Goal, their own paragraphs and the Picture constants, so every piece joined
 * into them must itself be a constant. The policy needs addresses known only at run time and is
 * therefore a method that takes TextLinks. Paragraphs are separated by break tags inside the
 * literals, because the line ends of the source do not reach the text.
 */
namespace Solitaire.Localization;

// The long bodies of the how-to-play window and the privacy policy, on the English bodies' skeleton.
public sealed partial class GermanLocalization
{
    /// <summary>
    /// Shared heading of the three rule texts. The tags are closed in reverse order of opening, and
    /// the two breaks at the end leave an empty line before whatever follows, so the bodies can go
    /// on directly with their first sentence.
    /// </summary>
    private const string Title = "<b><size=\"65\">Wie spielt man</size></b><br><br>";
    /// <summary>
    /// Has no break at the end because the Spider body continues the same paragraph with a sentence
    /// about its two decks. The Klondike and Freecell bodies add the breaks themselves.
    /// </summary>
    private const string Goal = "Ziel des Spiels ist es, alle Karten auf die Ablagen zu legen.";

    /// <summary>
    /// The Picture pieces are not in numeric order: zero goes with the foundations, two with the
    /// stock and one with the example of alternating colours, so each has to move together with its
    /// paragraph. The Vegas figures can be checked by hand: a game starts at -52 and each card on a
    /// foundation brings 5, so 10 cards give -2 and 11 cards give 3, the first positive score. The
    /// limits of one and three passes through the stock are plain text and must agree with the
    /// game's rules.
    /// </summary>
    private const string HowToPlayKlondikeBody =
        Title
        + Goal + "<br><br>"
        + PictureZero
        + "Es gibt vier Ablagen, eine für jede Farbe. Jede Ablage wird in aufsteigender Reihenfolge aufgebaut, "
        + "vom Ass bis zum König. Eine Karte auf einer Ablage kann auf einen Stapel zurückgelegt werden, "
        + "wenn die Regeln der Stapel es erlauben.<br><br>"
        + "<b>Der Vorrat:</b><br>"
        + PictureTwo
        + "Die Karten, die nicht auf die Stapel ausgeteilt werden, liegen verdeckt im Vorrat. "
        + "Ein Tippen auf den Vorrat legt 1 oder 3 Karten auf den Abwurf, wie im Optionsmenü gewählt. "
        + "Die oberste Karte des Abwurfs kann auf einen Stapel oder eine Ablage gelegt werden. "
        + "Ist der Vorrat leer, legt ein Tippen auf ihn alle Karten des Abwurfs in den Vorrat zurück.<br><br>"
        + "<b>Die Stapel:</b><br>"
        + "Das Spiel beginnt mit sieben Stapeln: Der erste Stapel hat eine Karte, der zweite zwei und so weiter bis zu "
        + "sieben Karten im letzten Stapel. Nur die oberste Karte jedes Stapels liegt offen.<br><br>"
        + "1. Nur ein König oder eine Kartengruppe, die mit einem König beginnt, darf auf einen leeren Stapel gelegt werden.<br><br>"
        + "2. Karten werden in absteigender Reihenfolge und abwechselnd in Rot und Schwarz auf einen Stapel gelegt.<br>"
        + PictureOne
        + "Zum Beispiel kann eine rote 9 auf eine schwarze 10 gelegt werden und ein schwarzer Bube auf eine rote Dame.<br><br>"
        + "3. Eine Kartengruppe kann zusammen bewegt werden, wenn die erste Karte der Gruppe bewegt werden kann. "
        + "Zum Beispiel kann eine schwarze 6 auf einer roten 7 zusammen mit der 7 auf eine schwarze 8 gelegt werden.<br><br>"
        + "Wird eine verdeckte Karte in einem Stapel frei, wird sie umgedreht und kann gespielt werden.<br><br>"
        + "<b>Vegas-Regeln</b><br>"
        + "Mit den Vegas-Regeln dürfen Sie den Vorrat beim Ziehen von 1 Karte nur einmal durchgehen "
        + "und beim Ziehen von 3 Karten dreimal.<br><br>"
        + "Ein Spiel beginnt mit -52 Punkten, und jede Karte, die auf eine Ablage gelegt wird, bringt 5 Punkte, "
        + "11 Karten auf den Ablagen ergeben also schon einen positiven Punktestand. Mit der Option des kumulativen "
        + "Punktestands wird Ihr Punktestand von Spiel zu Spiel übernommen, bis Sie ihn im Optionsmenü zurücksetzen.<br><br>"
        + "<b>Tipps:</b><br>"
        + "Tippen Sie auf eine Karte, um sie zum nächsten freien Platz zu bewegen, Sie müssen sie nicht ziehen. "
        + "Der Hinweisbutton zeigt die möglichen Züge, der Rückgängig-Button nimmt einen Zug zurück.<br><br>"
        + "Nicht jedes Spiel hat eine Lösung. Wenn Sie nicht weiterkommen, starten Sie das Spiel neu "
        + "oder spielen Sie ein lösbares Spiel aus dem Menü."
        + "<br><br>";

    /// <summary>
    /// Starts with an extra break before the title and ends without one, unlike the other two rule
    /// texts. The examples separate two rules: a single card may go on any suit one rank higher,
    /// but a group moves only if it is of one suit. Thus hearts 5, 4 and 3 move together onto any
    /// 6, while the same ranks with a spade 4 in the middle do not. The sentence on dealing with
    /// empty piles mentions the option that lifts the ban, so it holds for both settings.
    /// </summary>
    private const string HowToPlaySpiderBody =
        "<br>" + Title
        + Goal + " Gespielt wird mit zwei Kartenspielen, die auf zehn Stapel ausgeteilt werden.<br><br>"
        + "Eine vollständige Farbe, geordnet vom König bis zum Ass, wandert von selbst auf eine Ablage.<br><br>"
        + "Eine geordnete Folge ist eine Gruppe von Karten derselben Farbe in absteigender Reihenfolge.<br>"
        + PictureOne
        + "Die oberste Karte eines Stapels oder eine geordnete Folge kann auf eine um einen Rang höhere Karte "
        + "beliebiger Farbe gelegt werden. Zum Beispiel kann eine 7 auf jede 8 gelegt werden.<br>"
        + PictureZero
        + "Herz 5, 4 und 3 können zusammen auf jede 6 gelegt werden, "
        + "aber Herz 5, Pik 4 und Herz 3 können nicht zusammen bewegt werden.<br><br>"
        + "Wird eine verdeckte Karte in einem Stapel frei, wird sie umgedreht.<br><br>"
        + "Ein leerer Stapel nimmt jede Karte und jede geordnete Folge an. Ein König kann nur auf einen leeren Stapel "
        + "gelegt werden, da keine Karte höher ist als ein König.<br><br>"
        + "Ein Tippen auf den Vorrat teilt auf jeden Stapel eine neue offene Karte aus. Sofern das Optionsmenü es "
        + "nicht erlaubt, kann nicht ausgeteilt werden, solange ein Stapel leer ist.<br><br>"
        + "<b>Tipps:</b><br>"
        + "Bauen Sie Folgen einer einzigen Farbe, wann immer Sie können, Karten gemischter Farben lassen sich nicht "
        + "zusammen bewegen. Versuchen Sie früh im Spiel einen Stapel zu leeren, so gewinnen Sie Platz, um die "
        + "anderen Stapel neu zu ordnen.<br><br>"
        + "Geben Sie nicht auf! Fast jedes Spiel kann mit Hilfe des Rückgängig-Buttons gewonnen werden "
        + "(auch wenn die Lösung nicht immer einfach ist, besonders im Spiel mit 4 Farben)";

    /// <summary>
    /// The example of 4 cards needing 3 free places follows from moving one card at a time: three
    /// cards are parked, the fourth goes straight to its target, and the three are then set back on
    /// top of it. A sequence of n cards thus needs n - 1 places by this reckoning. The figure
    /// 99,999 % uses the German decimal comma and must not be read as a thousands separator.
    /// </summary>
    private const string HowToPlayFreecellBody =
        Title
        + Goal + "<br><br>"
        + PictureZero
        + "Alle Karten werden zu Beginn offen auf acht Stapel ausgeteilt, so lässt sich jedes Spiel vom ersten Zug an "
        + "planen. Es gibt vier Zellen, jede Zelle kann eine Karte aufnehmen.<br><br>"
        + "Es gibt vier Ablagen, eine für jede Farbe, aufgebaut vom Ass bis zum König. Die oberste Karte eines Stapels "
        + "oder eine Karte in einer Zelle kann auf eine Ablage, auf einen anderen Stapel oder in eine Zelle gelegt werden.<br><br>"
        + "Eine Karte kann auf eine um einen Rang höhere Karte der anderen Farbe gelegt werden.<br>"
        + PictureTwo
        + "Zum Beispiel kann eine rote 9 auf eine schwarze 10 gelegt werden.<br>"
        + PictureOne
        + "Jede einzelne Karte kann in eine leere Zelle gelegt werden.<br><br>"
        + "Eine geordnete Folge ist eine Gruppe von Karten in absteigender Reihenfolge und abwechselnd in Rot und Schwarz.<br><br>"
        + "Eine geordnete Folge kann nur bewegt werden, wenn genug freie Plätze, Stapel oder Zellen da sind, um sie "
        + "Karte für Karte zu bewegen. Zum Beispiel braucht eine Folge von 4 Karten 3 freie Plätze.<br><br>"
        + "<b>Tipps:</b><br>"
        + "Planen Sie voraus und halten Sie die Zellen so lange wie möglich frei, volle Zellen lassen Ihnen wenige Züge.<br><br>"
        + "99,999 % aller Freecell-Spiele haben eine Lösung, nutzen Sie also oft den Rückgängig-Button und geben Sie nicht auf!"
        + "<br><br>";

    /// <summary>
    /// Joins four values from links into the text: the contact, the privacy link and settings link
    /// of the advertising network, and the privacy link of the analytics service. A null value
    /// would be joined as an empty string, leaving a gap in its sentence without an error. The text
    /// names the leaderboard data that is stored, namely nickname, game number and game statistics,
    /// so storing anything more also requires a change here. The item numbers are typed by hand and
    /// start again at 1 in each section.
    /// </summary>
    private static string PrivacyPolicyBody(TextLinks links) =>
        "<br><b><size=\"65\">Datenschutz</size></b><br><br>Gültig ab 1. Juli 2018<br><br>"
        + "Diese Datenschutzerklärung kann sich von Zeit zu Zeit ändern. Jede Änderung wird hier veröffentlicht, "
        + "bitte lesen Sie sie daher von Zeit zu Zeit.<br><br>"
        + "Die Wörter Wir, Uns und Unser beziehen sich auf Tandrel Studios.<br><br>"
        + "Ihre Privatsphäre ist uns wichtig. Diese Seite informiert Sie über unsere Regeln zur Erhebung, Nutzung und "
        + "Weitergabe der Informationen, die wir von den Nutzern unserer Anwendungen erhalten.<br><br>"
        + "Diese Erklärung beschreibt, welche Informationen wir erheben, wenn Sie unsere Anwendungen und Websites "
        + "nutzen, und was wir damit tun. Mit der Nutzung unserer Anwendungen oder Websites stimmen Sie dieser "
        + "Erklärung zu.<br><br>"
        + "Diese Erklärung gilt nicht für Websites und Dienste anderer, die Tandrel Studios weder besitzt noch "
        + "kontrolliert, und nicht für das, was Sie in sozialen Medien teilen.<br><br>"
        + "<b>Kontakt</b><br>"
        + "Wenn Sie Fragen zu dieser Erklärung haben, erreichen Sie uns unter " + links.PrivacyContact + "<br><br>"
        + "<b>Welche Daten Sammeln und Speichern wir direkt?</b><br>"
        + "1. Für die täglichen Herausforderungen speichern wir die Daten der Rangliste: Ihren Spitznamen, "
        + "die Nummer des Spiels und die Statistik des Spiels.<br>"
        + "2. Wir erheben und speichern keine weiteren persönlichen Informationen wie Ihren Namen, Ihre Adresse oder "
        + "Ihre Telefonnummer. Wir nutzen die Informationen nur, um unsere Anwendungen bereitzustellen und zu "
        + "verbessern, und wir verkaufen sie nicht.<br><br>"
        + "<b>Was Dritte sammeln und speichern</b><br>"
        + "1. Unser Werbenetzwerk zeigt die Werbung in unseren Anwendungen. Es kann Gerätekennungen, Nutzungsdaten "
        + "und Cookies erheben. Seine Datenschutzerklärung: " + links.AdNetworkPrivacyLink
        + "<br>Seine Werbeeinstellungen: " + links.AdSettingsLink + "<br>"
        + "2. Der Analysedienst des Herstellers unserer Spiel-Engine erhebt Nutzungsstatistiken unserer Anwendungen. "
        + "Seine Datenschutzerklärung: " + links.AnalyticsPrivacyLink + "<br><br>"
        + "Diese Dritten haben eigene Datenschutzerklärungen, die für die von ihnen erhobenen Informationen gelten. "
        + "Sie können die Werbe-ID Ihres Geräts zurücksetzen oder die Werbeverfolgung in den Einstellungen Ihres "
        + "Geräts einschränken."
        + "<br><br><br><br>.";
}
