/*
 * Holds the Italian texts that the tests inherited from TranslatedTableTests compare with the
 * localization built by Create. Short entries and tips are quoted whole, while the long
 * how-to-play and privacy bodies are described only by their opening and some fragments. Tips are
 * split by what they belong to: a game group, a single game type, or the status bar. A wording
 * change in the Italian table therefore needs the same change here, down to blanks and markup.
 */
using Solitaire.Core;
using Solitaire.Flow;
using Solitaire.Localization;
using static Solitaire.Core.SolitaireGroupType;

namespace Solitaire.Tests.Localization;

/// <summary>The Italian table: its quoted entries and tips exactly, and what every translated table holds.</summary>
public sealed class ItalianTableTests : TranslatedTableTests
{
    /// <summary>
    /// Builds a new table at each call, so a caller that needs one table for several checks has to
    /// keep the result.
    /// </summary>
    protected override BaseLocalization Create() => new ItalianLocalization();

    /// <summary>
    /// Ties the table to its enum value, which catches a table that reports another language even
    /// when its texts are right.
    /// </summary>
    protected override Language ExpectedLanguage => Language.ITALIAN;

    /// <summary>
    /// The four factors have no names, so their order carries the meaning. Portuguese expects 0.9
    /// in the third place where Italian expects 1; the other three agree.
    /// </summary>
    protected override float[] ExpectedFactors => [1f, 1f, 1f, 0.7f];

    // A single question where English adds a smaller second line.
    protected override string[] OwnShapeEntries => ["_resetCumulativeScoreConfirmationText"];

    /// <summary>
    /// Accessors are named by strings, so the compiler does not follow a rename in the localization
    /// class. Several accessors share a word, such as "Gioca" for three of them, yet each is listed
    /// because each can change alone. The blanks after "Prima vittoria" belong to the expected text
    /// and must survive an editor that trims strings. The size tag in the mode question is opened
    /// without a closing tag, and the text is expected in just that form. Point totals use dots, as
    /// in 25.000, but the game number limit is plain 32000.
    /// </summary>
    protected override (string Accessor, string Text)[] QuotedEntries =>
    [
        ("NoStatisticsDataText", "--"),
        ("DoYouWantToStartAGameNowText", "Cambiare modalità?\n<size=\"55\">Cambiando modalità inizierà una nuova partita"),
        ("ResetCumulativeScoreConfirmationText", "Vuoi resettare il punteggio cumulativo attuale?"),
        ("PrivacyPolicyText", "Privacy Policy"),
        ("StartText", "Gioca"),
        ("PlayButtonText", "Gioca"),
        ("NewGameButtonText", "Gioca"),
        ("ResetStatisticsText", "Resetta"),
        ("ResetText", "Resetta"),
        ("FirstWinText", "Prima vittoria                "),
        ("DefaultPlayerNameText", "Anonimo"),
        ("TwentyFiveThousandPointsText", "25.000 punti"),
        ("HundredThousandPointsText", "100.000 punti"),
        ("OneMillionPointsText", "1.000.000 punti"),
        ("TwoMillionPointsText", "2.000.000 punti"),
        ("FiveMillionPointsText", "5.000.000 punti"),
        ("ScoreText", "Punti"),
        ("MovesText", "Mosse"),
        ("EnterNumberedGameText", "Per favore inserisci un numero\ndi partita tra 1 e 32000"),
    ];

    /// <summary>
    /// Each row gives an accessor, the text its body opens with, and fragments the body has to
    /// hold, so the prose between them can be reworded without touching this list. Spider's body
    /// starts with one more line break than the other two game bodies and lists no sprite 2. The
    /// "-52" fragment pins a number in the Klondike rules.
    /// </summary>
    protected override (string Accessor, string Opening, string[] Parts)[] BodySkeletons =>
    [
        ("HowToPlayKlondikeText", Title, ["<sprite=0>", "<sprite=2>", "<sprite=1>", "<b>La riserva:</b>", "<b>Regole Vegas:</b>", "<b>Consigli:</b>", "-52"]),
        ("HowToPlaySpiderText", "<br>" + Title, ["<sprite=1>", "<sprite=0>", "<b>Consigli:</b>"]),
        ("HowToPlayFreecellText", Title, ["<sprite=0>", "<sprite=2>", "<sprite=1>", "<b>Consigli:</b>"]),
        ("PrivacyPolicyBodyText", "<br><b><size=\"65\">Privacy Policy</size></b><br><br>",
            ["2018", "<b>Contatti</b>", "<b>Cosa raccogliamo e conserviamo direttamente</b>", "<b>Cosa raccolgono e conservano terze parti</b>"]),
    ];

    /// <summary>
    /// Shared by the three how-to-play rows; the privacy row spells out its own heading because the
    /// words differ.
    /// </summary>
    private const string Title = "<b><size=\"65\">Come giocare</size></b><br><br>";

    /// <summary>
    /// Kept apart from the tip lists because it comes with no group or type.
    /// </summary>
    protected override string StatusBarTip => "Puoi impostare la barra status del tuo dispositivo su on o off dal menu delle opzioni";

