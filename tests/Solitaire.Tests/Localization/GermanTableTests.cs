/*
 * Gives the inherited TranslatedTableTests the German table and the values it is expected to have.
 * The class holds data only: Create makes the table, and the remaining overrides list its
 * language, factors, exact entries, body fragments and tips. Tip rows that mention the website are
 * computed from the TextLinks argument, so they agree with the links in force when they are
 * requested. Strings are literal expectations, including unusual spacing and punctuation, so
 * tidying them here without changing the table breaks the match.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using static Solitaire.Core.SolitaireGroupType;

namespace Solitaire.Tests.Localization;

/// <summary>
/// The German table: its quoted entries and tips exactly (en dashes and the missing blanks after full stops
/// included), and what every translated table holds. Tip 32 gives the draw-three figure of 10 %.
/// </summary>
public sealed class GermanTableTests : TranslatedTableTests
{
    /// <summary>
    /// A plain constructor call, so these expectations do not depend on how the factory maps
    /// languages to tables.
    /// </summary>
    protected override BaseLocalization Create() => new GermanLocalization();

    /// <summary>
    /// Must name the same language as the table made in Create and as the calls to WebsiteHostOf in
    /// the tip rows, which spell it out again.
    /// </summary>
    protected override Language ExpectedLanguage => Language.GERMAN;

    /// <summary>
    /// Differs from the French array only in the first position, 0.94 against 1, so the two cannot
    /// share one set of values.
    /// </summary>
    protected override float[] ExpectedFactors => [0.94f, 1f, 1f, 0.7f];

    // One line or one question where English has two lines, two lines where English has one, the prompt on one line.
    protected override string[] OwnShapeEntries =>
    [
        "_internalErrorText", "_areYouSureYouWantToResetStatisticsText", "_playerStatisticsNewGameText",
        "_resetCumulativeScoreConfirmationText", "_enterNumberedGameText",
    ];

    /// <summary>
    /// The five OwnShapeEntries are all quoted here, which fixes the line layout they do not share
    /// with English; only the internal error text among them has a line break. Totals use full
    /// stops, as in 25.000, in step with LeftToUnlockText in German. Close pairs are distinct on
    /// purpose in the comparison: DrawThreeText is Zieh 3 but ThreeCardsText is Ziehe 3, and
    /// StartText is Spielen but NewGameButtonText is Spiel starten.
    /// </summary>
    protected override (string Accessor, string Text)[] QuotedEntries =>
    [
        ("NoHintsText", "Keine Hinweise verfügbar"),
        ("NoStatisticsDataText", "--"),
        ("InternalErrorText", "Ein Fehler ist aufgetreten\nBitte versuchen Sie es später erneut oder sagen Sie uns Bescheid"),
        ("AreYouSureYouWantToResetStatisticsText", "Wollen Sie Ihre Statistik wirklich zurücksetzen?"),
        ("PlayerStatisticsNewGameText", "Spieler-Statistiken"),
        ("PlayerStatisticsText", "Spieler-Statistiken"),
        ("DoYouWantToStartAGameNowText", "Spielmodus wechseln?\n<size=\"55\">Wenn Sie den Spielmodus wechseln, wird ein neues Spiel gestartet."),
        ("ResetCumulativeScoreConfirmationText", "Gegenwärtigen kumulativen Punktestand zurücksetzen?"),
        ("ScoreEndGameText", "Punkte"),
        ("ScoreText", "Punkte"),
        ("MovesText", "Züge"),
        ("TodaysTipText", "Heutige Tipp"),
        ("ContinuePlayingText", "WEITERSPIELEN"),
        ("ResumeGameText", "WEITERSPIELEN"),
        ("StartText", "Spielen"),
        ("PlayButtonText", "Spielen"),
        ("NewGameButtonText", "Spiel starten"),
        ("DrawThreeText", "Zieh 3"),
        ("ThreeCardsText", "Ziehe 3"),
        ("DefaultPlayerNameText", "Anonym"),
        ("TwentyFiveThousandPointsText", "25.000 Punkte"),
        ("HundredThousandPointsText", "100.000 Punkte"),
        ("OneMillionPointsText", "1.000.000 Punkte"),
        ("TwoMillionPointsText", "2.000.000 Punkte"),
        ("FiveMillionPointsText", "5.000.000 Punkte"),
        ("EnterNumberedGameText", "Geben Sie bitte eine Nummer zwischen 1 und 32000 ein"),
    ];

    /// <summary>
    /// Each row gives the accessor, the text the body opens with and fragments from further on.
    /// Headings are quoted with their bold tags and exact punctuation: the stock and tips headings
    /// end in a colon inside the tag, the Vegas heading has none. Unlike the French row, the
    /// Freecell one lists no percentage.
    /// </summary>
    protected override (string Accessor, string Opening, string[] Parts)[] BodySkeletons =>
    [
        ("HowToPlayKlondikeText", Title, ["<sprite=0>", "<sprite=2>", "<sprite=1>", "<b>Der Vorrat:</b>", "<b>Vegas-Regeln</b>", "<b>Tipps:</b>", "-52"]),
        ("HowToPlaySpiderText", "<br>" + Title, ["<sprite=1>", "<sprite=0>", "<b>Tipps:</b>"]),
        ("HowToPlayFreecellText", Title, ["<sprite=0>", "<sprite=2>", "<sprite=1>", "<b>Tipps:</b>"]),
        ("PrivacyPolicyBodyText", "<br><b><size=\"65\">Datenschutz</size></b><br><br>",
            ["2018", "<b>Kontakt</b>", "<b>Welche Daten Sammeln und Speichern wir direkt?</b>", "<b>Was Dritte sammeln und speichern</b>"]),
    ];

    /// <summary>
    /// One change here alters the expected opening of all three guides; the Spider row adds its
    /// extra line break in front. The privacy text has its own heading and does not use it.
    /// </summary>
    private const string Title = "<b><size=\"65\">Wie spielt man</size></b><br><br>";

    /// <summary>
    /// Has no group or type of its own, so it must not be added to the rows below, or it would be
    /// expected twice.
    /// </summary>
    protected override string StatusBarTip => "Sie können die Statusleiste im Optionsmenü an oder ausschalten";

    /// <summary>
    /// Row for row the same groups as in the French list: 11 shared, 5 Klondike, 7 Spider and 7
    /// Freecell, 30 in all. A tip for two groups is written out twice, for example the one about
    /// moving cards to the foundation, once for KLONDIKE and once for FREECELL, so edits must reach
    /// both copies. The dashes are en dashes, and a hyphen in their place would not compare equal.
    /// </summary>
    protected override (SolitaireGroupType Group, string Tip)[] GroupTips(TextLinks links) =>
    [
        (COMPLETE_COLLECTION, "Müssen Sie das Spiel während des Spiels unterbrechen? Keine Sorge.Ihr Spiel wird stets gespeichert, wenn Sie die App verlassen"),
        (COMPLETE_COLLECTION, "Sie müssen eine Karte nicht ziehen – Ein Tippen auf die Karte bewegt sie zum nächsten freien Platz"),
        (COMPLETE_COLLECTION, "Versuchen Sie verschiedene Kartensets und Hintergründe im Optionsmenü auswählen"),
        (COMPLETE_COLLECTION, "Ihre Erfolge werden im Statistikmenü angezeigt"),
        (COMPLETE_COLLECTION, "Sie können den Ton im Optionsmenü ausschalten"),
        (COMPLETE_COLLECTION, "Möchten Sie auf dem PC spielen? Besuchen Sie unsere kostenlose Website " + links.WebsiteHostOf(Language.GERMAN)),
        (COMPLETE_COLLECTION, "Sie können im Optionsmenü in den Linkshändermodus wechseln."),
        (COMPLETE_COLLECTION, "Der finale Spielpunktestand basiert auf dem Basispunktestand des Spiels, der Zeit und der Zahl der Züge"),
        (COMPLETE_COLLECTION, "Der Hinweisbutton zeigt alle verfügbaren Züge, aber nicht immer den besten Zug"),
        (COMPLETE_COLLECTION, "Sie können die täglichen Herausforderungen der letzten 30 Tage spielen"),
        (COMPLETE_COLLECTION, "Sie können Ihren Spitznamen in der Rangliste der täglichen Herausforderung im Optionsmenü ändern"),
        (KLONDIKE, "Laut Wikipedia wurde Solitaire das erste Mail in einem deutschen Buch von 1788 erwähnt"),
        (KLONDIKE, "Spiele der täglichen Herausforderung haben eine garantierte Lösung"),
        (SPIDER, "Spiele der täglichen Herausforderung haben eine garantierte Lösung"),
        (SPIDER, "Sie können das Hervorheben von Zügen im Optionsmenü an-und ausschalten"),
        (SPIDER, "Jede Spielvariante hat ihre eigene tägliche Herausforderung – Spielen Sie sie alle!"),
        (FREECELL, "Jede Spielvariante hat ihre eigene tägliche Herausforderung – Spielen Sie sie alle!"),
        (KLONDIKE, "Verschieben Sie nicht immer Karten zur Ablage.Manchmal ermöglicht eine Karte auf dem Stapel das Bewegen anderer Karten"),
        (FREECELL, "Verschieben Sie nicht immer Karten zur Ablage.Manchmal ermöglicht eine Karte auf dem Stapel das Bewegen anderer Karten"),
        (KLONDIKE, "Manchmal muss eine Karte von der Ablage wieder zurück auf den Stapel gelegt werden, um zu gewinnen"),
        (KLONDIKE, "Verdeckte Karten sollten immer befreit werden.Stellen Sie andere Prioritäten hinten an"),
        (SPIDER, "Laut " + links.WebsiteHostOf(Language.GERMAN) + " liegt die Siegwahrscheinlichkeit für ein 4 Farben Spiel bei 7 %"),
        (SPIDER, "Verschwenden Sie keine leere Spalte – nutzen Sie sie, um zeitweise leere Karten abzulegen, wenn Sie sie zwischen Spalten bewegen"),
        (SPIDER, "Zu Beginn des Spiels sollten leere Spalten erzeugt werden.Selbst, wenn man damit andere Spalten durcheinanderbringt"),
        (SPIDER, "Unterschätzen Sie den König nicht – Er ist die einzige Karte, die entfernt werden kann, ohne dass der Spieler sie bewegt"),
        (FREECELL, "99,999 % aller Freecell - Spiele sind lösbar.Wenn Sie ein unlösbares Spiel finden, teilen Sie es mit anderen!"),
        (FREECELL, "Eine freie Spalte ist besser als eine Zelle, da sie mehr Karten aufnehmen kann"),
        (FREECELL, "Ziehen Sie keine Karte in eine Zelle, ohne zu wissen, wie und wann Sie sie wieder auf den Stapel zurückziehen können"),
        (FREECELL, "Eine gute Strategie für den Spielanfang ist, zu versuchen, eine Spalte zu leeren. Opfern Sie aber nicht mehr als zwei Zellen für eine leere Spalte"),
        (FREECELL, InventorTip),
    ];

    /// <summary>
    /// Numbers 31 to 34 when counted on from the group rows, which makes draw three number 32. Its
    /// 10 % stands beside 30 % for draw one in an otherwise equal sentence, so the two are easy to
    /// swap; FrenchGermanFormattingTests checks the draw-three figure separately. Types without a
    /// row have no tip of their own.
    /// </summary>
    protected override (SolitaireType Type, string Tip)[] TypeTips(TextLinks links) =>
    [
        (SolitaireType.KLONDIKE_TURN1_DECK1, "Laut " + links.WebsiteHostOf(Language.GERMAN) + " liegt die weltweite Gewinnwahrscheinlichkeit für Solitaire Zieh 1 bei 30 %"),
        (SolitaireType.KLONDIKE_TURN3_DECK1, "Laut " + links.WebsiteHostOf(Language.GERMAN) + " liegt die weltweite Gewinnwahrscheinlichkeit für Solitaire Zieh 3 bei 10 %"),
        (SolitaireType.SPIDER_SUIT2, "Sie können im Optionsmenü einstellen, ob das Tippen auf eine Karte dazu führt, dass diese auf Karten anderer Farben gelegt wird"),
        (SolitaireType.SPIDER_SUIT4, "Sie können im Optionsmenü einstellen, ob das Tippen auf eine Karte dazu führt, dass diese auf Karten anderer Farben gelegt wird"),
    ];
}