    /// <summary>
    /// A tuple names one group, so a tip shown for two groups is listed twice, as with the advice
    /// not to rush cards, under KLONDIKE and FREECELL. Some tips begin with characters that are
    /// hard to see: a tab, or U+2981 and a tab. They are written as escapes and are part of the
    /// text. The website tip takes its host from links, so it follows that object and not a
    /// literal. InventorTip is inherited, which keeps its wording out of this list.
    /// </summary>
    protected override (SolitaireGroupType Group, string Tip)[] GroupTips(TextLinks links) =>
    [
        (COMPLETE_COLLECTION, "Devi uscire dal gioco mentre giochi? Non preoccuparti, le statistiche della tua partita vengono sempre salvate quando esci"),
        (COMPLETE_COLLECTION, "Non devi trascinare la carta - Fare tap sulla carta la muoverà sul prossimo posto disponibile"),
        (COMPLETE_COLLECTION, "Prova mazzi di carte e sfondi diversi dal menu delle opzioni"),
        (COMPLETE_COLLECTION, "I tuoi progressi vengono mostrati sotto il menu delle statistiche"),
        (COMPLETE_COLLECTION, "Puoi impostare i suoni su on o off dal menu delle opzioni"),
        (COMPLETE_COLLECTION, "Vuoi giocare dal tuo computer? Guarda il nostro sito gratuito!" + links.WebsiteHostOf(Language.ITALIAN)),
        (COMPLETE_COLLECTION, "Puoi impostare la modalità mancino dal menu delle opzioni"),
        (COMPLETE_COLLECTION, "Il punteggio finale si basa sul punteggio base della partita, numero di mosse e tempo"),
        (COMPLETE_COLLECTION, "Il pulsante Aiuto mostra tutte le mosse disponibili, non necessariamente quelle corrette"),
        (COMPLETE_COLLECTION, "Puoi giocare le sfide giornaliere dei 30 giorni precedenti"),
        (COMPLETE_COLLECTION, "Puoi cambiare il tuo nickname della classifica della sfida giornaliera dal menu delle opzioni"),
        (KLONDIKE, "\t" + "Secondo Wikipedia, la prima volta che è stata usata la parola “solitario” in letteratura è in un libro tedesco del 1788"),
        (KLONDIKE, "\u2981\t" + "Le partite della sfida giornaliera hanno una soluzione garantita"),
        (SPIDER, "\u2981\t" + "Le partite della sfida giornaliera hanno una soluzione garantita"),
        (SPIDER, "Puoi abilitare o disabilitare l’evidenziamento delle carte da muovere dal menu delle opzioni"),
        (SPIDER, "Ogni variante di gioco ha la sua sfida giornaliera - giocali tutti!"),
        (FREECELL, "Ogni variante di gioco ha la sua sfida giornaliera - giocali tutti!"),
        (KLONDIKE, "Non avere sempre fretta di mandare le carte alla base, a volte lasciare una carta in una colonna assicura libertà di movimento di altre carte"),
        (FREECELL, "Non avere sempre fretta di mandare le carte alla base, a volte lasciare una carta in una colonna assicura libertà di movimento di altre carte"),
        (KLONDIKE, "A volte, per poter vincere, è necessario spostare una carta dalla base di nuovo alla colonna"),
        (KLONDIKE, "Quando hai la possibilità di scoprire una carta, fai quella mossa e metti da parte le altre priorità"),
        (SPIDER, "Giochi.example.it" + " dice che la percentuale globale di vittoria per la variante 4 semi è del 7 %"),
        (SPIDER, "Non sprecare una colonna vuota - usala per mettere temporaneamente delle carte mentre le trasferisci tra le colonne"),
        (SPIDER, "All’inizio del gioco, lasciare una colonna vuota dovrebbe essere una priorità, anche a costo di mettere in disordine altre colonne"),
        (SPIDER, "Non sottovalutare il re - è l’unica carta che può essere rimossa senza che il giocatore la muova mai"),
        (FREECELL, "Il 99,999 % delle partite di Freecell si possono risolvere, se ne trovi una irrisolvibile condividila con gli altri!"),
        (FREECELL, "Una colonna libera è meglio di una cella, perché può contenere più carte"),
        (FREECELL, "Non muovere una carta verso una cella senza sapere come e quando possa essere rimessa in una colonna"),
        (FREECELL, "Una buona strategia di inizio partita potrebbe essere tentare di liberare una colonna, ma non sacrificare più di due celle per una colonna vuota"),
        (FREECELL, InventorTip),
    ];

    /// <summary>
    /// These tips hang on one exact game type instead of a whole group. The two Klondike rows
    /// differ in the draw count and the rate, 1 card with 30 % and 3 cards with 10 %, so swapping
    /// them would be a real error. Both Spider rows carry the same sentence and must be edited
    /// together.
    /// </summary>
    protected override (SolitaireType Type, string Tip)[] TypeTips(TextLinks links) =>
    [
        (SolitaireType.KLONDIKE_TURN1_DECK1, "Giochi.example.it" + " dice che la percentuale globale di vittoria del Solitario a 1 carta è del 30 %"),
        (SolitaireType.KLONDIKE_TURN3_DECK1, "Giochi.example.it" + " dice che la percentuale globale di vittoria del Solitario a 3 carte è del 10 %"),
        (SolitaireType.SPIDER_SUIT2, "Puoi impostare dal menu delle opzioni se fare tap su una carta significa muoverla su altre carte di semi diversi"),
        (SolitaireType.SPIDER_SUIT4, "Puoi impostare dal menu delle opzioni se fare tap su una carta significa muoverla su altre carte di semi diversi"),
    ];
}
